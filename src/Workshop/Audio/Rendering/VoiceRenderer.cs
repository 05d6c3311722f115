/*
 * Turns one note into stereo samples. Render shapes the envelopes first, since the longest sets
 * the buffer's length, then one pitch curve that the layers share. For each unison copy of each
 * layer it then generates a raw mono voice, filters it if the layer asks, and pans it into the
 * sum. A single NoiseSource serves the vibrato's phase, the oscillators' phases, the noise and the
 * plucks in turn, so adding or moving a draw changes what the later ones receive.
 */
namespace Workshop.Audio;

/// <summary>Plays one note of a patch into a stereo buffer of its own, from its start to the end of its release.</summary>
static class VoiceRenderer
{
    /// <summary>Decay constant of a 60 dB fall: e^−6.9 is a thousandth.</summary>
    const float SixtyDecibels = 6.9078f;

    const float MiddleC = 261.6256f;

    /// <summary>Renders a note; the result is interleaved stereo at the given rate.</summary>
    public static float[] Render(Patch patch, float midi, float velocity, float gateSeconds, uint seed, int sampleRate)
    {
        // Twelve semitones double the frequency, counted from note 69 at 440 Hz: 57 gives 220 Hz,
        // and fractions fall between the keys.
        var frequency = 440f * MathF.Pow(2f, (midi - 69f) / 12f);
        var noise = new NoiseSource(seed);
        // A sense of 0 makes the exponent 0 and plays every velocity at full gain; with a sense of
        // 1, velocity 0.5 gives about 0.35.
        var gain = MathF.Pow(Math.Clamp(velocity, 0f, 1f), 1.5f * patch.velocitySense);
        var envelopes = new float[patch.layers.Count][];
        var frames = 0;
        for (var i = 0; i < patch.layers.Count; i++)
        {
            envelopes[i] = EnvelopeCurve(patch.layers[i].envelope ?? patch.envelope, gateSeconds, sampleRate);
            frames = Math.Max(frames, envelopes[i].Length);
        }
        var output = new float[frames * 2];
        var vibrato = PitchCurve(patch, frames, noise.Next01(), sampleRate);
        var voice = new float[frames];
        for (var i = 0; i < patch.layers.Count; i++)
        {
            var layer = patch.layers[i];
            var envelope = envelopes[i];
            var count = Math.Max(1, layer.unison);
            // Copies with unrelated phases add up in power rather than in amplitude, hence the
            // root: four copies play at half level each.
            var share = layer.level * gain / MathF.Sqrt(count);
            for (var u = 0; u < count; u++)
            {
                // Spaces the copies evenly from −1 to 1, so three get −1, 0 and 1. A lone copy
                // sits at 0, which also avoids dividing by zero.
                var spread = count == 1 ? 0f : (float)u / (count - 1) * 2f - 1f;
                // The detune is the whole distance between the outermost copies, in cents: 20 puts
                // them 10 below and 10 above.
                var pitch = frequency * layer.ratio * MathF.Pow(2f, spread * layer.detune * 0.5f / 1200f);
                // The buffer serves all copies, and additive layers add to what it holds, so the
                // last copy must be wiped first.
                Array.Clear(voice);
                Generate(layer, pitch, voice, envelope.Length, vibrato, noise, sampleRate);
                if (layer.filter is { } filter)
                    Filter(filter, frequency, voice, envelope.Length, sampleRate);
                Pan(spread * patch.width, out var left, out var right);
                for (var n = 0; n < envelope.Length; n++)
                {
                    var sample = voice[n] * envelope[n] * share;
                    output[2 * n] += sample * left;
                    output[2 * n + 1] += sample * right;
                }
            }
        }
        return output;
    }

    /// <summary>Equal-power placement, unity in both channels at the centre.</summary>
    public static void Pan(float position, out float left, out float right)
    {
        // Maps −1 to 1 onto a quarter circle. The centre is 45°, where 0.7071 times the root of
        // two gives 1 on both sides; a full left gives 1.414 and 0.
        var angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;
        left = MathF.Cos(angle) * 1.4142135f;
        right = MathF.Sin(angle) * 1.4142135f;
    }

