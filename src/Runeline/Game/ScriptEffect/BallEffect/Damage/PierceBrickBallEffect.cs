using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Drills through bricks by spending its own time: each brick it meets takes what the remaining duration
/// can buy, and one brought to nothing lets the ball through; a brick that holds reflects it as usual.
/// </summary>
public class PierceBrickBallEffect : DurationBallEffect
{
    /// <summary>A splash proc value that skips the splash's final step.</summary>
    public const float DEFAULT_PROC_VALUE = -1f;
    public const string DAMAGE_VALUE_STRING = "$dam%";
    public const string PIERCE_DEPTH_ACHIEVEMENT_KEY = "ach_pendepth_name";

    /// <summary>Damage one second of duration buys.</summary>
    public StatusValueFunction? pierceDamagePreSecond;

    /// <summary>Most damage of one pierce; none is no cap.</summary>
    public StatusValueFunction? maxPierceDamage;

    /// <summary>Proc value of the pierced brick's final step; none runs none.</summary>
    public StatusValueFunction? procFactor;

    public BlinkEffectRequest targetBrickBlink;

    /// <summary>Searched around the pierced brick; none makes no splash.</summary>
    public Range? splashRange;

    /// <summary>Share of the pierce damage each splashed brick takes.</summary>
    public StatusValueFunction? splashRatio;

    /// <summary>Proc value of the splash's final step; none or <see cref="DEFAULT_PROC_VALUE"/> runs none.</summary>
    public StatusValueFunction? splashProcFactor;

    public BlinkEffectRequest splashBrickBlink;

    /// <summary>Shown at the ball on each pierce, facing its flight.</summary>
    public PositionFx? pierceFx;

    /// <summary>World units of push on every brick hit.</summary>
    public float damageForce;

    /// <summary>The description shows the damage of the whole duration.</summary>
    public bool replaceKeywordWithTotal;

    [AchievementSwitch("ach_pendepth_name")]
    public bool noPierceAchievement;

    [NonSerialized]
    readonly List<ReflectionBrick> splashTargets = new();

    public override void BeforeActiveReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        base.BeforeActiveReflection(ref edge, collisionPosition);
        var brick = edge.ownerBrick;
        var ball = OwnerBall;
        if (!brick.Exists() || !ball.Exists() || pierceDamagePreSecond == null)
            return;
        var record = GeneralBaseTriggerProperty();
        record.SetTargetBrick(brick);
        // Every figure of a pierce reads the record, so a splash after the time is spent still reads the
        // effect as it was when the ball met the brick.
        var rate = pierceDamagePreSecond.GetStatusValue(record);
        // Without a positive rate no time can buy any damage.
        if (rate <= 0)
            return;
        pierceFx?.NewFx(ball.Position).SetDirection(ball.Speed);
        if (procFactor != null)
            FinalTargetTrigger(record, procFactor.GetStatusValue(record), record.beforeFinal);

        var need = brick.EquivalenceHp;
        var afford = rate * GetRemainDuration();
        var a = need < afford ? need : afford;
        var capped = false;
        var damage = a;
        if (maxPierceDamage != null)
        {
            var m = maxPierceDamage.GetStatusValue(record);
            if (a > m)
            {
                damage = m;
                capped = true;
            }
        }
        // Neither the brick, the duration nor a cap sets a bound: nothing can be bought.
        if (float.IsInfinity(damage) || float.IsNaN(damage))
            damage = 0f;
        var velocity = ball.Speed;
        var hit = record.damageProperty;
        hit.damageForce = MathTools.SafeNormalize(velocity) * damageForce;
        brick.Damage(damage, hit);
        if (targetBrickBlink.enable)
            brick.Blink(targetBrickBlink);
        CostDuration(damage / rate);
        if (noPierceAchievement && capped && brick.tempHp > 0)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(PIERCE_DEPTH_ACHIEVEMENT_KEY, 1f);
        if (splashRange != null)
            Splash(record, brick, damage, ball.Position);
    }

    void Splash(TriggerProperty record, ReflectionBrick pierced, float damage, Vector2 ballPosition)
    {
        splashRange!.SetCenterAndSpeed(pierced.Center, record.triggerSpeed);
        splashTargets.Clear();
        splashTargets.AddRange(splashRange.FindAllBricksInRange(record));
        splashTargets.Remove(pierced);
        if (splashProcFactor != null)
        {
            var sp = splashProcFactor.GetStatusValue(record);
            if (sp != DEFAULT_PROC_VALUE)
            {
                record.SetTargetBricks(splashTargets);
                FinalTargetTrigger(record, sp, record.beforeFinal);
            }
        }
        var ratio = splashRatio == null ? 0f : splashRatio.GetStatusValue(record);
        for (var i = 0; i < splashTargets.Count; i++)
        {
            var target = splashTargets[i];
            if (!target.Exists())
                continue;
            var hit = record.damageProperty;
            hit.damageForce = MathTools.SafeNormalize(target.Center - ballPosition) * damageForce;
            target.Damage(damage * ratio, hit);
            if (splashBrickBlink.enable)
                target.Blink(splashBrickBlink);
        }
    }

    /// <summary>Lets every target brick's effects see the hit, then runs the final step once with the proc value.</summary>
    public static void FinalTargetTrigger(TriggerProperty triggerProperty, float procValue, Action<TriggerProperty, float>? callback)
    {
        var copy = triggerProperty;
        var bricks = copy.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i].Exists())
                    bricks[i].AffectBy(copy);
        callback?.Invoke(copy, copy.timeFactor != 1f ? copy.timeFactor * procValue : procValue);
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        if (pierceDamagePreSecond != null)
            sb.Replace(DAMAGE_VALUE_STRING, pierceDamagePreSecond.GenerateReplaceString(replaceKeywordWithTotal ? duration : 1f));
    }
}
