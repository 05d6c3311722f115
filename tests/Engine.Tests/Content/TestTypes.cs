/*
 * Supplies the assets, effects and components that the content tests fill from YAML and copy.
 * Their fields cover the shapes a reader must handle: references, lists, dictionaries, enums,
 * nullable structs and fields with defaults. Formation has a reader of its own, and Fragile and
 * Cursed throw on purpose to exercise failures.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Engine.Tests.Content;

// Small content classes in the shapes the game uses: assets, effect nodes, components.

public sealed class Range : Asset
{
    public float radius = 1;
}

public sealed class Rune : Asset
{
    public string icon = "";
    public Effect? effect;
    public Rune? upgrade;
    public Effect? borrowed;
    public List<string> tags = new();
}

public abstract class Effect
{
    public float damage = 1;
    /// <summary>
    /// NaN is not equal even to itself, so test this default with float.IsNaN, not with ==.
    /// </summary>
    public float duration = float.NaN;
    public bool findBricks = true;
}

public enum Spread
{
    Single,
    Ring,
    Fan,
}

/// <summary>
/// Each side is a separate bit, so both together make 3.
/// </summary>
[Flags]
public enum Side
{
    None = 0,
    Left = 1,
    Right = 2,
}

public struct Falloff
{
    public float start;
    public float end;
    public Range? range;
}

public sealed class Burst : Effect
{
    public Effect? next;
    public Effect? owner;
    public Range? range;
    public List<Effect> children = new();
    public Curve? falloffCurve;
    public Vector2 offset;
    public Vector3 direction = Vector3.UnitY;
    public Color tint = Color.white;
    public Spread spread = Spread.Ring;
    public Side sides;
    public int[] counts = Array.Empty<int>();
    public Dictionary<string, int> weights = new();
    /// <summary>
    /// Starts with end at 1, unlike a plain default Falloff, whose end is 0. A reader that replaces
    /// the whole struct would lose this.
    /// </summary>
    public Falloff falloff = new() { end = 1 };
    public Falloff? extra;
    public int findGroup = -1;
}

public sealed class Chain : Effect
{
    public Effect? target;
    public int links = 2;
}

public sealed class Health : Component
{
    /// <summary>
    /// Shared by every Health; while it is null the methods below record nothing.
    /// </summary>
    public static List<string>? Calls;

    public int hp = 3;
    public Health? partner;
    public SceneObject? eye;
    public Glow? glow;
    public EventList onDeath = new();
    public Formation? shape;
    public Effect? effect;

    public void Die() => Calls?.Add($"{Name}:die");

    public void Heal(int amount) => Calls?.Add($"{Name}:heal {amount}");

    public void Mark(Spread spread) => Calls?.Add($"{Name}:mark {spread}");
}

public sealed class Glow : Component
{
    public float strength = 0.5f;
    public Health? owner;

    [NonSerialized]
    public int bumps;

    public void Bump(int by) => bumps += by;
}

public sealed class Fragile : Component
{
    protected internal override void OnCreate() => throw new InvalidOperationException("cracked on creation");
}

/// <summary>A formation drawn as rows of characters: '#' is a brick, '.' a gap; the top row is the highest.</summary>
[ShortForm(typeof(FormationForm))]
public sealed class Formation
{
    /// <summary>
    /// One cell per brick: x is the column from the left, y the row counted up from the bottom.
    /// </summary>
    public List<Vector2> cells = new();
}

sealed class FormationForm : IShortFormReader
{
    /// <summary>
    /// Returns false for anything but a sequence, leaving value null. Once it has rows it returns
    /// true even if some were bad; those are reported through context and the good cells are kept.
    /// </summary>
    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        value = null;
        if (node is not YamlSequenceNode rows)
            return false;
        var f = new Formation();
        for (var y = 0; y < rows.Children.Count; y++)
        {
            if (rows.Children[y] is not YamlScalarNode { Value: { } row })
            {
                context.Error(rows.Children[y], "a formation row is a line of characters");
                continue;
            }
            // Rows are written top first but y grows upwards, so y is flipped: of three rows, the
            // first gets 2 and the last 0. A skipped row still counts, so the others keep their
            // height.
            for (var x = 0; x < row.Length; x++)
                if (row[x] == '#')
                    f.cells.Add(new Vector2(x, rows.Children.Count - 1 - y));
                else if (row[x] != '.')
                    context.Error(rows.Children[y], $"'{row[x]}' is neither '#' nor '.'");
        }
        value = f;
        return true;
    }
}

public sealed class Cursed
{
    public Cursed() => throw new InvalidOperationException("cursed");
}

/// <summary>
/// The null! only quiets the compiler: the first three fields really are null until content sets
/// them.
/// </summary>
public sealed class Page
{
    public string title = null!;
    public List<int> marks = null!;
    public int[] sizes = null!;
    public string? note;
}

/// <summary>
/// Has the same short name as Engine.Tests.Content.Other.Twin but a different field, so the short
/// name alone does not say which class is meant.
/// </summary>
public sealed class Twin
{
    public int side;
}
