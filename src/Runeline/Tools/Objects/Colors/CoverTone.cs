namespace Runeline.Tools.Objects;

/// <summary>Which part of the covers' tone a fader drives.</summary>
public enum CoverTone
{
    Saturation,
    Brightness,
}
