namespace Workshop.Audio;

/// <summary>What a rendered score is for, which sets the level it is brought to and the band it must land in.</summary>
public enum SoundKind
{
    /// <summary>A looping piece, brought to a steady loudness.</summary>
    Music,

    /// <summary>A short one-shot sound, kept well below full scale so that many can play together.</summary>
    Effect,
}
