/*
 * Points the process-wide data path at a new, uniquely named directory, with an engine reset
 * before it is used and another before it is deleted.
 */
namespace Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "runeline-test-" + Guid.NewGuid().ToString("N"));

    public TempDataFolder()
    {
        EngineHost.ResetAll();
        Directory.CreateDirectory(Path);
        Application.PersistentDataPath = Path;
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        EngineHost.ResetAll();
        // A deletion that fails with an IOException is ignored, so cleanup does not fail the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
