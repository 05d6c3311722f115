namespace Desktop;

/// <summary>Finds the game's read-only content folder: beside the program when installed, or up the tree in a checkout.</summary>
static class ContentFolder
{
    public static string? Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "shaders")))
                    return candidate;
            }
        return null;
    }
}
