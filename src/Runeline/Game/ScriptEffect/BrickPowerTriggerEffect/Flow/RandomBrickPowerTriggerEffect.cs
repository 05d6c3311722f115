/*
 * Draws afresh at each firing and passes the record to that node; drawing an empty slot fires
 * nothing.
 */
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Hands the record to one node drawn at random.</summary>
public sealed class RandomBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public List<BrickPowerTriggerEffectBase> randomList = new();

    public override void OnTrigger(TriggerProperty triggerProperty) => randomList.RandomItem()?.OnTrigger(triggerProperty);

    public override void Interrupt()
    {
        // The drawn node is not remembered, so all are interrupted.
        for (var i = 0; i < randomList.Count; i++)
            randomList[i]?.Interrupt();
    }
}
