using Engine;

namespace Runeline;

/// <summary>The small info box of the run's magic ball or the player's school: its sigil, name and what it does.</summary>
public sealed class GameMagicSchoolDisplayer : Component, ILanguageUpdater
{
    public Image? icon;
    public Text? titleText;
    public Text? descText;

    // A school shows its sigil in the image's own material.
    readonly BallIconPainter painter = new();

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
        painter.Paint(icon, setting);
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
            painter.Restore(icon);
            icon.Sprite = sprite;
            icon.color = color;
        }
        titleText?.SetText(title);
        // A ball's description ends each paragraph with a blank line, which the box has no room for.
        descText?.SetText(SimpleDescPlane.Paragraphs(desc));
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