    /// <summary>
    /// Builds the gain of each frame: a linear rise, an exponential fall towards the sustain level,
    /// then the release. The release starts from the last level reached, so a gate that ends during
    /// the rise lets go from partway up: a rise of 480 frames cut at 240 releases from about 0.5.
    /// </summary>
    static float[] EnvelopeCurve(Envelope envelope, float gateSeconds, int sampleRate)
    {
        // A floor of a millisecond on the rise keeps a note from starting with a step.
        var attack = MathF.Max(envelope.attack, 0.001f) * sampleRate;
        var decay = MathF.Max(envelope.decay, 0.001f) * sampleRate;
        var release = MathF.Max(envelope.release, 0.005f) * sampleRate;
        var gate = Math.Max(1, (int)(gateSeconds * sampleRate));
        var length = gate + (int)release + 1;
        var curve = new float[length];
        var level = 0f;
        for (var n = 0; n < gate; n++)
        {
            // Only the distance above the sustain level decays, and a thousandth of it is left
            // after the decay time: a sustain of 0.5 has then come down to 0.5005.
            level = n < attack ? n / attack : envelope.sustain + (1f - envelope.sustain) * MathF.Exp(-(n - attack) * SixtyDecibels / decay);
            curve[n] = level;
        }
        for (var n = gate; n < length; n++)
            curve[n] = level * MathF.Exp(-(n - gate) * SixtyDecibels / release);
        // The last 2 ms reach exactly zero, so a note never ends on a step either.
        var fade = Math.Min(length, sampleRate / 500);
        // Runs backwards from the last frame, which is multiplied by 0.
        for (var n = 0; n < fade; n++)
            curve[length - 1 - n] *= (float)n / fade;
        return curve;
    }

    /// <summary>The note's pitch over time as a factor of its frequency: the glide into it, then the vibrato.</summary>
    static float[] PitchCurve(Patch patch, int frames, float phase, int sampleRate)
    {
        var factor = new float[frames];
        var step = patch.vibratoRate / sampleRate;
        // The factor for one frame; multiplying by it repeatedly leaves a thousandth of the glide
        // after the glide time, without an exponential per frame.
        var fall = MathF.Exp(-SixtyDecibels / (MathF.Max(patch.glideTime, 0.001f) * sampleRate));
        var glide = patch.glide;
        for (var n = 0; n < frames; n++)
        {
            // Vibrato is in cents and glide in semitones, so a glide of −2 starts 200 cents low,
            // at about 0.89 of the frequency, and rises into the note.
            var cents = patch.vibratoCents * SineTable.Sin(phase + n * step) + glide * 100f;
            factor[n] = cents == 0 ? 1f : MathF.Pow(2f, cents / 1200f);
            glide *= fall;
        }
        return factor;
    }

    /// <summary>
    /// Fills the voice with the layer's raw sound, before envelope and filter. Phases count in
    /// cycles, as SineTable expects, and the pitch curve scales each step rather than the phase, so
    /// the wave bends without jumps.
    /// </summary>
    static void Generate(PatchLayer layer, float pitch, float[] voice, int frames, float[] vibrato, NoiseSource noise, int sampleRate)
    {
        var nyquist = sampleRate * 0.45f;
        switch (layer.kind)
        {
            case LayerKind.Additive:
                foreach (var partial in layer.partials)
                {
                    var step = (double)pitch * partial.ratio / sampleRate;
                    // A partial above half the rate would fold back as a false lower tone. The
                    // skip comes before the phase is drawn, so a skipped partial takes nothing
                    // from the noise source.
                    if (pitch * partial.ratio > nyquist)
                        continue;
                    double phase = noise.Next01();
                    var fall = partial.decay > 0 ? MathF.Exp(-SixtyDecibels / (partial.decay * sampleRate)) : 1f;
                    var amplitude = partial.level;
                    for (var n = 0; n < frames; n++)
                    {
                        voice[n] += SineTable.Sin(phase) * amplitude;
                        phase += step * vibrato[n];
                        amplitude *= fall;
                    }
                }
                break;
            case LayerKind.Fm:
            {
                double carrier = noise.Next01();
                double modulator = 0;
                var step = (double)pitch / sampleRate;
                var fall = layer.indexDecay > 0 ? MathF.Exp(-SixtyDecibels / (layer.indexDecay * sampleRate)) : 1f;
                var swing = 1f;
                for (var n = 0; n < frames; n++)
                {
                    // The depth falls from the full index to its sustained share: an index of 4
                    // with a sustain of 0.25 goes from 4 towards 1.
                    var index = layer.index * (layer.indexSustain + (1f - layer.indexSustain) * swing);
                    // The index is in radians, while the table takes cycles, hence the division by
                    // 2π.
                    voice[n] = SineTable.Sin(carrier + index / (2f * MathF.PI) * SineTable.Sin(modulator));
                    carrier += step * vibrato[n];
                    modulator += step * layer.modRatio * vibrato[n];
                    swing *= fall;
                }
                break;
            }
            case LayerKind.Saw:
            {
                var phase = noise.Next01();
                for (var n = 0; n < frames; n++)
                {
                    var step = pitch * vibrato[n] / sampleRate;
                    voice[n] = 2f * phase - 1f - SmoothStep(phase, step);
                    phase += step;
                    if (phase >= 1f)
                        phase -= 1f;
                }
                break;
            }
            case LayerKind.Pluck:
                Pluck(layer, pitch, voice, frames, noise, sampleRate);
                break;
            case LayerKind.Noise:
                for (var n = 0; n < frames; n++)
                    voice[n] = noise.NextSigned();
                break;
        }
    }

