using Engine;

namespace Runeline;

/// <summary>An environment's icon on a screen: its own picture once met, the unknown sign before.</summary>
public sealed class EnviIcon : Component
{
    public Image? image;
    public EnvironmentSO? envi;

    protected override void OnEnable()
    {
        if (image == null || envi == null)
            return;
        if (envi.EncounterTimes != 0)
        {
            image.sprite = envi.iconSprite;
            image.color = envi.iconColor;
        }
        else if (GameManager.Instance?.GeneralResourceManager.unknowIcon is { } unknown)
        {
            image.sprite = unknown.icon;
            image.color = unknown.color;
        }
    }
}
