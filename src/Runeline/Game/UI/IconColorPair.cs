using Engine;

namespace Runeline;

/// <summary>An icon and the colour it is shown in.</summary>
public struct IconColorPair
{
    public Sprite? icon;
    public Color color;
}
