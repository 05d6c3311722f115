using Engine;

namespace Runeline;

/// <summary>
/// Shows balls on one interface image: each ball's picture, colour and emblem. The image's own material is
/// kept from the first use, for a ball without an emblem and for a screen that shows something else there.
/// </summary>
public sealed class BallIconPainter
{
    Material? plainMaterial;
    bool kept;

    public void Paint(Image? image, MagicBallSetting setting)
    {
        if (image == null)
            return;
        Keep(image);
        image.Sprite = setting.IconSprite;
        image.color = setting.IconColor;
        image.Material = setting.Icon ?? plainMaterial;
    }

    /// <summary>Gives the image its own material back.</summary>
    public void Restore(Image? image)
    {
        if (image == null)
            return;
        Keep(image);
        image.Material = plainMaterial;
    }

    void Keep(Image image)
    {
        if (kept)
            return;
        plainMaterial = image.Material;
        kept = true;
    }
}
