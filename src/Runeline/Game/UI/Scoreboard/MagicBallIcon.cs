using Engine;

namespace Runeline;

/// <summary>The battle display's ball badge: the run's ball sigil; a tap opens its info box while paused, launching or upgrading.</summary>
public sealed class MagicBallIcon : Component
{
    public Image? icon;

    readonly BallIconPainter painter = new();

    protected override void OnEnable()
    {
        var balls = GameManager.Instance?.MagicBallManager;
        if (icon == null || balls == null || balls.magicBallSettings.Count == 0)
            return;
        var setting = balls.CurrentGameMagicBallSetting;
        if (setting == null)
            return;
        painter.Paint(icon, setting);
    }

    public void OnClick()
    {
        if (GameMagicSchoolDisplayer.InfoAllowed(GameStateMechineSystem.Instance.CurrentGameState))
            GameManager.Instance?.GeneralUiManager.ShowMagicBallInfo();
    }
}
