using System.Numerics;

namespace Runeline.Tools.Generators;

/// <summary>
/// A link of a direction chain: each incoming direction becomes zero or more outgoing ones, which the
/// next link takes in turn. A link with a previous chain works on that chain's output instead of what
/// it is given, so content can fan out a pattern built elsewhere. Angles are radians, counter-clockwise.
/// </summary>
public abstract class DirectionsGeneratorBase : RandomGeneratorBase
{
    public DirectionsGeneratorBase? nextGenerator;

    /// <summary>A separate input chain, run from the zero vector; never a link back up this chain.</summary>
    public DirectionsGeneratorBase? prevGenerator;

    /// <summary>Re-draw before every incoming direction.</summary>
    public bool alwaysRandom = true;

    /// <summary>Appends the directions this link makes from one incoming direction.</summary>
    public abstract void CalNextDirection(Vector2 direction, List<Vector2> output);

    public override void Randomize()
    {
        nextGenerator?.Randomize();
        prevGenerator?.Randomize();
    }

    public List<Vector2> GetDirections() => GetDirections(Vector2.Zero);

    public List<Vector2> GetDirections(Vector2 direction) => GetDirections(new List<Vector2> { direction });

    /// <summary>Runs the chain from this link on a list; the result is a new list.</summary>
    public List<Vector2> GetDirections(List<Vector2> directions)
    {
        var current = directions;
        for (var g = this; g != null; g = g.nextGenerator)
        {
            if (g.prevGenerator != null)
                current = g.prevGenerator.GetDirections();
            var output = new List<Vector2>(current.Count);
            foreach (var d in current)
            {
                if (g.alwaysRandom)
                    g.Randomize();
                g.CalNextDirection(d, output);
            }
            current = output;
        }
        return current;
    }

    /// <summary>A zero direction (squared length below 1e-10) reads as straight up.</summary>
    protected static Vector2 UpWhenZero(Vector2 d) => d.LengthSquared() < 1e-10f ? Vector2.UnitY : d;
}
