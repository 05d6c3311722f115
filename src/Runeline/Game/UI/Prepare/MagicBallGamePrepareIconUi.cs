using Engine;

namespace Runeline;

/// <summary>The ball the launcher fires in the next run, as the preparation screen shows it.</summary>
public sealed class MagicBallGamePrepareIconUi : GamePrepareIconUi
{
    public Image? icon;

    [NonSerialized]
    MagicBallSetting? currentBallSetting;

    // The icon's own material, for a ball without an emblem.
    [NonSerialized]
    Material? plainIconMaterial;

    [NonSerialized]
    bool plainIconKept;

    public MagicBallSetting? CurrentBallSetting => currentBallSetting;

    public void SetBallSetting(MagicBallSetting setting)
    {
        currentBallSetting = setting;
        if (icon == null)
            return;
        if (!plainIconKept)
        {
            plainIconMaterial = icon.Material;
            plainIconKept = true;
        }
        setting.PaintIcon(icon, plainIconMaterial);
    }

    public override string TitleString() => currentBallSetting?.TitleString ?? "";

    public override string DescString() => currentBallSetting?.DescStringWithoutSpell ?? "";
}
