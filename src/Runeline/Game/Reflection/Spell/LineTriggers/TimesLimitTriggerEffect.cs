using System.Text;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline.Game.Reflection;

/// <summary>
/// Runs its sub-effect a limited number of times over its life. The limit is drawn once, at the first
/// trigger, from the status of that moment; a fraction is a chance of one more.
/// </summary>
public class TimesLimitTriggerEffect : LineTriggerEffect
{
    public StatusValueFunction? triggerLimitTimes;
    public LineTriggerEffect? subEffect;

    /// <summary>Runs left; -1 until the first trigger.</summary>
    [NonSerialized]
    public int limitTimes = -1;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (limitTimes == -1)
        {
            var value = triggerLimitTimes?.GetStatusValue(triggerProperty.mainStatus, triggerProperty.efficiency) ?? 0f;
            // Never back to -1, so a negative draw is not drawn again.
            limitTimes = Math.Max(0, MathTools.ChanceToInt(value));
        }
        if (limitTimes <= 0)
            return;
        limitTimes--;
        subEffect?.OnTrigger(triggerProperty);
    }

    public override void ProcessValueKeyword(ref StringBuilder sb) => subEffect?.ProcessValueKeyword(ref sb);
}
