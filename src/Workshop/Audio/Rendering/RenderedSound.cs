namespace Workshop.Audio;

/// <summary>A rendered score: interleaved stereo floats at the synthesiser's rate, ready to measure and encode.</summary>
public sealed record RenderedSound(string Name, SoundKind Kind, float[] Samples, bool Loop)
{
    public int Frames => Samples.Length / 2;

    public float Seconds => (float)Frames / ScoreRenderer.SampleRate;
}
