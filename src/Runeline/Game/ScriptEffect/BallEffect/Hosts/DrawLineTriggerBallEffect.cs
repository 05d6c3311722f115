using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>A host for the triggers that draw a trail line behind the ball, with a simple period of its own.</summary>
/// <remarks>Its slots fire with no gate, effect or cost.</remarks>
public class DrawLineTriggerBallEffect : TriggerBallEffect
{
    /// <summary>The drawer whose line this host ends when it comes off.</summary>
    public MainLineDrawer? lineDrawer;
    public BallEffectTriggerBase? onAttachTrigger;
    public BallEffectTriggerBase? onUnattachTrigger;
    public BallEffectTriggerBase? onExitTrigger;
    public BallEffectTriggerBase? onReflectionTrigger;
    public BallEffectTriggerBase? onSpellReflectionTrigger;
    public BallEffectTriggerBase? onEdgeReflectionTrigger;
    public BallEffectTriggerBase? periodTrigger;

    /// <summary>Seconds of game time between period firings.</summary>
    public float triggerInterval;

    /// <summary>The first period firing waits one interval.</summary>
    public bool startWithInterval;

    /// <summary>Game time of the next period firing.</summary>
    [NonSerialized]
    public float nextPeriodTrigger;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    void Fire(BallEffectTriggerBase? trigger)
    {
        trigger?.OnSingleTrigger(GeneralBaseTriggerProperty());
    }

    void FireAt(BallEffectTriggerBase? trigger, Vector2 point)
    {
        trigger?.OnSingleTrigger(GeneralBaseTriggerProperty().SetTriggerCenter(point));
    }

    // A line is drawn from every attach, clones included.
    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        Fire(onAttachTrigger);
        if (periodTrigger != null)
            nextPeriodTrigger = GameTime + (startWithInterval ? triggerInterval : 0f);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        Fire(onUnattachTrigger);
        lineDrawer?.StopDrawing();
    }

    public override void OnActiveExit()
    {
        base.OnActiveExit();
        Fire(onExitTrigger);
    }

    public override void OnActiveReflection(Vector2 collisionPosition, SimpleEdge edge)
    {
        base.OnActiveReflection(collisionPosition, edge);
        Fire(onReflectionTrigger);
    }

    public override void OnActiveSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        FireAt(onSpellReflectionTrigger, collisionPosition);
    }

    public override void OnActiveEdgeReflection(Vector2 collisionPosition)
    {
        base.OnActiveEdgeReflection(collisionPosition);
        FireAt(onEdgeReflectionTrigger, collisionPosition);
    }

    /// <summary>At most one period firing per step, once the game time has passed the mark.</summary>
    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        if (periodTrigger == null || GameTime <= nextPeriodTrigger)
            return;
        nextPeriodTrigger += triggerInterval;
        Fire(periodTrigger);
    }
}
