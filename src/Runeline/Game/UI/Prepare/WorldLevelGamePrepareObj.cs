using Engine;

namespace Runeline;

/// <summary>
/// The preparation plane of the world level: one overall level stepped up and down, or, once the final end
/// has been reached, five modifiers set by hand in the custom window.
/// </summary>
public sealed class WorldLevelGamePrepareObj : GamePrepareObj
{
    public const string CUSTOM_ACHIEVEMENT_KEY = "ach_origin_name";

    public ColorFader? colorFader;

    /// <summary>Seconds the plane's colour takes to follow the level.</summary>
    public float colorFaderDuration = 0.25f;

    public WorldLevelItemUi? icon;

    /// <summary>The plane's colour from level 0 to the highest.</summary>
    public Gradient levelColor = new();
    public Button? downButton;
    public Button? upButton;
    public Image? customButton;
    public Color notCustomColor = Color.FromHex("#9AA0C3");
    public Color customColor = Color.FromHex("#E3B964");
    public GamePrepareWorldSettingHandler? customWorldLevelHandler;

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        if (icon != null)
            icon.onClick = onIconClicked;
    }

    public override bool IsActive() => SaveSystem.Instance.MaxWorldLevel > 0;

    public override void UpdateIcons()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        var enemies = game.EnemyManager;
        var save = SaveSystem.Instance;
        var level = enemies.CurrentSettingWorldLevelData.GetWorldLevel();
        icon?.UpdateLevel();
        var max = enemies.MaxWorldLevel;
        colorFader?.FadeTo(levelColor.Evaluate(max > 0 ? (float)level / max : 0f), colorFaderDuration);
        if (downButton != null)
            downButton.interactable = save.CurrentWorldLevel > 0;
        if (upButton != null)
            upButton.interactable = save.CurrentWorldLevel < enemies.CurrentMaxWorldLevel;
        if (customButton != null)
        {
            customButton.SceneObject.SetActive(game.AchievementManager.GetAchievementValue(CUSTOM_ACHIEVEMENT_KEY) > 0f);
            customButton.color = save.CustomWorldLevel ? customColor : notCustomColor;
        }
    }

    public void LevelUp() => StepLevel(1);

    public void LevelDown() => StepLevel(-1);

    void StepLevel(int step)
    {
        if (GameManager.Instance is not { } game)
            return;
        var save = SaveSystem.Instance;
        save.CurrentWorldLevel = Math.Clamp(save.CurrentWorldLevel + step, 0, game.EnemyManager.CurrentMaxWorldLevel);
        game.EnemyManager.UpdateWorldDataByLevel();
        UpdatePlane();
        UpdateDesc();
    }

    public void UpdateDesc()
    {
        if (icon != null)
            ShowDesc(icon);
    }

    public void OpenCustomWorldLevel() => customWorldLevelHandler?.Show();

    public void CancelCustomWorldLevel() => customWorldLevelHandler?.Hide();

    /// <summary>The five levels of the window become the setting; their sum, unclamped, becomes the saved level.</summary>
    public void ConfirmCustomWorldLevel()
    {
        if (customWorldLevelHandler == null || GameManager.Instance is not { } game)
            return;
        customWorldLevelHandler.Hide();
        game.EnemyManager.SetWorldLevelData(customWorldLevelHandler.GenerateWorldData());
        SaveSystem.Instance.CurrentWorldLevel = customWorldLevelHandler.GetTotalLevel();
        UpdatePlane();
        UpdateDesc();
    }
}
