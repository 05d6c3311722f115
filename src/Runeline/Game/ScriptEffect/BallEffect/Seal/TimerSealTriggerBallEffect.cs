using System.Globalization;
using System.Text;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A seal that opens a set time after it was attached, on the ball's own clock.</summary>
public class TimerSealTriggerBallEffect : SealBallEffect
{
    public const string DELAY_REPLACE_STRING = "$VX2%";

    /// <summary>Seconds from the attach to the opening.</summary>
    public float unsealDelay;

    /// <summary>Game time of the opening; NaN until the first attach.</summary>
    [NonSerialized]
    public float unsealTime = float.NaN;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (float.IsNaN(unsealTime))
            unsealTime = unsealDelay + MainGameUpdater.Instance.GameTime + (ball?.timerOffset ?? 0f);
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        if (unsealTime < MainGameUpdater.Instance.GameTime + (triggerProperty.triggerBall?.timerOffset ?? 0f))
            Unseal();
    }

    /// <summary>A copy opens at the same moment.</summary>
    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is TimerSealTriggerBallEffect copy)
            copy.unsealTime = unsealTime;
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(DELAY_REPLACE_STRING, unsealDelay.ToString(CultureInfo.InvariantCulture));
    }
}
