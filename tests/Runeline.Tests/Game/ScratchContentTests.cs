using Engine;

namespace Runeline.Tests.Game;

/// <summary>
/// Tests that write a small content folder of their own under the temporary folder, file by file, and run
/// the content check over it, each on a freshly reset runtime.
/// </summary>
public abstract class ScratchContentTests : IDisposable
{
    protected readonly string root;

    protected ScratchContentTests(string folderPrefix)
    {
        root = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
        RunelineRuntime.ResetAll();
    }

    /// <summary>Writes <paramref name="text"/> as the YAML file of that content address.</summary>
    protected void Write(string address, string text)
    {
        var path = Path.Combine(root, address + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>What the content check reports about the folder, one line an error.</summary>
    protected List<string> Lint() => ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
}
