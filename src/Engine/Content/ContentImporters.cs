namespace Engine;

/// <summary>
/// Readers for content files that are not YAML (pictures, sounds, shader sources), by file extension.
/// The drawing and audio layers register theirs; the loader then resolves such an address like any other.
/// </summary>
public static class ContentImporters
{
    static readonly Dictionary<string, Func<string, object>> byExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        // Sounds and music: the file is only decoded when the clip is first played.
        [".ogg"] = AudioClip.FromOggFile,
        // Interface pictures drawn as SVG: rasterised once at their own size and kept in the picture cache.
        [".svg"] = ImageLoader.SpriteFromSvgFile,
    };

    /// <summary>Registers a reader that turns the file at a full path into an object.</summary>
    public static void Register(string extension, Func<string, object> import)
    {
        lock (byExtension)
            byExtension[extension.StartsWith('.') ? extension : "." + extension] = import;
    }

    public static bool Handles(string extension)
    {
        lock (byExtension)
            return byExtension.ContainsKey(extension);
    }

    internal static Func<string, object>? For(string extension)
    {
        lock (byExtension)
            return byExtension.TryGetValue(extension, out var f) ? f : null;
    }
}
