/*
 * Holds one modifier's level while the custom window is open and shows it as a number, an effect
 * text and a colour. GamePrepareWorldSettingHandler supplies the gradient and the highest level,
 * sets the starting level and later reads Level back. The step methods change the level within 0
 * and maxLevel, then refresh the buttons and the display.
 */
using Engine;

namespace Runeline;

/// <summary>One row of the custom world-level window: a modifier's level, stepped up and down, and what it does.</summary>
public sealed class WorldSettingObj : Component, ILanguageUpdater
{
    public const string VALUE_KEY = "$VX%";

    /// <summary>Seconds the row's colour takes to follow its level.</summary>
    public const float COLOR_FADE_DURATION = 0.2f;

    public Text? levelText;
    public Text? effectText;

    /// <summary>Text key of the effect line; "$VX%" takes the modifier's value.</summary>
    public string effectKey = "";
    public WorldSettingType worldSettingType;
    public ColorFader? colorFader;
    public Button? upButton;
    public Button? downButton;

    [NonSerialized]
    public GamePrepareWorldSettingHandler? handler;

    [NonSerialized]
    public Gradient levelColor = new();

    [NonSerialized]
    public int maxLevel;

    [NonSerialized]
    int level;

    public int Level
    {
        get => level;
        // Neither clamps nor redraws; the caller follows up with UpdateButtonInteractive and
        // UpdateLevel.
        set => level = value;
    }

    protected override void OnStart() => LanguageManager.Instance?.RegisterLanguageUpdater(this);

    public void LevelUp()
    {
        // Stops at the top: with maxLevel 5, a step from 5 stays at 5.
        level = Math.Min(level + 1, maxLevel);
        UpdateButtonInteractive();
        UpdateLevel(false);
    }

    public void LevelDown()
    {
        level = Math.Max(level - 1, 0);
        UpdateButtonInteractive();
        UpdateLevel(false);
    }

    public void UpdateButtonInteractive()
    {
        if (upButton != null)
            upButton.interactable = level < maxLevel;
        if (downButton != null)
            downButton.interactable = level > 0;
    }

    public void UpdateLevel(bool immed)
    {
        levelText?.SetText(level.ToString());
        var effect = LanguageManager.Instance?.GetString(effectKey) ?? "";
        // The effect text carries the placeholder including its percent sign, so the display
        // string replaces both. Without a game manager that string is empty and the placeholder
        // simply disappears.
        effectText?.SetText(effect.Replace(VALUE_KEY, GetEffectString()));
        // Level 3 of 12 reads the gradient at 0.25. The cast avoids integer division, which would
        // give 0 below the top level, and a highest level of 0 uses the gradient's start.
        var color = levelColor.Evaluate(maxLevel > 0 ? (float)level / maxLevel : 0f);
        if (colorFader == null)
            return;
        if (immed)
            colorFader.SetColor(color);
        else
            colorFader.FadeTo(color, COLOR_FADE_DURATION);
    }

    /// <summary>The modifier's value at the row's level, as the enemy manager shows it.</summary>
    public string GetEffectString()
    {
        var enemies = GameManager.Instance?.EnemyManager;
        if (enemies == null)
            return "";
        return worldSettingType switch
        {
            WorldSettingType.Survivor => enemies.GetWorldLevelMaxHealthDisplay(level),
            WorldSettingType.AttackSpeed => enemies.GetWorldLevelChargeSpeedDisplay(level),
            WorldSettingType.Unyielding => enemies.GetWorldLevelUnyieldedDisplay(level),
            WorldSettingType.Timeflow => enemies.GetWorldLevelTimeScaleDisplay(level),
            WorldSettingType.SpecialPower => enemies.GetWorldLevelSpecialPowerDisplay(level),
            _ => "",
        };
    }

    public void OnUpdateLanguage()
    {
        // Changes the font alone; the wording is looked up in UpdateLevel.
        if (effectText != null)
            effectText.Font = Fonts.Get(FontKind.Content);
    }
}
