using System.Text;

namespace Engine;

/// <summary>
/// Whole-file reads and writes for saves, preferences and the read-only content folder. Writes are
/// atomic: the text goes to a temporary file that is flushed to disk and then renamed over the old
/// one, so a crash or a full disk leaves either the old file or the new one, never half of either.
/// A file that exists but cannot be read is set aside under a new name and never overwritten.
/// </summary>
public static class FileStore
{
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static string? writesBlocked;

    /// <summary>Makes every write, rename and deletion fail with <paramref name="reason"/>; null allows them again.</summary>
    public static void BlockWrites(string? reason) => writesBlocked = reason;

    static void CheckWritable(string path)
    {
        if (writesBlocked != null)
            throw new IOException($"{path} was not changed: {writesBlocked}");
        StorageFaults.CheckDenied(path);
    }

    /// <summary>A path inside the data folder (<see cref="Application.PersistentDataPath"/>).</summary>
    public static string DataPath(string relative) => Path.Combine(Application.PersistentDataPath, relative);

    /// <summary>A path inside the read-only content folder (<see cref="Application.ContentPath"/>).</summary>
    public static string ContentFile(string relative) => Path.Combine(Application.ContentPath, relative);

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The files directly in a folder whose names end with <paramref name="extension"/>, in ordinal order; none when the folder is missing.</summary>
    public static string[] FilesIn(string folder, string extension)
    {
        if (!Directory.Exists(folder))
            return [];
        var files = Directory.GetFiles(folder, "*" + extension);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>Creates the folder and its parents when missing.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
            return;
        CheckWritable(path);
        StorageFaults.Check(StorageOperation.CreateFolder, path);
        Directory.CreateDirectory(path);
    }

    /// <summary>Reads a whole file as bytes; throws <see cref="FileNotFoundException"/> or <see cref="IOException"/>.</summary>
    public static byte[] ReadBytes(string path)
    {
        StorageFaults.Check(StorageOperation.Read, path);
        return File.ReadAllBytes(path);
    }

    /// <summary>Reads a whole UTF-8 file (a leading byte-order mark is dropped); invalid UTF-8 throws.</summary>
    public static string ReadText(string path) => DecodeUtf8(ReadBytes(path), path);

    /// <summary>
    /// Reads a file that the game owns. False when it is missing. When it exists but cannot be read,
    /// it is set aside (see <see cref="SetAside"/>) and the result is false, so the caller starts afresh
    /// without destroying what was there.
    /// </summary>
    public static bool TryReadText(string path, out string text)
    {
        text = "";
        if (!File.Exists(path))
            return false;
        try
        {
            text = ReadText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside(path, e.Message);
            return false;
        }
    }

    /// <summary>Writes text as UTF-8 without a byte-order mark, atomically.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, strictUtf8.GetBytes(text));

    /// <summary>
    /// Replaces the file atomically, creating its folder when missing. On failure the old file is
    /// untouched, the temporary file is removed and the exception goes to the caller.
    /// </summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode = null)
    {
        CheckWritable(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            CreateFolder(folder);
        var temp = path + ".tmp";
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (mode is { } m && !OperatingSystem.IsWindows())
                options.UnixCreateMode = m;
            using (var stream = new FileStream(temp, options))
            {
                StorageFaults.Check(StorageOperation.Write, path);
                stream.Write(bytes);
                StorageFaults.Check(StorageOperation.Flush, path);
                stream.Flush(flushToDisk: true);
            }
            StorageFaults.Check(StorageOperation.Rename, path);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>Deletes the file when present.</summary>
    public static void Delete(string path)
    {
        if (!File.Exists(path))
            return;
        CheckWritable(path);
        StorageFaults.Check(StorageOperation.Delete, path);
        File.Delete(path);
    }

    /// <summary>
    /// Moves an unreadable file out of the way under a name that is not yet taken
    /// ("save0.dat.unreadable", then "save0.dat.unreadable-2" and so on) and says so on standard error.
    /// Returns the new path, or null when even the rename failed (the file then stays where it is).
    /// </summary>
    public static string? SetAside(string path, string reason)
    {
        var target = path + ".unreadable";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.unreadable-{n}";
        try
        {
            CheckWritable(path);
            StorageFaults.Check(StorageOperation.Rename, path);
            File.Move(path, target, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not read {path} ({reason}) nor set it aside ({e.Message}); leaving it in place.");
            return null;
        }
        Log.Warn($"could not read {path} ({reason}); kept it as {target}.");
        return target;
    }

    static string DecodeUtf8(byte[] bytes, string path)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
            span = span[3..];
        try
        {
            return strictUtf8.GetString(span);
        }
        catch (DecoderFallbackException e)
        {
            throw new DecoderFallbackException($"{path} is not valid UTF-8: {e.Message}");
        }
    }

    static void TryDeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
