namespace Engine;

/// <summary>
/// Claims the data folder for this copy of the game by holding a lock file open for as long as the
/// program runs. A second copy started on the same folder finds the claim taken: it plays on, but
/// writes nothing there, so it can never put its older slot over the newer one that the first copy
/// keeps writing. The claim ends with the process, also when it is killed, since the system drops the
/// lock together with the open file.
/// </summary>
public static class DataFolderLock
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "in-use.lock";

    static FileStream? held;

    /// <summary>True when another copy of the game holds the data folder; this copy then writes nothing there.</summary>
    public static bool HeldElsewhere { get; private set; }

    /// <summary>
    /// Claims the current data folder. False when another copy holds it, in which case every write to
    /// the folder fails from now on. A folder where the lock file cannot be made at all (read-only, full)
    /// is not held by anyone: the claim is skipped and the writes meet that folder's own faults.
    /// </summary>
    public static bool Acquire()
    {
        Release();
        var path = FileStore.DataPath(FileName);
        try
        {
            StorageFaults.CheckDenied(path);
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            HeldElsewhere = true;
            FileStore.BlockWrites("another copy of the game is using this data folder");
            Log.Warn($"another copy of the game is using {Application.PersistentDataPath}; this one saves nothing there.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not claim the data folder {Application.PersistentDataPath} ({e.Message}).");
            return true;
        }
    }

    /// <summary>Lets the folder go (the process's end does the same) and lifts the block on writes.</summary>
    public static void Release()
    {
        held?.Dispose();
        held = null;
        if (HeldElsewhere)
            FileStore.BlockWrites(null);
        HeldElsewhere = false;
    }

    // A lock taken by another process: the sharing or lock violation on Windows, "would block" elsewhere.
    static bool IsHeldByAnother(IOException e)
    {
        var code = e.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows())
            return code is 32 or 33;
        return code is 11 or 35;
    }
}
