using System.Text;
using Runeline.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A node of a brick effect's tree: it shows its chain, mark and blink at the record's target bricks, then
/// acts on them or narrows, splits, delays or counts and hands the record on.
/// </summary>
public class BrickTriggerEffect : StringProcesserMono
{
    /// <summary>Flies from the record's trigger centre to each target brick.</summary>
    public MoveFx? chainFx;

    /// <summary>Placed at each target brick.</summary>
    public PositionFx? positionFx;

    /// <summary>Played on each target brick while enabled.</summary>
    public BlinkEffectRequest targetBrickBlink;

    /// <summary>Placeholder this node fills in descriptions; empty means none.</summary>
    public string processKey = "";

    public virtual void Trigger(TriggerProperty triggerProperty)
    {
        if (chainFx != null)
            ShowChainFx(triggerProperty);
        if (positionFx != null)
            ShowPositionFx(triggerProperty);
        if (targetBrickBlink.enable && triggerProperty.targetBricks != null)
            for (var i = 0; i < triggerProperty.targetBricks.Count; i++)
                triggerProperty.targetBricks[i].Blink(targetBrickBlink);
    }

    public virtual void ShowChainFx(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (chainFx == null || bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
            chainFx.NewFx(triggerProperty.triggerCenter, bricks[i].Center);
    }

    public virtual void ShowPositionFx(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (positionFx == null || bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
            positionFx.NewFx(bricks[i].Center).SetScale(bricks[i].BrickEffectFxScale);
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        if (processKey.Length > 0)
            sb.Replace(processKey, GetProcessedString());
    }

    public virtual string GetProcessedString() => "";

    /// <summary>A value for one stack: its own status, with the record's brick effect as source.</summary>
    protected static float ForStack(StatusValueFunction? function, TriggerProperty record, BrickEffectAttribute stack, float absent = 0f) =>
        function == null ? absent : function.GetStatusValue(stack.status, Source(record));

    /// <summary>A value for the record: its main status and frozen efficiency.</summary>
    protected static float ForRecord(StatusValueFunction? function, TriggerProperty record, float absent = 0f) =>
        function == null ? absent : function.GetStatusValue(record.mainStatus, Source(record));

    // The live handler answers what the record's snapshot froze in the same step, without boxing it.
    static IEfficiencySource Source(TriggerProperty record) => record.sourceBrickEffect ?? (IEfficiencySource)record.efficiency;

    /// <summary>Direct for a one-off firing, over time when the record carries a step length.</summary>
    protected static DamageTriggerType KindByTime(TriggerProperty record) =>
        record.timeFactor == 1f ? DamageTriggerType.Direct : DamageTriggerType.Dot;
}
