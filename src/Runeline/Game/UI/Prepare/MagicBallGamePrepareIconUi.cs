using Engine;

namespace Runeline;

/// <summary>The ball the launcher fires in the next run, as the preparation screen shows it: with the spells a run with it starts with.</summary>
public sealed class MagicBallGamePrepareIconUi : GamePrepareIconUi
{
    public Image? icon;

    [NonSerialized]
    MagicBallSetting? currentBallSetting;

    readonly BallIconPainter painter = new();

    public MagicBallSetting? CurrentBallSetting => currentBallSetting;

    public void SetBallSetting(MagicBallSetting setting)
    {
        currentBallSetting = setting;
        painter.Paint(icon, setting);
    }

    public override string TitleString() => currentBallSetting?.TitleString ?? "";

    public override string DescString() => currentBallSetting?.DescString ?? "";
}
