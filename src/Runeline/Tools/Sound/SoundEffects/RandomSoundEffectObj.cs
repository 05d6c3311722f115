using Engine;

namespace Runeline;

/// <summary>Plays one of several sounds, picked evenly at each play; with no sounds listed it stays silent.</summary>
public sealed class RandomSoundEffectObj : SoundEffectObj
{
    public List<SoundEffectRequest> soundEffectRequests = new();

    public override SoundEffectRequest GetSeRequest() =>
        soundEffectRequests.Count == 0 ? default : soundEffectRequests[EngineRandom.Range(0, soundEffectRequests.Count)];
}
