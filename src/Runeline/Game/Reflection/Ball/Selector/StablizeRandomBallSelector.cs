using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// Picks from a bag refilled with a fixed number of balls from each of two lists, so that over every
/// refill each list supplies its share, in random order.
/// </summary>
public sealed class StablizeRandomBallSelector : BallSelector
{
    /// <summary>Picks from the first list in each refill.</summary>
    public int wieght1;
    public List<ReflectionBall> ballList1 = new();

    /// <summary>Picks from the second list in each refill.</summary>
    public int wieght2;
    public List<ReflectionBall> ballList2 = new();

    [NonSerialized]
    public readonly List<ReflectionBall> currentList = new();

    public override ReflectionBall? GetBall()
    {
        if (currentList.Count == 0)
        {
            Refill(ballList1, wieght1);
            Refill(ballList2, wieght2);
        }
        if (currentList.Count == 0)
            return null;
        var pick = currentList.RandomItem()!;
        currentList.Remove(pick);
        return pick;
    }

    void Refill(List<ReflectionBall> from, int count)
    {
        if (from.Count == 0)
            return;
        for (var i = 0; i < count; i++)
            currentList.Add(from.RandomItem()!);
    }
}