    /// <summary>The correction that takes the step out of a sawtooth's wrap, so that it does not alias.</summary>
    static float SmoothStep(float phase, float step)
    {
        // Bends the ramp within one step of the wrap on either side, so that both ends meet at 0:
        // just before the wrap the ramp is 1 and the correction 1, just after it they are −1 and
        // −1.
        if (phase < step)
        {
            var x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    /// <summary>
    /// Models a plucked string: a burst of noise one period long goes round a delay line, and each
    /// pass is smoothed and slightly weakened, so the tone dulls and dies away. The floor of 2 on
    /// the delay ensures that both samples read between have already been written.
    /// </summary>
    static void Pluck(PatchLayer layer, float pitch, float[] voice, int frames, NoiseSource noise, int sampleRate)
    {
        var damping = Math.Clamp(layer.damping, 0f, 1f);
        // The loop's smoothing delays by half a sample times its weight; the line is shortened to match.
        var delay = MathF.Max(2f, sampleRate / pitch - 0.5f * damping);
        // The gain of one pass, chosen so that the ring time brings a fall to a thousandth: 2
        // seconds at 100 Hz are 200 passes of about 0.966 each.
        var loss = MathF.Pow(10f, -3f / (MathF.Max(layer.ringTime, 0.01f) * pitch));
        var burst = (int)MathF.Round(sampleRate / pitch);
        var excitation = new float[burst];
        var smoothing = 0.05f + 0.95f * layer.brightness * layer.brightness;
        var held = 0f;
        var mean = 0f;
        for (var n = 0; n < burst; n++)
        {
            held += smoothing * (noise.NextSigned() - held);
            excitation[n] = held;
            mean += held / burst;
        }
        var loudest = 1e-6f;
        for (var n = 0; n < burst; n++)
        {
            // The loop's smoothing lets a constant through whole, so an offset left in the burst
            // would go round with the tone.
            excitation[n] -= mean;
            loudest = MathF.Max(loudest, MathF.Abs(excitation[n]));
        }
        // A ring a little longer than the delay, so that the oldest sample still needed is not yet
        // overwritten.
        var line = new float[(int)delay + 4];
        var previous = 0f;
        for (var n = 0; n < frames; n++)
        {
            var back = n - delay;
            var read = 0f;
            if (back >= 0)
            {
                var whole = (int)back;
                var fraction = back - whole;
                var a = line[whole % line.Length];
                var b = line[(whole + 1) % line.Length];
                read = a + (b - a) * fraction;
            }
            var smoothed = read * (1f - damping * 0.5f) + previous * (damping * 0.5f);
            previous = read;
            var sample = (n < burst ? excitation[n] / loudest : 0f) + loss * smoothed;
            line[n % line.Length] = sample;
            voice[n] = sample * 0.5f;
        }
    }

    static void Filter(FilterSettings settings, float frequency, float[] voice, int frames, int sampleRate)
    {
        var filter = new ToneFilter(settings.mode, sampleRate);
        // With a key tracking of 1 the corner follows the note, doubling an octave above middle C;
        // with 0 it stays at the cutoff.
        var corner = settings.cutoff * MathF.Pow(frequency / MiddleC, settings.keyTrack);
        var fall = MathF.Exp(-SixtyDecibels / (MathF.Max(settings.sweepTime, 0.001f) * sampleRate));
        var opening = settings.sweep;
        // Needed even without a sweep, as the loop then never sets the corner. The sweep is in
        // octaves: 2 opens at four times the corner and falls back to it.
        filter.SetCorner(corner * MathF.Pow(2f, opening), settings.resonance);
        for (var n = 0; n < frames; n++)
        {
            // Moving the corner every 16 samples is smooth to the ear and far cheaper than every sample.
            if (settings.sweep != 0 && (n & 15) == 0)
                filter.SetCorner(corner * MathF.Pow(2f, opening), settings.resonance);
            voice[n] = filter.Tick(voice[n]);
            opening *= fall;
        }
    }
}
