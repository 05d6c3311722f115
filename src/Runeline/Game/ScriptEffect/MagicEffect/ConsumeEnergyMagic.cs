using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// A lasting magic: after its show it keeps working and drains energy every game step at a rate that grows
/// with its age and the main balls in play, firing its effects at start, per amount drained and at its end.
/// </summary>
public sealed class ConsumeEnergyMagic : Magic
{
    public const string ENERFY_CONSUME_RATE_KEY = "$mec%";
    public const string ENERFY_CONSUME_RATE_ACC_KEY = "$meca%";
    public const string ENERFY_CONSUME_RATE_BALL_KEY = "$mecb%";
    public const string ENERGY_CONSUME_TRIGGER = "$metc%";
    public const string FullPhysiceKey = "ach_fullphysice_name";
    public const string InfinityLoopKey = "ach_infinityloop_name";

    /// <summary>Energy per second at the start.</summary>
    public float energyPreSecondBase;

    /// <summary>Energy per second added for each second the magic has worked.</summary>
    public float energyPreSecondAcc;

    /// <summary>Energy per second for each main ball in play.</summary>
    public float energyPreSecondPreBall;
    public MagicTriggerEffect? onCastTrigger;
    public MagicTriggerEffect? onStartTrigger;
    public MagicTriggerEffect? onFinishTrigger;
    public MagicTriggerEffect? onConsumeTrigger;

    /// <summary>Energy drained for each firing of the consumption effect; above 0.</summary>
    public float triggerPreConsumeValue;

    /// <summary>Energy credited towards the first firing when the magic starts.</summary>
    public float baseCunsumeValue;

    [AchievementSwitch("ach_infinityloop_name")]
    public bool loopAchievement;

    public bool ascendantAchievement;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public float currentConsumeValue;

    public override bool IsDuraingMagic => true;

    /// <summary>Lives while energy remains, but never ends before its show is over.</summary>
    public override bool IsAlive => !ShowOver || (Game?.magicManager?.Energy ?? 0f) > 0f;

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(ENERFY_CONSUME_RATE_KEY, energyPreSecondBase.ToString());
        sb.Replace(ENERFY_CONSUME_RATE_ACC_KEY, energyPreSecondAcc.ToString());
        sb.Replace(ENERFY_CONSUME_RATE_BALL_KEY, energyPreSecondPreBall.ToString());
        sb.Replace(ENERGY_CONSUME_TRIGGER, triggerPreConsumeValue.ToString());
    }

    public override void OnCast()
    {
        base.OnCast();
        onCastTrigger?.Trigger(currentTriggerProperty);
        if (ascendantAchievement)
            Game?.achievementManager?.ClearTempAchievement(FullPhysiceKey);
    }

    public override void OnMagicStart()
    {
        base.OnMagicStart();
        currentConsumeValue = baseCunsumeValue;
        onStartTrigger?.Trigger(currentTriggerProperty);
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        var balls = Game?.ballManager?.MainBallCount ?? 0;
        var drain = (energyPreSecondBase + energyPreSecondAcc * passTime + energyPreSecondPreBall * balls) * deltaTime;
        ConsumeEnergy(drain);
        passTime += deltaTime;
    }

    public override void OnConsumeEnergy(float amount)
    {
        base.OnConsumeEnergy(amount);
        if (onConsumeTrigger == null)
            return;
        currentConsumeValue += amount;
        if (currentConsumeValue < triggerPreConsumeValue)
            return;
        GeneralTriggerProperty();
        onConsumeTrigger.Trigger(currentTriggerProperty);
        currentConsumeValue -= triggerPreConsumeValue;
    }

    public override void OnMagicFinished()
    {
        base.OnMagicFinished();
        onFinishTrigger?.Trigger(currentTriggerProperty);
        // The unfinished share of the last firing is its chance to fire once more.
        if (onConsumeTrigger != null && triggerPreConsumeValue > 0f && EngineRandom.value < currentConsumeValue / triggerPreConsumeValue)
        {
            GeneralTriggerProperty();
            onConsumeTrigger.Trigger(currentTriggerProperty);
        }
        var achievements = Game?.achievementManager;
        if (achievements == null)
            return;
        if (ThousandStrikeAchievement)
            achievements.SendTempAchievement(ThousandStrikeKey);
        if (loopAchievement)
            achievements.UpdateAchievementValue(InfinityLoopKey, passTime);
    }
}
