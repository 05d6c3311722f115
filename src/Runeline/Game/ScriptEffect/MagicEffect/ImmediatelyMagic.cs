namespace Runeline;

/// <summary>A magic that acts once, when its show ends, and is over in the next game step.</summary>
public sealed class ImmediatelyMagic : Magic
{
    public const string SilenceKey = "ach_silencemagic_name";
    public const string SpellFightKey = "ach_spellfight_name";

    public MagicTriggerEffect? onCast;

    [AchievementSwitch("ach_silencemagic_name")]
    public bool silenceAchievement;

    /// <summary>Reports the spells' power-enchant runes when the magic starts.</summary>
    [AchievementSwitch("ach_spellfight_name")]
    public bool powerAchievement;

    public override bool IsDuraingMagic => false;

    public override void OnMagicStart()
    {
        base.OnMagicStart();
        onCast?.Trigger(currentTriggerProperty);
        if (silenceAchievement)
            Game?.achievementManager?.IncTempAchievement(SilenceKey, true);
        if (powerAchievement && Game?.upgradeManager is { } upgrades)
            Game.achievementManager?.UpdateAchievementValue(
                SpellFightKey,
                upgrades.LeftSpellArtifact.PowerEnchantAchievementRuneCount + upgrades.RightSpellArtifact.PowerEnchantAchievementRuneCount
            );
    }
}
