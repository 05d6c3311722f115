namespace Workshop.Audio;

/// <summary>
/// Plays a score through its patches into one stereo buffer and brings it to its kind's level. A looping
/// score wraps every note's ring-out, echo and reverb tail from its end back onto its start, so the last
/// sample flows into the first; an effect keeps its tail and is trimmed where it falls silent.
/// </summary>
public static class ScoreRenderer
{
    public const int SampleRate = 48000;

    /// <summary>How far below its own peak an effect's tail counts as silent, in dB.</summary>
    const float SilenceBelowPeak = 60f;

    /// <summary>Renders a score, one sound for each of its variants (or one when it has none).</summary>
    public static List<RenderedSound> Render(Score score, SoundKind kind, IReadOnlyDictionary<string, Patch> patches)
    {
        if (score.variants.Count == 0)
            return [RenderOne(score, kind, patches, 0f, score.name)];
        var sounds = new List<RenderedSound>();
        for (var i = 0; i < score.variants.Count; i++)
            sounds.Add(RenderOne(score, kind, patches, score.variants[i], $"{score.name}-{i + 1}"));
        return sounds;
    }

    /// <summary>
    /// Renders a score once. Given a solo track, only that track sounds; unnormalised, the levels are the
    /// raw sum, so that tracks can be compared with the whole.
    /// </summary>
    public static RenderedSound RenderOne(
        Score score,
        SoundKind kind,
        IReadOnlyDictionary<string, Patch> patches,
        float transpose,
        string name,
        int solo = -1,
        bool normalise = true
    )
    {
        if (score.tempo <= 0 || score.bars < 1 || score.beatsPerBar < 1)
            throw new FormatException($"{score.name}: tempo, bars and beatsPerBar must be above 0");
        var key = MusicalKey.Parse(score.key);
        var loopFrames = score.LengthFrames(SampleRate);
        var beat = score.BeatSeconds;

        var voices = new List<(int Track, int Start, float[] Samples)>();
        for (var t = 0; t < score.tracks.Count; t++)
        {
            var track = score.tracks[t];
            if (!patches.TryGetValue(track.patch, out var patch))
                throw new FormatException(
                    $"{score.name}: track {t + 1} plays patch \"{track.patch}\", which is not among {string.Join(", ", patches.Keys)}"
                );
            List<NoteEvent> events;
            try
            {
                events = NoteParser.Parse(track, score, key);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{score.name}: track {t + 1}: {e.Message}", e);
            }
            var written = score.bars * score.beatsPerBar;
            if (score.loop && events.Count > 0 && events[^1].StartBeat + events[^1].Beats > written + 0.001f)
                throw new FormatException(
                    $"{score.name}: track {t + 1} ({track.patch}) runs to beat {events[^1].StartBeat + events[^1].Beats:0.##}, past the loop's {written} beats"
                );
            if (solo >= 0 && t != solo)
                continue;
            var random = new NoiseSource(NoiseSource.Hash(score.name, score.seed * 31 + t));
            foreach (var note in events)
            {
                var shift = random.NextSigned() * track.humanize / 1000f;
                var start = Math.Max(0, (int)MathF.Round((note.StartBeat * beat + shift) * SampleRate));
                var velocity = Math.Clamp(note.Velocity * (1f + track.velocitySpread * random.NextSigned()), 0f, 1f);
                var samples = VoiceRenderer.Render(
                    patch,
                    note.Midi + transpose,
                    velocity,
                    note.Beats * beat * track.legato,
                    random.NextUInt(),
                    SampleRate
                );
                voices.Add((t, start, samples));
            }
        }

        var tailFrames = (int)(MathF.Max(score.tail, 0f) * SampleRate);
        var frames = score.loop ? loopFrames : loopFrames + tailFrames;
        var dry = new float[frames * 2];
        var send = new float[frames * 2];
        var trackBuffer = new float[frames * 2];
        var anyReverb = false;
        for (var t = 0; t < score.tracks.Count; t++)
        {
            if (solo >= 0 && t != solo)
                continue;
            var track = score.tracks[t];
            var patch = patches[track.patch];
            Array.Clear(trackBuffer);
            foreach (var voice in voices)
                if (voice.Track == t)
                    Place(voice.Samples, voice.Start, trackBuffer, frames, score.loop);
            if (patch.delay is { } delay)
                new Echo(delay, (int)(delay.beats * beat * SampleRate), SampleRate).Process(trackBuffer, score.loop);
            VoiceRenderer.Pan(track.pan, out var left, out var right);
            var gain = Decibels.ToGain(track.level);
            var wet = patch.reverb;
            anyReverb |= wet > 0;
            for (var i = 0; i < trackBuffer.Length; i += 2)
            {
                var l = trackBuffer[i] * gain * left;
                var r = trackBuffer[i + 1] * gain * right;
                dry[i] += l;
                dry[i + 1] += r;
                send[i] += l * wet;
                send[i + 1] += r * wet;
            }
        }
        if (anyReverb)
        {
            new Room(score.reverb, SampleRate).Process(send, score.loop);
            for (var i = 0; i < dry.Length; i++)
                dry[i] += send[i] * score.reverb.level;
        }

        if (normalise)
            Normalise(dry, kind, score.gain, score.loop);
        if (!score.loop)
        {
            FadeOut(dry, Math.Max(tailFrames / 2, SampleRate / 200));
            dry = TrimSilence(dry);
        }
        return new RenderedSound(name, kind, dry, score.loop);
    }

