/*
 * Feeds one stored request to the inherited play loop.
 */
namespace Runeline;

/// <summary>Plays one fixed sound.</summary>
public sealed class SingleSoundEffectObj : SoundEffectObj
{
    public SoundEffectRequest soundEffectRequest;

    /// <summary>
    /// Read anew for each copy started, so edits reach later plays.
    /// </summary>
    public override SoundEffectRequest GetSeRequest() => soundEffectRequest;
}
