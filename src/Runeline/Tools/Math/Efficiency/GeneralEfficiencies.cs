using System.Numerics;
using Engine;

namespace Runeline.Tools.Efficiency;

/// <summary>Rate from how much mana the player has lost; the owner is not read.</summary>
public sealed class LostManaEfficiency : RemapEfficiency
{
    public override float GetEfficiencyRate(IEfficiencySource? source) => valueRemap.Remap(GameManager.Instance?.PlayerStatusManager?.LostMana ?? 0f);

    protected override float Read(IEfficiencySource source) => 0f;
}

/// <summary>
/// Rate from a curve over one chosen input, in periods of that input. A radiation cloud reports how far its
/// input ran past one period, for its achievement.
/// </summary>
public sealed class GeneralCurveEfficiency : EfficiencyBaseFunc
{
    public const string RADIATION_CLOUD_ACHIEVEMENT = "ach_radcloud_name";

    /// <summary>Over input / period.</summary>
    public Curve valueRemap = Curve.Linear(0, 0, 1, 1);

    public EfficiencySourceType efficiencySourceType;

    /// <summary>The input's unit per curve step.</summary>
    public float period = 1;

    [AchievementSwitch("ach_radcloud_name")]
    public bool radiationCloudAchievement;

    public override float GetEfficiencyRate(IEfficiencySource? source)
    {
        var v = EfficiencySourceTypeFunc.GetEfficiencySourceValue(efficiencySourceType, source);
        if (radiationCloudAchievement && v - period > 0)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(RADIATION_CLOUD_ACHIEVEMENT, v - period);
        return valueRemap.Evaluate(v / period);
    }

    public override float GetInMin() => 0f;

    public override float GetInMax() => period;

    public override float GetOutMin() => valueRemap.Evaluate(0);

    public override float GetOutMax() => valueRemap.Evaluate(1);
}

/// <summary>One of three rates by whether a chosen input lies below, at or above a value.</summary>
public sealed class GeneralCompareEfficiency : EfficiencyBaseFunc
{
    public float compareValue;

    /// <summary>x below, y at (or not a number), z above.</summary>
    public Vector3 compareOutValue;

    public EfficiencySourceType efficiencySourceType;

    public override float GetEfficiencyRate(IEfficiencySource? source)
    {
        var v = EfficiencySourceTypeFunc.GetEfficiencySourceValue(efficiencySourceType, source);
        if (v > compareValue)
            return compareOutValue.Z;
        if (v < compareValue)
            return compareOutValue.X;
        return compareOutValue.Y;
    }

    public override float GetInMin() => compareValue;

    public override float GetInMax() => compareValue;

    public override float GetOutMin() => MathF.Min(compareOutValue.X, MathF.Min(compareOutValue.Y, compareOutValue.Z));

    public override float GetOutMax() => MathF.Max(compareOutValue.X, MathF.Max(compareOutValue.Y, compareOutValue.Z));
}

/// <summary>A wave over game time, offset per owner by its random seed so that owners do not pulse together.</summary>
public sealed class MathWaveEfficiency : EfficiencyBaseFunc
{
    public Curve valueRemap = Curve.Linear(0, 0, 1, 1);

    /// <summary>Seconds of game time per curve step.</summary>
    public float period = 1;

    public override float GetEfficiencyRate(IEfficiencySource? source) =>
        valueRemap.Evaluate(((source?.GetRandomSeed() ?? 0f) + MainGameUpdater.Instance.GameTime) / period);

    public override float GetInMin() => 0f;

    public override float GetInMax() => 1f;

    public override float GetOutMin() => valueRemap.Evaluate(0);

    public override float GetOutMax() => valueRemap.Evaluate(1);
}
