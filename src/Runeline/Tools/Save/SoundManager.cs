namespace Runeline;

/// <summary>Plays the music with its volume states and the pooled sound effects.</summary>
public sealed class SoundManager : ManagerBase { }
