namespace Engine;

/// <summary>
/// The game's way to content: load a template or asset by address, now or in a later frame, or every file
/// of a label, and release it when done. What is loaded is cached by address and outlives scene loads; the
/// same address gives the same object, so templates can be compared by identity.
/// </summary>
public static class Content
{
    static string? root;
    static ContentLibrary? library;
    static readonly List<Action> pending = new();
    static readonly List<Action> running = new();

    /// <summary>The content folder; <see cref="Application.ContentPath"/> unless set. Setting it forgets the cache.</summary>
    public static string Root
    {
        get => root ?? Application.ContentPath;
        set
        {
            if (root == value)
                return;
            root = value;
            library?.StopParsingAhead();
            library = null;
        }
    }

    public static ContentLibrary Library
    {
        get
        {
            if (library == null || library.Root != Root)
                library = new ContentLibrary(Root);
            return library;
        }
    }

    /// <summary>Loads an address now; throws <see cref="ContentException"/> with every error of the load.</summary>
    public static T Load<T>(string address)
        where T : class
    {
        var handle = Read(address, typeof(T));
        if (handle.Result is T t)
            return t;
        throw new ContentException(handle.Errors);
    }

    /// <summary>Loads an address now and reports errors instead of throwing.</summary>
    public static ContentHandle TryLoad<T>(string address)
        where T : class => Read(address, typeof(T));

    /// <summary>Loads an address and calls back on the main thread in a later frame, with null when it failed.</summary>
    public static ContentHandle LoadAsync<T>(string address, Action<T?>? done = null)
        where T : class
    {
        var handle = new ContentHandle(address);
        pending.Add(() =>
        {
            Fill(handle, typeof(T));
            if (!handle.IsValid)
                Log.Error($"cannot load '{address}':\n{string.Join("\n", handle.Errors)}");
            done?.Invoke(handle.Result as T);
        });
        return handle;
    }

    /// <summary>
    /// Loads every file that declares a label, in address order, calling <paramref name="each"/> for each in a
    /// later frame and <paramref name="done"/> after the last. Files that fail are logged and skipped.
    /// </summary>
    public static IReadOnlyList<ContentHandle> LoadLabelAsync<T>(string label, Action<T>? each, Action? done = null)
        where T : class
    {
        var handles = new List<ContentHandle>();
        foreach (var address in Library.WithLabel(label))
            handles.Add(new ContentHandle(address));
        pending.Add(() =>
        {
            foreach (var handle in handles)
            {
                Fill(handle, typeof(T));
                if (handle.Result is T t)
                    each?.Invoke(t);
                else
                    Log.Error($"cannot load '{handle.Address}' of label '{label}':\n{string.Join("\n", handle.Errors)}");
            }
            done?.Invoke();
        });
        return handles;
    }

    /// <summary>Gives back a load. When nothing holds the address any more, and no loaded file refers to it, it is forgotten.</summary>
    public static void Release(ContentHandle? handle)
    {
        if (handle == null || handle.Released)
            return;
        handle.Released = true;
        if (!handle.Holds)
            return;
        handle.Holds = false;
        Release(handle.Address);
    }

    /// <summary>Gives back one load of an address made with <see cref="Load{T}"/>.</summary>
    public static void Release(string address)
    {
        if (!Library.Entries.TryGetValue(address, out var e) || e.Holds <= 0)
            return;
        e.Holds--;
        if (e.Holds == 0 && !e.Referenced)
            Library.Entries.Remove(address);
    }

    /// <summary>True when the address is loaded and held in the cache.</summary>
    public static bool IsLoaded(string address) => library != null && library.Entries.TryGetValue(address, out var e) && e.Complete;

    /// <summary>Completes the asynchronous loads asked for before this frame; the engine frame calls it.</summary>
    public static void Pump()
    {
        if (pending.Count == 0)
            return;
        running.AddRange(pending);
        pending.Clear();
        Exception? first = null;
        try
        {
            // One failing callback must not lose the loads after it.
            foreach (var step in running)
                try
                {
                    step();
                }
                catch (Exception e)
                {
                    Log.Error($"a content load callback failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    first ??= e;
                }
        }
        finally
        {
            running.Clear();
        }
        if (first != null && Log.ThrowOnHookFailure)
            throw new HookFailedException("content load callback", first);
    }

    /// <summary>Points loading at another folder for a while (the linter), keeping what is loaded for afterwards.</summary>
    internal static IDisposable Borrow(string folder)
    {
        var saved = (root, library);
        root = folder;
        library = null;
        return new Restore(saved.root, saved.library);
    }

    sealed class Restore(string? savedRoot, ContentLibrary? savedLibrary) : IDisposable
    {
        public void Dispose()
        {
            root = savedRoot;
            library = savedLibrary;
        }
    }

    /// <summary>Forgets every loaded object and pending load (tests start the game afresh).</summary>
    public static void Reset()
    {
        library?.StopParsingAhead();
        library = null;
        root = null;
        pending.Clear();
    }

    static ContentHandle Read(string address, Type wanted)
    {
        var handle = new ContentHandle(address);
        Fill(handle, wanted);
        return handle;
    }

    static void Fill(ContentHandle handle, Type wanted)
    {
        var lib = Library;
        var reader = new ContentReader(lib);
        var entry = reader.Require(handle.Address, handle.Address, 0);
        reader.Finish();
        handle.IsDone = true;
        var errors = new List<ContentError>(reader.Errors);
        if (errors.Count == 0 && entry?.Root is { } loaded)
        {
            var result = ContentReader.Adapt(loaded, wanted);
            if (result == null)
                errors.Add(new ContentError(entry.RelativePath, 0, $"is a {loaded.GetType().Name}, not a {wanted.Name}"));
            else
            {
                handle.Result = result;
                handle.Holds = true;
                entry.Holds++;
            }
        }
        else if (errors.Count == 0)
            errors.Add(new ContentError(handle.Address, 0, "nothing was loaded"));
        handle.Errors = errors;
    }
}
