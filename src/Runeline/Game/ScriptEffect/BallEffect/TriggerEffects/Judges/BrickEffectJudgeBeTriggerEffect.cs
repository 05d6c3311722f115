using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Sends bricks that carry a given brick effect down the passing branch.</summary>
public class BrickEffectJudgeBeTriggerEffect : JudgeBeTriggerEffect
{
    /// <summary>The brick effect template looked for.</summary>
    public BrickEffectHandlerBase? JudgeBeTriggerEffect;

    protected override bool CanJudge => JudgeBeTriggerEffect != null;

    public override bool Judge(ReflectionBrick brick) => JudgeBeTriggerEffect != null && brick.HasBrickEffect(JudgeBeTriggerEffect);
}
