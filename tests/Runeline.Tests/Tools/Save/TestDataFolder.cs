using Engine;

namespace Runeline.Tests.Tools.Save;

/// <summary>
/// Points the data folder of the process at a fresh, empty folder, so no test reads or writes the
/// player's saves, and the content folder at the repository's own.
/// </summary>
static class TestDataFolder
{
    static string? previous;

    // The shipped pictures rasterised once for all the tests of the process rather than again for each
    // fresh data folder; the folder goes when the process ends.
    static readonly Lazy<string> pictures = new(() =>
    {
        var path = Path.Combine(Path.GetTempPath(), "runeline-test-pictures-" + Guid.NewGuid().ToString("N"));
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

    public static string Fresh()
    {
        // Tests run one at a time, so the folder of the test before is no longer in use.
        if (previous != null)
        {
            try
            {
                Directory.Delete(previous, recursive: true);
            }
            catch (IOException) { }
        }
        var path = Path.Combine(Path.GetTempPath(), "runeline-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        Application.PersistentDataPath = previous = path;
        ImageLoader.CacheFolder = pictures.Value;
        Application.ContentPath = RepositoryContent();
        Application.SystemLanguage = "en";
        return path;
    }

    public static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "text")))
                return content;
        }
        return "content";
    }
}
