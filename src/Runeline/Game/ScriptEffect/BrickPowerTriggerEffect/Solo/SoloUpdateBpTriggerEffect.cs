using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// A power node that stops the world for a staged attack: while it runs no game step passes, and it plays
/// on unscaled frame time until its duration is over.
/// </summary>
public abstract class SoloUpdateBpTriggerEffect : BrickPowerTriggerEffectBase, IUpdateSolo
{
    /// <summary>Seconds of unscaled time.</summary>
    public float soloDuration;

    [NonSerialized]
    protected float soloPassTime;

    /// <summary>The record of the firing that started the solo; it shares the firing power's lists.</summary>
    [NonSerialized]
    protected TriggerProperty currentProperty;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        currentProperty = triggerProperty;
        MainGameUpdater.Instance.RequestSolo(this);
    }

    /// <summary>A running solo plays on when its power is interrupted.</summary>
    public override void Interrupt() { }

    public virtual void SoloStart() => soloPassTime = 0f;

    public virtual void SoloUpdate(float deltaTime) => soloPassTime += deltaTime;

    public virtual void SoloFinish() { }

    public virtual bool IsSoloFinish() => soloPassTime >= soloDuration;

    public virtual bool CanDrawSync() => false;

    /// <summary>Plays a scene timeline by hand on the solo's clock.</summary>
    protected static void StepTimeline(TimelineRunner? timeline, float deltaTime)
    {
        if (timeline == null)
            return;
        timeline.time += deltaTime;
        timeline.Evaluate();
    }
}
