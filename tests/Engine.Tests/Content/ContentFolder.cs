namespace Engine.Tests.Content;

/// <summary>A throw-away content folder written by a test, pointed at by <see cref="Engine.Content.Root"/>.</summary>
sealed class ContentFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));

    public ContentFolder(params (string path, string text)[] files)
    {
        Directory.CreateDirectory(Root);
        foreach (var (path, text) in files)
            Write(path, text);
        Engine.Content.Root = Root;
    }

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException) { }
    }

    /// <summary>The fixtures kept with the tests: a small, valid game's worth of content.</summary>
    public static string Fixtures([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures");
}
