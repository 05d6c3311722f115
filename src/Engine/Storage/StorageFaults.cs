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

    /// <summary>The <paramref name="n"/>-th operation of <paramref name="kind"/> from now (1 = the next) fails once.</summary>
    public static void FailNth(StorageOperation kind, int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        lock (countdown)
            countdown[(int)kind] = n;
    }

    public static void Reset()
    {
        lock (countdown)
            Array.Clear(countdown);
    }

    /// <summary>Called at each step of file work; throws when that step was set to fail.</summary>
    internal static void Check(StorageOperation kind, string path)
    {
        lock (countdown)
        {
            ref var left = ref countdown[(int)kind];
            if (left == 0)
                return;
            left--;
            if (left != 0)
                return;
        }
        throw new IOException($"{kind} failed for {path} (injected)");
    }
}
