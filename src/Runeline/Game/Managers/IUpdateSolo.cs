namespace Runeline;

/// <summary>
/// An exclusive update (a cast magic, a brick power that takes over the field) that freezes the world
/// while it runs on unscaled frame time.
/// </summary>
public interface IUpdateSolo
{
    void SoloStart();

    /// <summary>One rendered frame of the solo, in unscaled seconds.</summary>
    void SoloUpdate(float deltaTime);

    void SoloFinish();

    bool IsSoloFinish();

    /// <summary>True when the player may go on drawing spell lines during the solo.</summary>
    bool CanDrawSync();
}
