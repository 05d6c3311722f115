using Engine;

namespace Runeline;

/// <summary>Base of the on/off colour switches that give a window its normal or its warning colours.</summary>
public abstract class SwitchColorUi : Component
{
    public abstract void SetSwitchOn(bool isOn);
}

/// <summary>Colours one image by the switch.</summary>
public sealed class SwitchColorImage : SwitchColorUi
{
    public Graphic? image;
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    public override void SetSwitchOn(bool isOn)
    {
        if (image != null)
            image.Color = isOn ? onColor : offColor;
    }
}

/// <summary>Passes the switch to every member, in list order.</summary>
public sealed class SwitchColorGroup : SwitchColorUi
{
    public List<SwitchColorUi> subObjs = new();

    public override void SetSwitchOn(bool isOn)
    {
        for (var i = 0; i < subObjs.Count; i++)
            subObjs[i]?.SetSwitchOn(isOn);
    }
}
