using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// This device's cloud key: 128 random bits kept in the data folder, made on first use. It is the
/// device's only proof of its account, so it is written only to that file and sent only to the service.
/// </summary>
static class DeviceSecret
{
    public const string FileName = "cloud-device.key";

    static string? cachedFolder;
    static string? cached;

    /// <summary>The key of the current data folder; throws an I/O error when it can be neither read nor made.</summary>
    public static string Get()
    {
        var folder = Application.PersistentDataPath;
        if (cached != null && cachedFolder == folder)
            return cached;
        var path = Path.Combine(folder, FileName);
        string? secret = null;
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path).Trim();
            if (IsValid(text))
                secret = text;
            else
            {
                // An unreadable key is set aside rather than lost, in case it can be mended by hand.
                File.Move(path, path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss"), overwrite: true);
                Log.Warn("The cloud device key could not be read; it was set aside and a new one made.");
            }
        }
        if (secret == null)
        {
            secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Write(folder, path, secret);
        }
        cachedFolder = folder;
        cached = secret;
        return secret;
    }

    static bool IsValid(string text)
    {
        if (text.Length != 32)
            return false;
        foreach (var c in text)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }

    static void Write(string folder, string path, string secret)
    {
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            using var writer = new StreamWriter(stream);
            writer.Write(secret);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void Reset()
    {
        cachedFolder = null;
        cached = null;
    }
}
