using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Tints an interface image.</summary>
public sealed class ImageColorSetter : ColorSetterBase
{
    public Image? targetImage;

    public override Color GetColor() => targetImage?.color ?? Color.white;

    protected override void DoSetColor(Color color)
    {
        if (targetImage != null)
            targetImage.color = color;
    }
}

/// <summary>Tints an interface text.</summary>
public sealed class TextColorSetter : ColorSetterBase
{
    public Text? targetText;

    public override Color GetColor() => targetText?.color ?? Color.white;

    protected override void DoSetColor(Color color)
    {
        if (targetText != null)
            targetText.color = color;
    }
}

/// <summary>Tints several parts from one colour; each member applies its own shifter. Its colour is its first member's.</summary>
public sealed class MultiColorSetter : ColorSetterBase
{
    public List<ColorSetterBase> setters = new();

    public override Color GetColor() => setters.Count > 0 && setters[0] != null ? setters[0].GetColor() : Color.white;

    protected override void DoSetColor(Color color)
    {
        for (var i = 0; i < setters.Count; i++)
            setters[i]?.SetColor(color);
    }
}
