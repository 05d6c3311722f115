using System.Globalization;
using System.Text;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes its ball's own time run faster or slower than the world's for a while, then may hand over to a follow-up.</summary>
public class TimeScaleBallEffect : BallEffectBase, IContentChecked
{
    /// <summary>A chain of follow-ups that comes back round without any lifetime would swap effects every step without end.</summary>
    public void CheckContent(ContentCheck check)
    {
        var seen = new HashSet<TimeScaleBallEffect>();
        var total = 0f;
        for (var effect = this; effect != null && seen.Add(effect); effect = effect.afterEffect)
            total += MathF.Max(effect.duration, 0f);
        if (afterEffect != null && seen.Contains(afterEffect) && !(total > 0))
            check.Error("afterEffect comes back round to this effect without any lifetime: the chain would hand over every step without end");
    }

    public const string TIMESCALE_REPLACE_STRING = "$VX%";
    public const string DURATION_REPLACE_STRING = "$VD%";
    public const string WITCH_TIME_ACHIEVEMENT_KEY = "ach_witchtime_name";

    /// <summary>Factor on the ball's step length; 1 leaves it as the world's.</summary>
    public float timeScale = 1f;

    /// <summary>Lifetime in seconds.</summary>
    public float duration;

    /// <summary>The lifetime passes in the ball's scaled time instead of the world's.</summary>
    public bool timeScaleAffactDuration;

    /// <summary>Attached when this one ends.</summary>
    public TimeScaleBallEffect? afterEffect;

    /// <summary>Shown at the ball when the lifetime runs out.</summary>
    public PositionFx? timeoutPositionFx;

    [AchievementSwitch("ach_witchtime_name")]
    public bool witchTimeAchievement;

    /// <summary>Seconds of lifetime left.</summary>
    [NonSerialized]
    public float remainDuration;

    public virtual float DurationMul => 1f;

    public float ProcessDeltaTime(float deltaTime) => deltaTime * timeScale;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        remainDuration = duration * DurationMul;
        if (witchTimeAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(WITCH_TIME_ACHIEVEMENT_KEY, 1f);
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        if (timeScaleAffactDuration)
            remainDuration -= triggerProperty.timeFactor;
    }

    /// <summary>Runs every step with the world's step length, whether or not the effect is active.</summary>
    public void OnEndOfUpdate(float deltaTime)
    {
        if (!timeScaleAffactDuration)
            remainDuration -= deltaTime;
        if (remainDuration > 0 || unattached)
            return;
        UnattachBall();
        var ball = OwnerBall;
        if (timeoutPositionFx != null && ball.Exists())
            timeoutPositionFx.NewFx(ball.Position);
    }

    public override void OnStackEffect(BallEffectBase addedEffect)
    {
        base.OnStackEffect(addedEffect);
        remainDuration = duration;
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        var ball = OwnerBall;
        if (afterEffect == null || !ball.Exists() || !ball.SceneObject.ActiveInHierarchy)
            return;
        var next = afterEffect;
        MainGameUpdater.Instance.RegisterDelayAction(
            0f,
            () =>
            {
                if (ball.Exists() && !ball.completeDestroy)
                    ball.AddBallEffect(next.New(), false);
            }
        );
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        LanguageManager.ReplaceMultiValueString(sb, TIMESCALE_REPLACE_STRING, timeScale);
        var shown = timeScaleAffactDuration ? duration : duration * timeScale;
        sb.Replace(DURATION_REPLACE_STRING, shown.ToString("0.#", CultureInfo.InvariantCulture));
    }
}
