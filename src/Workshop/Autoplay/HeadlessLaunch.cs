using Engine;
using Runeline;

namespace Workshop.Autoplay;

/// <summary>
/// Readies a fresh game in this process as a launch of the program would, without a window: every
/// process-wide object let go, the shipped content, English, a screen of the given size and a seeded
/// engine random. The caller starts the game after whatever it sets up of its own.
/// </summary>
static class HeadlessLaunch
{
    /// <summary>With <paramref name="emptyFolder"/>, the save folder is emptied first, so that no earlier game's saves are read.</summary>
    public static void Prepare(string content, string data, bool emptyFolder, int width, int height, int seed)
    {
        RunelineRuntime.ResetAll();
        Log.ClearFailures();
        Log.ThrowOnHookFailure = true;
        if (emptyFolder)
        {
            if (Directory.Exists(data))
                Directory.Delete(data, true);
            Directory.CreateDirectory(data);
        }
        Application.PersistentDataPath = data;
        Application.ContentPath = content;
        Content.Root = content;
        Application.SystemLanguage = "en";
        Screen.SetSize(width, height);
        EngineRandom.Seed(seed);
    }
}
