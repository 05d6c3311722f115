namespace Runeline;

/// <summary>How loud the music plays: silent, turned down under a scene, or at its full level.</summary>
public enum VolumeState
{
    Mute = 0,
    Low = 1,
    Full = 2,
}
