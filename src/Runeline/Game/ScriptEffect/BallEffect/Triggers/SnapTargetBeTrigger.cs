using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Pins the source effect's snap point at a generated point.</summary>
public class SnapTargetBeTrigger : BallEffectTriggerBase
{
    public PointGeneratetorBase? snapPoint;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        if (snapPoint != null)
            triggerProperty.sourceBallEffect?.SnapCenter(snapPoint.GetPoint());
        return true;
    }
}
