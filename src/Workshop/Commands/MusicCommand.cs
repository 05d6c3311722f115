using System.CommandLine;
using System.Globalization;
using Engine;
using Workshop.Audio;

namespace Workshop.Commands;

/// <summary>
/// `./dev music`: renders every score in audio/ to content/audio/music and every sound to content/audio/sfx as Ogg
/// Vorbis, then reads each file back and prints its measured length, peak, loudness and loop seam.
/// </summary>
public static class MusicCommand
{
    /// <summary>Vorbis quality of music: about 70 to 90 kbit/s for these soft, slow pieces; lower grades leave audible coding error where a loop wraps.</summary>
    const float MusicQuality = 2f;

    /// <summary>Vorbis quality of effects: higher, since they are short and carry the attacks.</summary>
    const float EffectQuality = 3f;

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Render only the score or sound of this name." };
        var tracks = new Option<bool>("--tracks") { Description = "Also print each track's loudness against its whole piece." };
        var command = new Command("music", "Render the music and sound effects from their scores and measure them.");
        command.Options.Add(only);
        command.Options.Add(tracks);
        command.SetAction(result => Run(FindContent(), result.GetValue(only), result.GetValue(tracks), Console.Out));
        return command;
    }

    public static int Run(string content, string? only, bool tracks, TextWriter output)
    {
        var audio = Path.Combine(content, "audio");
        // The scores and patches are sources beside the content folder; only the rendered files ship.
        var sources = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "audio");
        AudioLibrary library;
        try
        {
            library = AudioLibrary.Load(sources);
        }
        catch (FormatException e)
        {
            output.WriteLine(e.Message);
            return 1;
        }
        var jobs = new List<(Score Score, SoundKind Kind, string Folder)>();
        foreach (var score in library.music)
            if (only == null || score.name == only)
                jobs.Add((score, SoundKind.Music, Path.Combine(audio, "music")));
        foreach (var score in library.effects)
            if (only == null || score.name == only)
                jobs.Add((score, SoundKind.Effect, Path.Combine(audio, "sfx")));
        if (jobs.Count == 0)
        {
            output.WriteLine(only == null ? "No scores or sounds in " + audio : $"No score or sound is named \"{only}\".");
            return 1;
        }

        var codec = OggEncoder.CodecArguments();
        var written = new HashSet<string>(StringComparer.Ordinal);
        var failures = 0;
        long bytes = 0;
        output.WriteLine($"{"name", -22} {"seconds", 8} {"peak dB", 8} {"rms dB", 8} {"seam", 11} {"kbit/s", 7}  check");
        foreach (var (score, kind, folder) in jobs)
        {
            List<RenderedSound> sounds;
            try
            {
                sounds = ScoreRenderer.Render(score, kind, library.patches);
            }
            catch (FormatException e)
            {
                output.WriteLine(e.Message);
                failures++;
                continue;
            }
            if (tracks && kind == SoundKind.Music)
                PrintBalance(score, library, output);
            foreach (var sound in sounds)
            {
                var path = Path.Combine(folder, sound.Name + ".ogg");
                OggEncoder.Write(sound, path, codec, kind == SoundKind.Music ? MusicQuality : EffectQuality);
                written.Add(Path.GetFullPath(path));
                var size = new FileInfo(path).Length;
                bytes += size;
                var (problems, fileSeam) = Check(sound, path);
                if (problems.Length > 0)
                    failures++;
                var levels = Levels.Measure(sound.Samples);
                var seam = sound.Loop
                    ? string.Create(CultureInfo.InvariantCulture, $"{LoopSeam.Measure(sound.Samples).Ratio:0.00}/{fileSeam:0.00}")
                    : "-";
                var rate = size * 8 / 1000f / sound.Seconds;
                output.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{sound.Name, -22} {sound.Seconds, 8:0.00} {levels.PeakDb, 8:0.0} {levels.RmsDb, 8:0.0} {seam, 11} {rate, 7:0}  {(problems.Length == 0 ? "ok" : problems)}"
                    )
                );
            }
        }
        if (only == null)
            RemoveStale(audio, written, output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{written.Count} files, {bytes / 1024f / 1024f:0.00} MB, {failures} failing"));
        return failures == 0 ? 0 : 1;
    }

    static void PrintBalance(Score score, AudioLibrary library, TextWriter output)
    {
        var balance = ScoreRenderer.TrackBalance(score, library.patches);
        for (var t = 0; t < balance.Length; t++)
            output.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"  {t + 1}. {score.tracks[t].patch, -18} {balance[t], 6:0.0} dB against the whole")
            );
    }

    /// <summary>
    /// What is wrong with a rendered sound and the file made from it, or nothing; and the seam of the file
    /// as read back, in typical changes (the render's and the file's are both printed; the file's carries the
    /// coder's own error on top).
    /// </summary>
    static (string Problems, float FileSeam) Check(RenderedSound sound, string path)
    {
        var fileSeam = 0f;
        var problems = new List<string>();
        var levels = Levels.Measure(sound.Samples);
        var (low, high) = LevelTargets.Band(sound.Kind);
        if (levels.PeakDb >= LevelTargets.PeakCeiling)
            problems.Add($"peak above {LevelTargets.PeakCeiling} dBFS");
        if (levels.RmsDb < low || levels.RmsDb > high)
            problems.Add($"loudness outside {low} to {high} dBFS");
        var (shortest, longest) = LevelTargets.EffectLength;
        if (sound.Kind == SoundKind.Effect && (sound.Seconds < shortest || sound.Seconds > longest))
            problems.Add($"lasts {sound.Seconds:0.###} s, outside {shortest} to {longest} s");
        if (sound.Loop && !LoopSeam.Measure(sound.Samples).Smooth)
            problems.Add("click at the loop seam");
        // The file is read back as the game reads it: it must hold the whole sound, sample for sample in length.
        using var stream = File.OpenRead(path);
        var clip = AudioClip.FromOgg(stream, sound.Name);
        if (clip.frames != sound.Frames || clip.channels != 2 || clip.frequency != ScoreRenderer.SampleRate)
            problems.Add($"file holds {clip.frames} frames at {clip.frequency} Hz, {clip.channels} channels; rendered {sound.Frames}");
        else
        {
            if (Levels.Measure(clip.data).PeakDb >= LevelTargets.PeakCeiling)
                problems.Add("encoded peak above the ceiling");
            var seam = LoopSeam.MeasureEncoded(sound.Samples, clip.data);
            fileSeam = seam.Ratio;
            if (sound.Loop && !seam.Smooth)
                problems.Add("the file adds a click at the loop seam");
        }
        return (string.Join("; ", problems), fileSeam);
    }

    /// <summary>Removes files that no score makes any more, so a renamed piece leaves nothing behind.</summary>
    static void RemoveStale(string audio, HashSet<string> written, TextWriter output)
    {
        foreach (var folder in new[] { "music", "sfx" })
        {
            var path = Path.Combine(audio, folder);
            if (!Directory.Exists(path))
                continue;
            foreach (var file in Directory.GetFiles(path, "*.ogg"))
                if (!written.Contains(Path.GetFullPath(file)))
                {
                    File.Delete(file);
                    output.WriteLine($"removed {Path.GetRelativePath(audio, file)}, which no score makes");
                }
        }
    }

    /// <summary>The repository's content folder, found from the working directory upwards.</summary>
    static string FindContent()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Runeline.slnx")))
                return Path.Combine(folder.FullName, "content");
        throw new DirectoryNotFoundException("Run this inside the repository: no Runeline.slnx above " + Environment.CurrentDirectory);
    }
}
