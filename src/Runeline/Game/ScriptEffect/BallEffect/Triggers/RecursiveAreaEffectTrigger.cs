using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// An area trigger whose hits spread: every brick its trigger effects finally act on becomes, after a
/// delay, the centre of the next search, to a depth limit, skipping the bricks the branch has reached.
/// </summary>
public class RecursiveAreaEffectTrigger : AreaEffectTrigger
{
    /// <summary>Depth limit; a fraction is a chance of one level more, rolled at every level.</summary>
    public StatusValueFunction? maxRecursiveTimes;

    /// <summary>Seconds of game time between a level and the next.</summary>
    public StatusValueFunction? recursiveDelay;

    /// <summary>Damage factor applied once per level.</summary>
    public StatusValueFunction? recursiveFactor;

    [NonSerialized]
    TriggerProperty working = new(null);

    [NonSerialized]
    Action<TriggerProperty, float>? spread;

    public override bool OnTrigger(TriggerProperty triggerProperty)
    {
        working.CopyFrom(triggerProperty);
        // A later level reads the chain's figures from its record, as the effect was at the first firing.
        working.recursiveInfo.mainEffect = triggerProperty.sourceBallEffect;
        working.recursiveInfo.maxRecursive = maxRecursiveTimes == null ? 0 : MathTools.ChanceToInt(maxRecursiveTimes.GetStatusValue(triggerProperty));
        working.recursiveInfo.recursiveDelay = recursiveDelay == null ? 0f : recursiveDelay.GetStatusValue(triggerProperty);
        working.recursiveInfo.recursiveFactor = recursiveFactor == null ? 1f : recursiveFactor.GetStatusValue(triggerProperty);
        return base.OnTrigger(working);
    }

    public override void ProcessOnFinal(ref TriggerProperty triggerProperty) => triggerProperty.AddBeforeFinal(spread ??= RecusiveAreaTrigger);

    /// <summary>Schedules the next level from every final brick, unless the depth limit is reached.</summary>
    public void RecusiveAreaTrigger(TriggerProperty finalProperty, float procFactor)
    {
        var bricks = finalProperty.targetBricks;
        if (bricks == null || finalProperty.recursiveTimes >= finalProperty.recursiveInfo.maxRecursive)
            return;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (!brick.Exists())
                continue;
            var next = new TriggerProperty(finalProperty.triggerObj);
            next.CopyFrom(finalProperty);
            next.ClearTargetBricks();
            next.triggerCenter = brick.Center;
            next.recursiveInfo.ExceptBrick(brick);
            next.recursiveTimes = finalProperty.recursiveTimes + 1;
            MainGameUpdater.Instance.RegisterDelayAction(finalProperty.recursiveInfo.recursiveDelay, () => OnTrigger(next));
        }
    }
}
