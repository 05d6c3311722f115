/*
 * Lets the player step through the magic balls, and keeps icon, plane colour and description in
 * line with the selection. The selection itself lives in MagicBallManager; this plane asks it to
 * move on, then reads the result back through UpdatePlane.
 */
using Engine;

namespace Runeline;

/// <summary>The preparation plane of the ball: the ball the next run launches, stepped through the unlocked ones.</summary>
public sealed class MagicBallGamePrepareObj : GamePrepareObj
{
    public ColorFader? colorFader;

    /// <summary>Seconds the plane's colour takes to follow the ball.</summary>
    public float colorFaderDuration = 0.25f;

    public MagicBallGamePrepareIconUi? iconUi;
    public Button? prevButton;
    public Button? nextButton;

    public override void RegisterEvents()
    {
        // The base call comes first because it fills onIconClicked, which is assigned to the ball
        // icon below.
        base.RegisterEvents();
        if (iconUi != null)
            iconUi.onClick = onIconClicked;
    }

    public override bool IsActive() => GameManager.Instance?.MagicBallManager.HasUnlockedMagicBall() ?? false;

    public override void UpdateIcons()
    {
        var balls = GameManager.Instance?.MagicBallManager;
        // With no ball settings loaded there is no selection to read, so the icon and colour stay
        // as they are.
        if (balls == null || balls.magicBallSettings.Count == 0)
            return;
        var setting = balls.CurrentSelectMagicBallSetting;
        iconUi?.SetBallSetting(setting);
        colorFader?.FadeTo(setting.IconColor, colorFaderDuration);
    }

    public void NextBall()
    {
        GameManager.Instance?.MagicBallManager.NextMagicBallSetting();
        UpdatePlane();
        // Follows UpdatePlane because the description is taken from the setting that the refresh
        // has just stored in the icon.
        UpdateDesc();
    }

    public void PrevBall()
    {
        GameManager.Instance?.MagicBallManager.PrevMagicBallSetting();
        UpdatePlane();
        UpdateDesc();
    }

    public void UpdateDesc()
    {
        if (iconUi != null)
            ShowDesc(iconUi);
    }
}
