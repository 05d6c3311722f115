using System.Globalization;
using Engine;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>How many of the current enemy's cores are still alive. Prints as the green help link.</summary>
public sealed class CoreNumberValue : Value
{
    public override float GetValue(IStatus? status, IEfficiencySource? source)
    {
        var cores = GameManager.Instance?.EnemyManager?.CurrentEnemy?.CoreBricks;
        if (cores == null)
            return 0f;
        var alive = 0;
        for (var i = 0; i < cores.Count; i++)
            if (cores[i] != null && cores[i].IsAlive)
                alive++;
        return alive;
    }

    public override string GenerateReplaceString(float multi) =>
        LanguageManager.Instance?.ParserString(GreenValue.HELP_REFERENCE) ?? GreenValue.HELP_REFERENCE;
}

/// <summary>The multiplier of the current moon phase. Prints as the moon help link.</summary>
public sealed class MoonValue : Value
{
    public const string HELP_REFERENCE = "${help_moonvalue}";

    public override float GetValue(IStatus? status, IEfficiencySource? source) => GameManager.Instance?.EnemyManager?.CurrentMoonPhaseMultipy ?? 0f;

    public override string GenerateReplaceString(float multi) => LanguageManager.Instance?.ParserString(HELP_REFERENCE) ?? HELP_REFERENCE;
}

/// <summary>Which coin amount of the rune offer a <see cref="MagicCoinValue"/> reads.</summary>
public enum MagicCostType
{
    Gain = 0,
    Reroll = 1,
    Lock = 2,
    Bonus = 3,
}

/// <summary>A coin amount of the rune offer: what skipping it gives, or the price of a reroll, lock or gift.</summary>
public sealed class MagicCoinValue : Value
{
    /// <summary>Which amount it reads; written <c>kind:</c> in content, since <c>type:</c> names the node's class.</summary>
    [ContentKey("kind")]
    public MagicCostType type;

    public override float GetValue(IStatus? status, IEfficiencySource? source)
    {
        var upgrade = GameManager.Instance?.UpgradeManager;
        if (upgrade == null)
            return 0f;
        return type switch
        {
            MagicCostType.Gain => upgrade.MagicCoinOnAbandon(false),
            MagicCostType.Reroll => upgrade.RerollCost,
            MagicCostType.Lock => upgrade.LootLockCost,
            MagicCostType.Bonus => upgrade.BonusCost,
            _ => 0f,
        };
    }

    /// <summary>The amount itself; the multiplier does not apply to coins.</summary>
    public override string GenerateReplaceString(float multi) => GetValue(null, null).ToString(CultureInfo.InvariantCulture);
}

/// <summary>Seconds of the current battle.</summary>
public sealed class GameTimeValue : Value
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) => MainGameUpdater.Instance.BattleTime;

    public override string GenerateReplaceString(float multi) => "GameTime";
}

/// <summary>
/// A value for each brick of an enemy's group that carries a brick effect (or, counting misses, that does
/// not): armour that grows with the scales still on, a strike that grows with the marks.
/// </summary>
public sealed class EffectInGroupRatioValue : Value
{
    public int groupIndex;
    public BrickEffectHandlerBase? brickEffect;

    /// <summary>The value for each brick counted.</summary>
    public float valuePreEffect = 1;

    /// <summary>Counts the bricks without the effect instead.</summary>
    public bool countMiss;

    public override float GetValue(IStatus? status, IEfficiencySource? source)
    {
        var bricks = GameManager.Instance?.EnemyManager?.CurrentEnemy?.GetGroup(groupIndex)?.Bricks;
        if (bricks == null || bricks.Count <= 0)
            return 0f;
        var carrying = 0;
        if (brickEffect != null)
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i] != null && bricks[i].HasBrickEffect(brickEffect))
                    carrying++;
        return valuePreEffect * (countMiss ? bricks.Count - carrying : carrying);
    }

    public override string GenerateReplaceString(float multi) => "EffectInGroupRatio";
}
