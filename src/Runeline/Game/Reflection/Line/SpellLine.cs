using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// A short line the player drew with a spell: its segments reflect balls, a reflection near the player
/// while a segment's perfect window is open enchants the ball, and far reflections wear the line down.
/// </summary>
public class SpellLine : ICostResourceObj
{
    internal SpellLineRenderer? spellLineRenderer;

    /// <summary>Set once the line is destroyed; its edges stop reflecting.</summary>
    public bool hasDestroy;

    /// <summary>The finger is still drawing the line.</summary>
    internal bool stillDrawing = true;

    /// <summary>Perfect reflections the line may give.</summary>
    internal int totalPerfectTimes;

    /// <summary>Perfect reflections given so far.</summary>
    internal int perfectTimes;

    /// <summary>Wear left before the line breaks.</summary>
    internal int fragileTimes;

    /// <summary>Life of each segment in seconds.</summary>
    internal float lifeDuration;

    /// <summary>Length of a segment's perfect window in seconds.</summary>
    internal float perfectDuration;
    internal readonly List<SpellLineSegment> lineSegments = new();
    internal Spell? spell;

    /// <summary>Perfect reflections also enchant projectile balls.</summary>
    internal bool enchantProjectile;

    /// <summary>A blocked ball is answered with a proxy ball.</summary>
    internal bool counterAttack;

    /// <summary>Perfect reflections launch an enchanted proxy ball instead of enchanting the ball itself.</summary>
    internal bool proxy;

    /// <summary>Drawing resource spent on the line so far, less what was given back.</summary>
    internal float costedResource;

    /// <summary>The line has used up its reserved minimum and shown the over-minimum effect.</summary>
    internal bool hasShowOverMinManaFx;

    /// <summary>Balls blocked by the line.</summary>
    internal int fullBlockCount;

    /// <summary>Game time of the last block.</summary>
    internal float lastBlockTime;
    internal readonly List<SimpleEdge> possibleEdge = new();

    /// <summary>The line's own copies of its spell's line trigger effects.</summary>
    internal readonly List<TriggerSpellLineEffect> spellLineEffects = new();
    internal TriggerProperty tempProperty;

    public bool HasDestroy => hasDestroy;

    public Spell? Spell => spell;

    public float CostedResource => costedResource;

    /// <summary>The line's picture; setting it also tells the picture which line it shows.</summary>
    public SpellLineRenderer? Renderer
    {
        get => spellLineRenderer;
        set
        {
            spellLineRenderer = value;
            if (value != null)
                value.mainLine = this;
        }
    }

    /// <summary>Still being drawn, or its newest segment is alive.</summary>
    public bool IsActive => stillDrawing || (lineSegments.Count > 0 && lineSegments[^1].IsLife);

    public int TotalPerfectTimes => totalPerfectTimes;

    public bool HasSegment => lineSegments.Count > 0;

    /// <summary>The middle of the segment halfway along the line; zero without segments.</summary>
    public Vector2 MidPosition => lineSegments.Count == 0 ? Vector2.Zero : lineSegments[lineSegments.Count / 2].MidPosition;

    public List<SpellLineSegment> LineSegments => lineSegments;

    public bool HasShowOverMinManaFx => hasShowOverMinManaFx;

    public ChangeResourceType CostType => ChangeResourceType.Draw;

    public bool HaveRemainPerfect => perfectTimes < totalPerfectTimes;
}
