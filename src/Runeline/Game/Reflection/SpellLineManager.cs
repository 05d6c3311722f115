using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Turns the player's finger strokes into the spell lines of the left and right spells.</summary>
public sealed class SpellLineManager : ManagerBase
{
    /// <summary>Fling speed of lines destroyed by a clear, in world units per second.</summary>
    public const float CLEAR_LINE_SPEED = 10f;

    /// <summary>Distance the touch must move from where it started before a line begins, in world units.</summary>
    public float minDrawLineDistance = 0.1f;

    /// <summary>Copied for every new line.</summary>
    public SpellLineRenderer? spellLineRenderer;

    /// <summary>Base life of a line's segments in seconds.</summary>
    public float defaultDrawLineLifeTime = 1.5f;

    /// <summary>Shown where drawing is refused because the player is stunned.</summary>
    public PositionFx? stunInterruptFx;

    /// <summary>Key of the achievement option that enables the over-minimum effect.</summary>
    public string overMinDrawOptionString = "";

    /// <summary>Follows the finger while drawing; the drawing effect is attached to it.</summary>
    public Transform? drawTransform;
    public Transform? leftSpellSourceTransform;
    public Transform? rightSpellSourceTransform;

    [NonSerialized]
    public SpellLine? currentDrawingLine;

    [NonSerialized]
    public readonly Spell leftSpell = new();

    [NonSerialized]
    public readonly Spell rightSpell = new();

    [NonSerialized]
    public Spell? currentDrawingSpell;

    /// <summary>Every line not yet removed, in creation order.</summary>
    [NonSerialized]
    public readonly List<SpellLine> activeSpellLines = new();

    [NonSerialized]
    public readonly List<SpellLine> iteratorTemp = new();

    [NonSerialized]
    public readonly List<SimpleEdge> possibleEdge = new();

    [NonSerialized]
    public readonly List<SpellLineSegment> lineSegmentsTemp = new();

    /// <summary>A new line may start.</summary>
    [NonSerialized]
    public bool readyForNextLine = true;

    /// <summary>Run whenever a line is finished.</summary>
    [NonSerialized]
    public Action? onDrawEnd;

    /// <summary>Lines finished during the current exclusive update that allows drawing.</summary>
    [NonSerialized]
    public int magicDrawCount;

    public float DefaultDrawLineLifeTime
    {
        get => defaultDrawLineLifeTime;
        set => defaultDrawLineLifeTime = value;
    }

    public bool IsDrawing => currentDrawingLine != null;

    static bool Swapped => GameManager.Instance?.UpgradeManager.isSwapSpell ?? false;

    /// <summary>The spell drawn by a drag to the right: the left one, or the right one while the sides are swapped.</summary>
    public Spell EnchantLeftSpell => Swapped ? rightSpell : leftSpell;

    public Spell EnchantRightSpell => Swapped ? leftSpell : rightSpell;

    public Spell LeftSpell => leftSpell;

    public Spell RightSpell => rightSpell;
}
