using System.Diagnostics;

namespace Workshop.Audio;

/// <summary>Encodes rendered sound to Ogg Vorbis through an ffmpeg process, fed raw floats on its input.</summary>
public static class OggEncoder
{
    /// <summary>Finds the Vorbis encoder ffmpeg has: the reference library, or its own experimental one.</summary>
    public static string[] CodecArguments()
    {
        var encoders = Run(["-hide_banner", "-encoders"], null).Output;
        return encoders.Contains("libvorbis", StringComparison.Ordinal) ? ["-c:a", "libvorbis"] : ["-c:a", "vorbis", "-strict", "-2"];
    }

    /// <summary>Writes the sound to the path; quality is Vorbis's scale (0 is about 64 kbit/s, 2 about 96).</summary>
    public static void Write(RenderedSound sound, string path, string[] codec, float quality)
    {
        var bytes = new byte[sound.Samples.Length * sizeof(float)];
        Buffer.BlockCopy(sound.Samples, 0, bytes, 0, bytes.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".part";
        List<string> arguments =
        [
            "-hide_banner",
            "-loglevel",
            "error",
            "-y",
            "-f",
            "f32le",
            "-ar",
            ScoreRenderer.SampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-ac",
            "2",
            "-i",
            "pipe:0",
            .. codec,
            "-q:a",
            quality.ToString(System.Globalization.CultureInfo.InvariantCulture),
            // No tags or encoder stamp: the same render gives the same file.
            "-map_metadata",
            "-1",
            "-fflags",
            "+bitexact",
            "-f",
            "ogg",
            temporary,
        ];
        var result = Run(arguments, bytes);
        if (result.ExitCode != 0)
        {
            File.Delete(temporary);
            throw new IOException($"ffmpeg could not encode {sound.Name}: {result.Error.Trim()}");
        }
        File.Move(temporary, path, overwrite: true);
    }

    static (int ExitCode, string Output, string Error) Run(IEnumerable<string> arguments, byte[]? input)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new IOException("ffmpeg did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new IOException("ffmpeg is needed to encode Ogg Vorbis and was not found on the path", e);
        }
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            try
            {
                if (input != null)
                    process.StandardInput.BaseStream.Write(input);
                process.StandardInput.Close();
            }
            catch (IOException)
            {
                // ffmpeg stopped reading; its exit code and message below tell why.
            }
            process.WaitForExit();
            return (process.ExitCode, output.Result, error.Result);
        }
    }
}
