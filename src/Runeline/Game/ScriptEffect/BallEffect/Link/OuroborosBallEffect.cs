using System.Globalization;
using System.Text;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>When its spell effect runs out, the same spell enchants the ball again a moment later, up to a limit of repeats.</summary>
public class OuroborosBallEffect : DurationBallEffect
{
    public const string OUROBOROS_LIMIT_KEY = "$VX%";
    public const string ARCANE_OUROBOROS_ACHIEVEMENT_KEY = "ach_arcaneouro_name";

    /// <summary>Seconds of game time from running out to the new enchant.</summary>
    public float ouroborosDelay;

    /// <summary>Follows the ball while a repeat is still to come.</summary>
    public AttachFx? ouroborosAttachFx;

    /// <summary>Shown on the ball when it runs out and a repeat comes.</summary>
    public PositionFx? ouroborosFx;

    /// <summary>Most repeats of one chain.</summary>
    public int ouroborosLimit;

    [NonSerialized]
    public AttachFx? currentOuroborosFx;

    /// <summary>Projectiles never repeat; spells repeat while the chain is below its limit.</summary>
    public bool CanOuroboros
    {
        get
        {
            var root = OriginMainEffect;
            return !root.isProjectileEffect && root.ouroborosTimes < ouroborosLimit;
        }
    }

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (CanOuroboros && ouroborosAttachFx != null && ball.Exists())
            currentOuroborosFx = ouroborosAttachFx.NewAttach(ball.Transform);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        if (currentOuroborosFx != null)
        {
            currentOuroborosFx.Unattach();
            currentOuroborosFx = null;
        }
    }

    public override void OnOutOfDuration()
    {
        base.OnOutOfDuration();
        var ball = OwnerBall;
        if (!CanOuroboros || !ball.Exists() || !ball.IsActiveAndEnabled)
            return;
        if (ouroborosFx != null)
            ouroborosFx.NewFx(ball.Transform);
        var root = OriginMainEffect;
        var spell = root.sourceSpell;
        var times = root.ouroborosTimes + 1;
        var extras = new List<EnchantAdditionalEffect>(root.AdditionalEffectRecords);
        MainGameUpdater.Instance.RegisterDelayAction(
            ouroborosDelay,
            () =>
            {
                if (spell == null || !ball.Exists() || ball.willDestroy)
                    return;
                spell.EnchantBall(ball, null, times, false, true, false, false, false, extras);
                if (extras.Count > 0)
                    GameManager.Instance?.AchievementManager?.UpdateAchievementValue(ARCANE_OUROBOROS_ACHIEVEMENT_KEY, 1f);
            }
        );
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(OUROBOROS_LIMIT_KEY, ouroborosLimit.ToString(CultureInfo.InvariantCulture));
    }
}
