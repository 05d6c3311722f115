namespace Runeline;

/// <summary>A request to play one sound effect.</summary>
public struct SoundEffectRequest { }
