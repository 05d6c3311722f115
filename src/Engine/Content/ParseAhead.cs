namespace Engine;

/// <summary>
/// Parses a content folder's YAML files on a worker while the game starts, in address order, so that the
/// loads of the game's thread find most files parsed. The start reads some 1,500 files for its main scene,
/// and parsing them there took about a third of its longest frame. Each file is taken by one side only:
/// the worker parses a file the game's thread has not asked for yet, and the game's thread waits for a
/// file the worker is parsing at that moment (a small file's work) or parses it itself if the worker has
/// not come to it.
/// </summary>
internal sealed class ParseAhead
{
    const int Free = 0,
        Taken = 1,
        Done = 2,
        Given = 3;

    sealed class Slot(string address, string relativePath)
    {
        public readonly string Address = address;
        public readonly string RelativePath = relativePath;
        public int State;
        public ParsedFile? File;
    }

    /// <summary>Made once before the worker starts and only read afterwards, so both threads may look in it.</summary>
    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    readonly Slot[] order;
    readonly Func<string, string, ParsedFile> parse;
    volatile bool stopped;

    /// <summary>The worker's task, for tests that wait for it.</summary>
    public Task Worker { get; }

    public ParseAhead(IEnumerable<KeyValuePair<string, string>> files, Func<string, string, ParsedFile> parse)
    {
        this.parse = parse;
        var list = new List<Slot>();
        foreach (var (address, rel) in files)
        {
            var slot = new Slot(address, rel);
            slots[address] = slot;
            list.Add(slot);
        }
        order = [.. list];
        Worker = Task.Factory.StartNew(Run, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    void Run()
    {
        foreach (var slot in order)
        {
            if (stopped)
                return;
            if (Interlocked.CompareExchange(ref slot.State, Taken, Free) != Free)
                continue;
            slot.File = parse(slot.Address, slot.RelativePath);
            Volatile.Write(ref slot.State, Done);
        }
    }

    /// <summary>
    /// The address's file parsed by the worker, once; null when the worker has not parsed it (or gave it
    /// before), and from then on the worker leaves it to the caller.
    /// </summary>
    public ParsedFile? Take(string address)
    {
        if (!slots.TryGetValue(address, out var slot))
            return null;
        var was = Interlocked.CompareExchange(ref slot.State, Given, Free);
        if (was is Free or Given)
            return null;
        var wait = new SpinWait();
        while (Volatile.Read(ref slot.State) == Taken)
            wait.SpinOnce();
        var file = slot.File;
        slot.File = null;
        Volatile.Write(ref slot.State, Given);
        return file;
    }

    /// <summary>Tells the worker to stop after the file in hand; what it parsed is dropped with this object.</summary>
    public void Stop() => stopped = true;
}
