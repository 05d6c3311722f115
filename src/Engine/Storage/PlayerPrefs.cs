using System.Text.Json;

namespace Engine;

/// <summary>
/// Small integer settings kept between runs (the last save slot, which tutorial pages were shown).
/// They live in memory until <see cref="Flush"/>, which writes them atomically to one file in the data
/// folder; the program flushes again when it quits.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    static Dictionary<string, int>? values;
    static string loadedFrom = "";
    static bool dirty;
    static bool exitHooked;

    // The file there could be neither read nor set aside, so writing would destroy what it holds; this
    // session keeps its preferences in memory and the next start tries the file again.
    static bool fileHeld;

    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value)
    {
        var all = Values;
        if (all.TryGetValue(key, out var old) && old == value)
            return;
        all[key] = value;
        dirty = true;
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            dirty = true;
    }

    public static void DeleteAll()
    {
        if (Values.Count == 0)
            return;
        Values.Clear();
        dirty = true;
    }

    /// <summary>Writes the preferences when they changed since the last write. Throws when the write fails.</summary>
    public static void Flush()
    {
        if (values == null || !dirty)
            return;
        if (fileHeld)
            throw new IOException($"{loadedFrom} could not be read, so it is left as it is until the next start");
        FileStore.WriteBytes(loadedFrom, JsonSerializer.SerializeToUtf8Bytes(values));
        dirty = false;
    }

    /// <summary>Forgets what is in memory without writing it, so the next read loads the file again.</summary>
    public static void Reset()
    {
        values = null;
        dirty = false;
        fileHeld = false;
    }

    static Dictionary<string, int> Values
    {
        get
        {
            if (values != null)
                return values;
            loadedFrom = FileStore.DataPath(FileName);
            values = Load(loadedFrom);
            if (!exitHooked)
            {
                exitHooked = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAtExit();
            }
            return values;
        }
    }

    static Dictionary<string, int> Load(string path)
    {
        if (!FileStore.TryReadText(path, out var text))
        {
            // Missing is a fresh start; still there means it was unreadable and could not be moved away.
            fileHeld = FileStore.Exists(path);
            return new();
        }
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? new();
        }
        catch (JsonException e)
        {
            fileHeld = FileStore.SetAside(path, e.Message) == null;
            return new();
        }
    }

    static void FlushAtExit()
    {
        try
        {
            Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not keep the preferences: {e.Message}");
        }
    }
}
