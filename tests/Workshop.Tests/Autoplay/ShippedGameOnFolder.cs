using Engine;
using Runeline;
using Workshop.Commands;

namespace Workshop.Tests.Autoplay;

/// <summary>
/// The shipped game started in English at a window size, as the program starts it, on a data folder of its
/// own under the temporary folder that starts empty; letting it go resets the game and removes the folder.
/// </summary>
sealed class ShippedGameOnFolder : IDisposable
{
    public readonly string Data;

    // The shipped pictures rasterised once for the whole process rather than again in each new data
    // folder; the folder goes when the process ends.
    static readonly Lazy<string> pictures = new(() =>
    {
        var path = Path.Combine(Path.GetTempPath(), $"runeline-test-pictures-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(path, recursive: true);
            }
            catch (IOException) { }
        };
        return path;
    });

    /// <summary>Starts the game on a new folder named after <paramref name="name"/>, with the random source seeded when a seed is given.</summary>
    public ShippedGameOnFolder(string name, int width = 720, int height = 1280, int? seed = null)
    {
        Data = Path.Combine(Path.GetTempPath(), $"runeline-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Data);
        RunelineRuntime.ResetAll();
        Log.ClearFailures();
        Log.ThrowOnHookFailure = true;
        Application.PersistentDataPath = Data;
        ImageLoader.CacheFolder = pictures.Value;
        Application.ContentPath = Content.Root = AutoplayCommand.FindContent()!;
        Application.SystemLanguage = "en";
        Screen.SetSize(width, height);
        if (seed is { } s)
            EngineRandom.Seed(s);
        RunelineGame.Start();
    }

    public void Dispose()
    {
        RunelineRuntime.ResetAll();
        try
        {
            Directory.Delete(Data, recursive: true);
        }
        catch (IOException) { }
    }
}
