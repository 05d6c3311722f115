namespace Workshop.Audio;

/// <summary>An echo that crosses between the channels and darkens on every repeat.</summary>
sealed class Echo(DelaySettings settings, int delayFrames, int sampleRate)
{
    readonly float[] left = new float[Math.Max(1, delayFrames)];
    readonly float[] right = new float[Math.Max(1, delayFrames)];
    readonly float smoothing = 1f - MathF.Exp(-2f * MathF.PI * settings.tone / sampleRate);
    int at;
    float heldLeft;
    float heldRight;

    /// <summary>Adds the echoes to the interleaved buffer; a loop is played through twice so that echoes of its end reach its start.</summary>
    public void Process(float[] buffer, bool loop)
    {
        if (loop)
        {
            var copy = (float[])buffer.Clone();
            Pass(copy);
        }
        Pass(buffer);
    }

    void Pass(float[] buffer)
    {
        var feedback = Math.Clamp(settings.feedback, 0f, 0.95f);
        for (var i = 0; i < buffer.Length; i += 2)
        {
            var outLeft = left[at];
            var outRight = right[at];
            heldLeft += smoothing * (outLeft - heldLeft);
            heldRight += smoothing * (outRight - heldRight);
            // Each channel's echo returns on the other side.
            left[at] = buffer[i] + heldRight * feedback;
            right[at] = buffer[i + 1] + heldLeft * feedback;
            at = (at + 1) % left.Length;
            buffer[i] += outLeft * settings.mix;
            buffer[i + 1] += outRight * settings.mix;
        }
    }
}
