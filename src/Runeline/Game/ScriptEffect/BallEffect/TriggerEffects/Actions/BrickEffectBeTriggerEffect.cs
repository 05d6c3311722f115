using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Lays stacks of a brick effect on each target brick: a burn, a poison, a frost.</summary>
public class BrickEffectBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;

    /// <summary>Stacks per brick, drawn once for the whole trigger; a fraction is a chance of one more. None means 1.</summary>
    public StatusValueFunction? brickEffectStacks;

    /// <summary>Proc factor of the final actions; none runs no final actions.</summary>
    public StatusValueFunction? procFactor;

    public bool radiationAchievementProc;

    [NonSerialized]
    float procCounter;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    Action? radiationAchievement;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var p = procFactor == null ? float.NaN : Value(procFactor, triggerProperty);
        if (!float.IsNaN(p))
        {
            tempProperty.CopyFrom(triggerProperty);
            if (radiationAchievementProc)
                tempProperty.AddAfterProc(radiationAchievement ??= DamageBeTriggerEffect.CountRadiation);
            FinalTargetTrigger(tempProperty, p, ref procCounter, triggerProperty.beforeFinal);
        }

        var bricks = triggerProperty.targetBricks;
        if (brickEffect == null || bricks == null)
            return;
        var n = brickEffectStacks == null ? 1 : MathTools.ChanceToInt(Value(brickEffectStacks, triggerProperty));
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (!brick.Exists())
                continue;
            for (var k = 0; k < n; k++)
                brickEffect.NewAttach(brick, triggerProperty.mainStatus, triggerProperty.damageProperty, 0f);
            brick.UpdateAllBrickEffectList();
        }
    }
}
