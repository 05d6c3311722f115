using System.Globalization;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Heals its targets, or the brick that fired, by a share of their hit points; per second under a continuous power.</summary>
public sealed class HealBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public enum HealTarget
    {
        Target = 0,
        Trigger = 1,
    }

    /// <summary>The enemy regains what its bricks regain.</summary>
    public bool healOwner = true;
    public HealTarget healTarget;
    public RateSource rateSource;

    /// <summary>Share of the <see cref="rateSource"/> hit points healed per firing.</summary>
    public float hpRatio;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (healTarget == HealTarget.Trigger)
        {
            if (triggerProperty.triggerBrick != null)
                Heal(triggerProperty.triggerBrick, triggerProperty.timeFactor);
            return;
        }
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                Heal(bricks[i], triggerProperty.timeFactor);
    }

    void Heal(ReflectionBrick brick, float timeFactor) =>
        brick.Heal(timeFactor * RateSourceFunction.GetValue(rateSource, brick) * hpRatio, healOwner);

    public override void Interrupt() { }
}

/// <summary>Flashes each target.</summary>
public sealed class BlinkBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BlinkEffectRequest blinkRequest;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                bricks[i].Blink(blinkRequest);
    }

    public override void Interrupt() { }
}

/// <summary>Deals each target a share of its hit points as a direct hit.</summary>
public sealed class RatioDamageBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public RateSource rateSource;
    public float damageRate;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        var record = new DamageProperty(triggerProperty.damageProperty) { damageType = DamageTriggerType.Direct };
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].Damage(RateSourceFunction.GetValue(rateSource, bricks[i]) * damageRate, record);
    }

    public override void Interrupt() { }
}

/// <summary>Adds one stack of a brick effect to each target.</summary>
public sealed class BrickEffectBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (brickEffect != null && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                brickEffect.NewAttach(bricks[i]);
    }

    public override void Interrupt() { }
}

/// <summary>Takes every stack of a brick effect off each target.</summary>
public sealed class RemoveBrickEffectBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (brickEffect != null && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                bricks[i].RemoveBrickEffect(brickEffect);
    }

    public override void Interrupt() { }
}

/// <summary>Adds one stack of a brick effect to the brick that fired.</summary>
public sealed class TriggerBrickEffectBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (brickEffect != null && triggerProperty.triggerBrick != null)
            brickEffect.NewAttach(triggerProperty.triggerBrick);
    }

    public override void Interrupt() { }
}

/// <summary>Takes every stack of a brick effect off the brick that fired, then hands the record on.</summary>
public sealed class RemoveTriggerBrickEffectBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;
    public BrickPowerTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (triggerProperty.triggerBrick == null)
            return;
        if (brickEffect != null)
            triggerProperty.triggerBrick.RemoveBrickEffect(brickEffect);
        subEffect?.OnTrigger(triggerProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}

/// <summary>Flies effects to each target; each arrival refreshes the brick's stage look.</summary>
public sealed class MoveFxBrickTriggerEffect : BrickPowerTriggerEffectBase
{
    public List<MoveFx> delayMoveFxs = new();

    [NonSerialized]
    public readonly List<FxRef<MoveFx>> currentDelayMoveFxs = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        currentDelayMoveFxs.Clear();
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            for (var k = 0; k < delayMoveFxs.Count; k++)
                if (delayMoveFxs[k] != null)
                    currentDelayMoveFxs.Add(delayMoveFxs[k].NewFx(triggerProperty.triggerCenter, brick.Center).SetOnArrive(brick.UpdateStageFx));
        }
    }

    public override void Interrupt() { }
}

/// <summary>Raises the fallen targets again and heals their enemy by a share of their hit points.</summary>
public sealed class RevivePowerTriggerEffect : BrickPowerTriggerEffectBase
{
    /// <summary>Share of a revived brick's maximum hit points its enemy regains.</summary>
    public float recoverEnemyRatio = 1f;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (brick.IsAlive)
                continue;
            brick.ReviveBrick();
            brick.OwnerEnemy?.Heal(brick.MaxHp * recoverEnemyRatio);
        }
    }

    public override void Interrupt() { }
}

/// <summary>Writes the enemy-wide armour that every brick wearing the shared armour takes; shows it as a percentage.</summary>
public abstract class GlobalDefenceRateBpTriggerEffect : BrickPowerTriggerEffectBase
{
    public const string BREAK_DEF_ACHIEVEMENT_KEY = "ach_breakdef_name";

    /// <summary>Shows the armour as the share of each hit it takes away.</summary>
    public Text? rateText;

    [AchievementSwitch("ach_breakdef_name")]
    public bool breakDefAchievement;

    protected void ShowRate()
    {
        var rate = GlobalDefenceBrickEffectHandler.sGlobalDefenceRate;
        rateText?.SetText(string.Format(CultureInfo.InvariantCulture, "{0:0}%", (1f - rate) * 100f));
    }

    public override void Interrupt() { }
}

/// <summary>Adds to the enemy-wide armour factor; each change can count towards breaking it.</summary>
public sealed class ChangeGlobalDefenceRateBpTriggerEffect : GlobalDefenceRateBpTriggerEffect
{
    /// <summary>Added to the factor on damage; -0.2 makes hits 20 points of a hundred weaker.</summary>
    public float triggerDefenceChange;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        GlobalDefenceBrickEffectHandler.sGlobalDefenceRate += triggerDefenceChange;
        ShowRate();
        if (breakDefAchievement)
            GameManager.Instance?.AchievementManager?.IncTempAchievement(BREAK_DEF_ACHIEVEMENT_KEY, true);
    }
}

/// <summary>Sets the enemy-wide armour factor, such as when the enemy is ready.</summary>
public sealed class UpdateGlobalDefenceRateBpTriggerEffect : GlobalDefenceRateBpTriggerEffect
{
    public StatusValueFunction? defenceFunc;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (defenceFunc != null)
            GlobalDefenceBrickEffectHandler.sGlobalDefenceRate = defenceFunc.GetConstValue();
        ShowRate();
        if (breakDefAchievement)
            GameManager.Instance?.AchievementManager?.ClearTempAchievement(BREAK_DEF_ACHIEVEMENT_KEY);
    }
}
