namespace Engine;

/// <summary>The steps of file work that <see cref="StorageFaults"/> can make fail.</summary>
public enum StorageOperation
{
    Read,
    Write,
    Flush,
    Rename,
    CreateFolder,
    Delete,
}

/// <summary>
/// Makes the n-th coming file operation of a kind fail with an <see cref="IOException"/>, so tests can
/// show that a save interrupted at any step leaves the old file whole.
/// </summary>
public static class StorageFaults
{
    static readonly int[] countdown = new int[Enum.GetValues<StorageOperation>().Length];

    // The thread that armed each countdown: only its own operations count, so a sound decoded on a
    // worker meanwhile neither takes the fault nor moves it along.
    static readonly int[] armedBy = new int[countdown.Length];

    /// <summary>
    /// The <paramref name="n"/>-th operation of <paramref name="kind"/> from now (1 = the next) on the calling
    /// thread fails once.
    /// </summary>
    public static void FailNth(StorageOperation kind, int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        lock (countdown)
        {
            countdown[(int)kind] = n;
            armedBy[(int)kind] = Environment.CurrentManagedThreadId;
        }
    }

    static volatile bool denyChanges;

    /// <summary>
    /// While on, every write, rename, deletion and new folder is refused as a read-only folder refuses
    /// it, with an <see cref="UnauthorizedAccessException"/>; reads go on. For a process that is allowed
    /// to write anywhere, where a folder's permissions prove nothing.
    /// </summary>
    public static bool DenyChanges
    {
        get => denyChanges;
        set => denyChanges = value;
    }

    static volatile bool diskFull;

    /// <summary>While on, every write of a file's content fails as on a full disk; the old file stays.</summary>
    public static bool DiskFull
    {
        get => diskFull;
        set => diskFull = value;
    }

    public static void Reset()
    {
        lock (countdown)
            Array.Clear(countdown);
        denyChanges = false;
        diskFull = false;
    }

    /// <summary>Called before anything in the folder changes; throws while changes are denied.</summary>
    internal static void CheckDenied(string path)
    {
        if (denyChanges)
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied (injected read-only folder).");
    }

    /// <summary>Called at each step of file work; throws when that step was set to fail.</summary>
    internal static void Check(StorageOperation kind, string path)
    {
        if (diskFull && kind == StorageOperation.Write)
            throw new IOException($"No space left on device: {path} (injected)");
        lock (countdown)
        {
            ref var left = ref countdown[(int)kind];
            if (left == 0 || armedBy[(int)kind] != Environment.CurrentManagedThreadId)
                return;
            left--;
            if (left != 0)
                return;
        }
        throw new IOException($"{kind} failed for {path} (injected)");
    }
}
