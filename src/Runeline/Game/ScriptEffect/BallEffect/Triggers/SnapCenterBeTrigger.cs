using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Pins the source effect's snap point where its ball is now.</summary>
public class SnapCenterBeTrigger : BallEffectTriggerBase
{
    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        triggerProperty.sourceBallEffect?.SnapCenter();
        return true;
    }
}
