using Engine;

namespace Runeline;

/// <summary>The battle display's ball badge: the run's ball sigil; a tap opens its info box while paused, launching or upgrading.</summary>
public sealed class MagicBallIcon : Component
{
    public Image? icon;

    // The sigil's own material, for a ball without an emblem.
    [NonSerialized]
    Material? plainIconMaterial;

    [NonSerialized]
    bool plainIconKept;

    protected override void OnEnable()
    {
        var balls = GameManager.Instance?.MagicBallManager;
        if (icon == null || balls == null || balls.magicBallSettings.Count == 0)
            return;
        var setting = balls.CurrentGameMagicBallSetting;
        if (setting == null)
            return;
        if (!plainIconKept)
        {
            plainIconMaterial = icon.Material;
            plainIconKept = true;
        }
        setting.PaintIcon(icon, plainIconMaterial);
    }

    public void OnClick()
    {
        if (GameMagicSchoolDisplayer.InfoAllowed(GameStateMechineSystem.Instance.CurrentGameState))
            GameManager.Instance?.GeneralUiManager.ShowMagicBallInfo();
    }
}
