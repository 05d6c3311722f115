using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// A reflecting line made by an effect during play, such as a shield bubble or a drawn trail. Its faction
/// decides which balls it reflects, and one trigger effect for each faction of ball reacts to a reflection.
/// </summary>
public abstract class MainLine : Component
{
    public ReflectionFaction lineFaction = ReflectionFaction.General;
    public MainLineTriggerEffect? onGeneralReflection;
    public MainLineTriggerEffect? onWitchReflection;
    public MainLineTriggerEffect? onEnemyReflection;

    /// <summary>The line's edges count as spell-line edges for the balls' hooks.</summary>
    public bool isSpellLine;

    /// <summary>A tag the line manager counts lines by; empty when unset.</summary>
    public string identifyString = "";

    /// <summary>The record reused for reflections.</summary>
    [NonSerialized]
    public TriggerProperty tempProperty;

    /// <summary>Set once the line is destroyed; its edges stop reflecting.</summary>
    [NonSerialized]
    public bool hasDestroy;

    // Made once, so that offering edges every step allocates nothing.
    Action<ReflectionBall, Vector2>? reflectionCallback;

    /// <summary>The on-reflection callback that this line's edges carry.</summary>
    public Action<ReflectionBall, Vector2> ReflectionCallback => reflectionCallback ??= OnReflection;

    public ReflectionFaction LineFaction
    {
        get => lineFaction;
        set => lineFaction = value;
    }

    public bool IsSpellLine => isSpellLine;

    public string IdentifyString => identifyString;

    public bool HasDestroy => hasDestroy;

    public abstract List<MainLineSegment> LineSegments { get; }

    public virtual Vector2 Center => Vector2.Zero;

    public bool IdentifyCheck(string identify) => identifyString == identify;

    /// <summary>The reflecting edges this line offers a ball moving along <paramref name="direction"/>; the list is reused.</summary>
    public abstract List<SimpleEdge> GeneralSimpleEdges(Vector2 direction);

    /// <summary>Makes a line from this template under the scene's line root, registers it and runs its start.</summary>
    public MainLine NewMainLine()
    {
        var game = GameManager.Instance;
        var line = Engine.SceneObject.Instantiate(this, game?.RootManager.LineRoot);
        game?.LineManager.AddMainLine(line);
        line.OnNew();
        return line;
    }

    /// <summary>A ball reflected off the line at <paramref name="collisionPoint"/>: the trigger effect of the ball's faction runs.</summary>
    public virtual void OnReflection(ReflectionBall ball, Vector2 collisionPoint)
    {
        var effect = ball.faction switch
        {
            ReflectionFaction.Enemy => onEnemyReflection,
            ReflectionFaction.Witch => onWitchReflection,
            _ => onGeneralReflection,
        };
        effect?.OnTrigger(GeneralTriggerProperty(ball, collisionPoint));
    }

    protected override void OnDestroy() => GameManager.Instance?.LineManager.RemoveMainLine(this);

    /// <summary>
    /// Rebuilds the line's reused record for a ball reflecting at <paramref name="collisionPoint"/>: the
    /// trigger speed points from the contact towards the ball.
    /// </summary>
    public TriggerProperty GeneralTriggerProperty(ReflectionBall ball, Vector2 collisionPoint)
    {
        tempProperty = tempProperty
            .Clear()
            .SetTriggerObj(SceneObject)
            .SetTriggerBall(ball)
            .SetTriggerLine(this)
            .SetTriggerCenter(collisionPoint)
            .SetTriggerSpeed(ball.Position - collisionPoint);
        return tempProperty;
    }

    /// <summary>Destroys the line, flinging it with <paramref name="speed"/>; kinds add their effects.</summary>
    public virtual void DestroyThisLine(Vector2 speed)
    {
        hasDestroy = true;
    }

    /// <summary>Runs once the line has been made and registered.</summary>
    public virtual void OnNew() { }

    /// <summary>Ages the line by one step of <paramref name="deltaTime"/> game seconds.</summary>
    public virtual void OnPassTime(float deltaTime) { }

    /// <summary>Spends part of the line's remaining life.</summary>
    public virtual void CostDurationRate(float rate) { }
}
