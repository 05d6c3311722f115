using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// The screen between two environments on which the player may swap the run's ball for another unlocked
/// one, at the cost of one of the run's changes; keeping the current ball costs nothing.
/// </summary>
public sealed class ChangeBallController : Component
{
    public const string CONSUME_CHANCE_KEY = "ui_magicball_consume";

    /// <summary>Alpha per scaled second of the closing fade.</summary>
    public const float FADE_OUT_SPEED = 1.5f;

    /// <summary>Scaled seconds between the closing fade and the end of the screen.</summary>
    public const float END_DELAY = 1f;

    public CanvasGroup? canvasGroup;
    public Image? border;
    public Image? icon;
    public Image? fxIcon;
    public TimelinePlayer? selectFxTimeline;
    public SimpleDescPlane? descPlane;

    [NonSerialized]
    int currentBallIndex;

    [NonSerialized]
    List<MagicBallSetting> currentUnlockSettings = new();

    [NonSerialized]
    bool interactive;

    readonly BallIconPainter iconPainter = new();
    readonly BallIconPainter flashPainter = new();

    public bool Interactive => interactive;

    /// <summary>The ball shown, or none when no ball is unlocked.</summary>
    public MagicBallSetting? ShownSetting =>
        currentBallIndex >= 0 && currentBallIndex < currentUnlockSettings.Count ? currentUnlockSettings[currentBallIndex] : null;

    static int RunBall => GameManager.Instance?.GeneralResourceManager.CurrentGameMagicBallIndex ?? 0;

    /// <summary>Opens the screen on the run's ball and fades it in on scaled time.</summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        interactive = false;
        if (GameManager.Instance is { } game)
            currentUnlockSettings = game.MagicBallManager.GetAllUnlockedMagicBall();
        currentBallIndex = 0;
        var run = RunBall;
        for (var i = 0; i < currentUnlockSettings.Count; i++)
            if (currentUnlockSettings[i].ballIndex == run)
                currentBallIndex = i;
        UpdateSetting();
        StartRoutine(FadeIn());
    }

    IEnumerator FadeIn()
    {
        var alpha = 0f;
        SetAlpha(alpha);
        while (alpha < 1f)
        {
            yield return Wait.NextFrame;
            alpha = Math.Min(1f, alpha + Time.deltaTime);
            SetAlpha(alpha);
        }
        interactive = true;
    }

    void SetAlpha(float alpha)
    {
        if (canvasGroup != null)
            canvasGroup.alpha = alpha;
    }

    /// <summary>Shows the ball at the current position: its colours, its picture, its title and description.</summary>
    public void UpdateSetting()
    {
        var setting = ShownSetting;
        if (setting == null)
            return;
        var color = setting.IconColor;
        if (border != null)
            border.color = color;
        iconPainter.Paint(icon, setting);
        // The flash is a copy of the icon that swells and fades, so it draws the same emblem.
        flashPainter.Paint(fxIcon, setting);
        var desc = setting.DescStringWithoutSpell;
        if (setting.ballIndex != RunBall)
        {
            var warning = LanguageManager.Instance?.GetString(CONSUME_CHANCE_KEY, false, true) ?? "";
            desc = warning + "\n" + desc;
        }
        descPlane?.SetNameDesc(setting.TitleString, desc);
    }

    public void Next() => Step(1);

    public void Prev() => Step(-1);

    void Step(int step)
    {
        if (!interactive || currentUnlockSettings.Count == 0)
            return;
        currentBallIndex += step;
        if (currentBallIndex >= currentUnlockSettings.Count)
            currentBallIndex = 0;
        else if (currentBallIndex < 0)
            currentBallIndex = currentUnlockSettings.Count - 1;
        UpdateSetting();
    }

    /// <summary>Takes the shown ball for the run, spending a change only when it differs, and closes the screen.</summary>
    public void ConfirmSelect()
    {
        if (!interactive)
            return;
        interactive = false;
        var setting = ShownSetting;
        if (setting != null && GameManager.Instance is { } game && setting.ballIndex != RunBall)
        {
            game.GeneralResourceManager.CurrentGameMagicBallIndex = setting.ballIndex;
            game.PlayerStatusManager.remainChangeBall--;
        }
        StartRoutine(Close());
    }

    IEnumerator Close()
    {
        selectFxTimeline?.PlayTimmeline();
        var alpha = 1f;
        SetAlpha(alpha);
        while (alpha > 0f)
        {
            yield return Wait.NextFrame;
            alpha = Math.Max(0f, alpha - FADE_OUT_SPEED * Time.deltaTime);
            SetAlpha(alpha);
        }
        yield return Wait.Seconds(END_DELAY);
        interactive = true;
        SceneObject.SetActive(false);
        GameManager.Instance?.SendEvent(GameFlowEvent.ChangeBallComplete);
    }
}
