using Engine;

namespace Runeline.Tools.Objects;

/// <summary>One fade step, kept in the caller's own configuration: a colour and the seconds to reach it.</summary>
public struct ColorFadeData
{
    public Color color;

    /// <summary>Seconds.</summary>
    public float fadeTime;
}
