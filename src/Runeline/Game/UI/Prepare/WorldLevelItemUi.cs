using Engine;

namespace Runeline;

/// <summary>The world level of the next run, as the preparation screen shows it: its number and what it changes.</summary>
public sealed class WorldLevelItemUi : GamePrepareIconUi
{
    public const string WORLD_LEVEL_KEY = "${ui_gameprepare_world:$A}";

    public Image? iconImage;
    public Text? levelText;

    static int SettingLevel => GameManager.Instance?.EnemyManager.CurrentSettingWorldLevelData.GetWorldLevel() ?? 0;

    public override string TitleString() =>
        LanguageManager.Instance?.ParserString(WORLD_LEVEL_KEY.Replace("$A", SettingLevel.ToString()), false, false) ?? "";

    public override string DescString() => GameManager.Instance?.EnemyManager.GetSettingWorldLevelDesc() ?? "";

    public void UpdateLevel() => levelText?.SetText(SettingLevel.ToString());
}