    /// <summary>Each track's loudness (RMS) against the whole mix, in dB, for balancing a score.</summary>
    public static float[] TrackBalance(Score score, IReadOnlyDictionary<string, Patch> patches)
    {
        var whole = Levels.Measure(RenderOne(score, SoundKind.Music, patches, 0f, score.name, normalise: false).Samples).RmsDb;
        var balance = new float[score.tracks.Count];
        for (var t = 0; t < balance.Length; t++)
            balance[t] = Levels.Measure(RenderOne(score, SoundKind.Music, patches, 0f, score.name, t, normalise: false).Samples).RmsDb - whole;
        return balance;
    }

    /// <summary>Adds a note into a track; in a loop whatever runs past the end continues from the start.</summary>
    static void Place(float[] voice, int start, float[] track, int frames, bool loop)
    {
        var count = voice.Length / 2;
        for (var n = 0; n < count; n++)
        {
            var at = start + n;
            if (loop)
                at %= frames;
            else if (at >= frames)
                break;
            track[2 * at] += voice[2 * n];
            track[2 * at + 1] += voice[2 * n + 1];
        }
    }

    /// <summary>Most that the limiter may take off a piece's loudest moments, in dB.</summary>
    const float MostLimiting = 6f;

    /// <summary>
    /// Music is brought to its loudness, with at most a few peaks held down by the limiter; effects are
    /// brought to their peak. Neither ever goes above the peak limit.
    /// </summary>
    static void Normalise(float[] samples, SoundKind kind, float gainDb, bool loop)
    {
        var measured = Levels.Measure(samples);
        if (measured.PeakDb <= Decibels.Floor)
            return;
        var wanted = kind == SoundKind.Music ? LevelTargets.MusicRms + gainDb - measured.RmsDb : LevelTargets.EffectPeak + gainDb - measured.PeakDb;
        var allowed = LevelTargets.PeakLimit - measured.PeakDb + (kind == SoundKind.Music ? MostLimiting : 0f);
        var gain = Decibels.ToGain(MathF.Min(wanted, allowed));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        if (kind == SoundKind.Music)
            PeakLimiter.Apply(samples, Decibels.ToGain(LevelTargets.PeakLimit), loop, SampleRate);
    }

    /// <summary>Lets an effect's last frames die away smoothly, so that a long ring ends where its tail is over.</summary>
    static void FadeOut(float[] samples, int frames)
    {
        var total = samples.Length / 2;
        frames = Math.Min(frames, total);
        for (var n = 0; n < frames; n++)
        {
            var weight = 0.5f - 0.5f * MathF.Cos(MathF.PI * n / frames);
            samples[2 * (total - 1 - n)] *= weight;
            samples[2 * (total - 1 - n) + 1] *= weight;
        }
    }

    /// <summary>Cuts an effect's tail where it has fallen 60 dB below its peak, ending on a short fade.</summary>
    static float[] TrimSilence(float[] samples)
    {
        var threshold = Decibels.ToGain(Levels.Measure(samples).PeakDb - SilenceBelowPeak);
        var last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < threshold)
            last--;
        var frames = Math.Max(1, last / 2 + 1);
        var trimmed = samples.AsSpan(0, frames * 2).ToArray();
        var fade = Math.Min(frames, SampleRate / 200);
        for (var n = 0; n < fade; n++)
        {
            var weight = (float)n / fade;
            trimmed[2 * (frames - 1 - n)] *= weight;
            trimmed[2 * (frames - 1 - n) + 1] *= weight;
        }
        return trimmed;
    }
}
