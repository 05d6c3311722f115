namespace Runeline;

/// <summary>A factor of the world's speed during a battle: a spell being drawn, a slowing effect, a solo.</summary>
public interface IGameTimeScaler
{
    /// <summary>
    /// This scaler's factor. <paramref name="syncStrings"/> holds the tags of the scalers asked before it in
    /// this computation; a scaler whose non-empty tag is already there returns 1, so a shared tag counts once.
    /// </summary>
    float GetPassTimeScale(HashSet<string> syncStrings);

    /// <summary>The sync tag, or the empty text for none.</summary>
    string SyncString();
}
