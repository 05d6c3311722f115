using System.Diagnostics;

namespace Engine.Tests;

/// <summary>Makes a test's own sound or picture file with the machine's ffmpeg, where there is one.</summary>
static class Ffmpeg
{
    /// <summary>Writes <paramref name="path"/> from the input and encoding arguments; false without ffmpeg or when it fails.</summary>
    public static bool Make(string path, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add("-hide_banner");
            start.ArgumentList.Add("-loglevel");
            start.ArgumentList.Add("error");
            foreach (var a in arguments)
                start.ArgumentList.Add(a);
            start.ArgumentList.Add("-y");
            start.ArgumentList.Add(path);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0 && File.Exists(path);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
