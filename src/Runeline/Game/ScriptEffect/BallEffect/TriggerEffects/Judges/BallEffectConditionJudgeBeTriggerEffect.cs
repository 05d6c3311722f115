using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Takes the first branch when the source effect carries a condition child with the given text: a synergy between runes.</summary>
public class BallEffectConditionJudgeBeTriggerEffect : BallEffectTriggerEffectBase
{
    public string conditionString = "";
    public BallEffectTriggerEffectBase? trueEffect;
    public BallEffectTriggerEffectBase? falseEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var source = triggerProperty.sourceBallEffect;
        (source != null && source.CheckConditionFromAffiliate(conditionString) ? trueEffect : falseEffect)?.OnTrigger(triggerProperty);
    }
}
