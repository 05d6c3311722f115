using Engine;

namespace Runeline;

/// <summary>The small info box of the run's magic ball or the player's school: its sigil, name and what it does.</summary>
public sealed class GameMagicSchoolDisplayer : Component, ILanguageUpdater
{
    public Image? icon;
    public Text? titleText;
    public Text? descText;

    // The sigil's own material: a school shows its sigil in it, and so does a ball without an emblem.
    [NonSerialized]
    Material? plainIconMaterial;

    [NonSerialized]
    bool plainIconKept;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    /// <summary>The box may open during a pause, before a launch or on the rune offer.</summary>
    public static bool InfoAllowed(GameFlowState? state) => state is PauseBaseGameFlowState or LaunchingBallGameFlowState or UpgradeGameFlowState;

    public void ShowMagicBallInfo()
    {
        var balls = GameManager.Instance?.MagicBallManager;
        if (balls == null || balls.magicBallSettings.Count == 0)
            return;
        var setting = balls.CurrentGameMagicBallSetting;
        Fill(setting.IconSprite, setting.IconColor, setting.TitleString, setting.DescStringWithoutSpell);
        setting.PaintIcon(icon, plainIconMaterial);
    }

    public void ShowMagicSchoolInfo()
    {
        var school = GameManager.Instance?.PlayerStatusManager.CurrentStyle?.SchoolItem;
        if (school == null)
            return;
        Fill(school.IconSprite(), school.IconColor1(), school.NameString(), school.DetialString());
    }

    void Fill(Sprite? sprite, Color color, string title, string desc)
    {
        if (icon != null)
        {
            if (!plainIconKept)
            {
                plainIconMaterial = icon.Material;
                plainIconKept = true;
            }
            icon.Sprite = sprite;
            icon.color = color;
            icon.Material = plainIconMaterial;
        }
        titleText?.SetText(title);
        descText?.SetText(desc);
        SceneObject.SetActive(true);
    }

    public void Close() => SceneObject.SetActive(false);

    public void OnUpdateLanguage()
    {
        if (titleText.Exists())
            titleText.fontKind = FontKind.Title;
        if (descText.Exists())
            descText.fontKind = FontKind.Content;
    }
}
