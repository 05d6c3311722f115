using Engine;

namespace Runeline;

/// <summary>A colour to fade to and how long the fade takes, kept in the configuration of whoever fades.</summary>
public struct ColorFadeData
{
    public Color color;

    /// <summary>Seconds.</summary>
    public float fadeTime;
}
