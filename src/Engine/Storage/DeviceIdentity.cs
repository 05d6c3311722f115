using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// A random 128-bit secret made once per data folder, which the cloud login later uses to recognise
/// this device. It is stored readable by the owner only and never logged.
/// </summary>
public static class DeviceIdentity
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "device.key";

    static string? secret;
    static string? secretFolder;

    /// <summary>The secret of the current data folder as 32 lower-case hex digits; made and stored on first use.</summary>
    public static string Secret
    {
        get
        {
            var folder = Application.PersistentDataPath;
            if (secret == null || secretFolder != folder)
            {
                secret = LoadOrCreate(FileStore.DataPath(FileName));
                secretFolder = folder;
            }
            return secret;
        }
    }

    /// <summary>Forgets the cached secret, so the next read goes to the data folder again.</summary>
    public static void Reset()
    {
        secret = null;
        secretFolder = null;
    }

    static string LoadOrCreate(string path)
    {
        if (FileStore.TryReadText(path, out var text))
        {
            var stored = text.Trim();
            if (IsWellFormed(stored))
                return stored;
            FileStore.SetAside(path, "not a device secret");
        }
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        FileStore.WriteBytes(path, System.Text.Encoding.ASCII.GetBytes(made), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return made;
    }

    static bool IsWellFormed(string s)
    {
        if (s.Length != 32)
            return false;
        foreach (var c in s)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
                return false;
        return true;
    }
}
