using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Passes a firing on by chance; after enough misses in a row, counted under its key, it passes for certain.</summary>
public class ChanceEffectTrigger : BallEffectTriggerBase
{
    public const string GUARANTEE_ACHIEVEMENT_KEY = "ach_guar_name";

    /// <summary>Chance from 0 to 1 of passing.</summary>
    public float chance;
    public BallEffectTriggerBase? subTrigger;

    /// <summary>Key of the miss counter shared by every trigger with that key; empty keeps none.</summary>
    public string guaranteeKey = "";

    /// <summary>Misses after which the next firing passes; 0 passes every firing.</summary>
    public int guaranteeTimes;

    [AchievementSwitch("ach_guar_name")]
    public bool guaranteeAchievement;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var counters = GameManager.Instance?.GeneralFuncManager;
        var misses = counters == null || guaranteeKey.Length == 0 ? 0 : counters.GetGuaranteeValue(guaranteeKey);
        if (misses < guaranteeTimes)
        {
            if (EngineRandom.value >= chance)
            {
                if (guaranteeKey.Length > 0)
                    counters?.IncGuaranteeValue(guaranteeKey);
                return false;
            }
        }
        else if (guaranteeAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(GUARANTEE_ACHIEVEMENT_KEY, 1f);
        if (guaranteeKey.Length > 0)
            counters?.ResetGuaranteeValue(guaranteeKey);
        return subTrigger != null && subTrigger.OnSingleTrigger(triggerProperty);
    }

    public override void OnUnattach() => subTrigger?.OnUnattach();

    public override string GetProcessedString() => MathTools.ToPercentString(chance);
}
