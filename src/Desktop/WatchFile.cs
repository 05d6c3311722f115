namespace Desktop;

/// <summary>
/// Keeps a file that tells where the game stands, a line added each time that changes, so that a script
/// playing the window from outside can wait for the screen it needs before it presses, however slowly the
/// machine brings it up.
/// </summary>
sealed class WatchFile(string path)
{
    string last = "";

    /// <summary>Adds <paramref name="line"/> when it differs from the last one written.</summary>
    public void Note(string line)
    {
        if (line == last)
            return;
        last = line;
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The watch file {path} cannot be written ({e.Message}).");
        }
    }
}
