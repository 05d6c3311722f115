namespace Workshop.Audio;

/// <summary>One note of a track, placed in beats from the start of the piece.</summary>
public readonly record struct NoteEvent(float StartBeat, float Beats, float Midi, float Velocity);
