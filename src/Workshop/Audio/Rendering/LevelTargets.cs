namespace Workshop.Audio;

/// <summary>The levels that rendered music and effects are brought to and checked against.</summary>
public static class LevelTargets
{
    /// <summary>No sample comes closer to full scale than this, in dBFS.</summary>
    public const float PeakCeiling = -1f;

    /// <summary>Where the renderer places peaks at most, in dBFS: the Vorbis encoder overshoots sharp attacks by up to a decibel or so.</summary>
    public const float PeakLimit = -3f;

    /// <summary>Loudness of music before a score's own gain, as RMS in dBFS.</summary>
    public const float MusicRms = -20f;

    /// <summary>Loudest peak of an effect before its own gain, in dBFS; quiet, so that many can sound at once.</summary>
    public const float EffectPeak = -9f;

    /// <summary>The band of loudness (RMS, dBFS) a piece of music must land in.</summary>
    public static (float Low, float High) MusicBand => (-24f, -16f);

    /// <summary>The band of loudness (RMS, dBFS) an effect must land in.</summary>
    public static (float Low, float High) EffectBand => (-42f, -15f);

    /// <summary>Shortest and longest an effect may last, in seconds.</summary>
    public static (float Shortest, float Longest) EffectLength => (0.05f, 1.5f);

    public static (float Low, float High) Band(SoundKind kind) => kind == SoundKind.Music ? MusicBand : EffectBand;
}
