using Engine;

namespace Runeline.Tests.Tools.Save;

/// <summary>
/// Points the data folder of the process at a fresh, empty folder, so no test reads or writes the
/// player's saves, and the content folder at the repository's own.
/// </summary>
static class TestDataFolder
{
    static string? previous;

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
