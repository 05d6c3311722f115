using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// One content folder: which addresses it holds, their parsed YAML, their labels, and the objects already
/// loaded from them. An address is a file's path under the folder without its extension ("runes/ember/cinder-burst").
/// </summary>
public sealed class ContentLibrary
{
    readonly Dictionary<string, ContentEntry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, ParsedFile> parsed = new(StringComparer.Ordinal);
    Dictionary<string, string>? index;
    Dictionary<string, List<string>>? labels;
    ParseAhead? ahead;

    /// <summary>The folder, as given.</summary>
    public string Root { get; }

    public ContentLibrary(string root)
    {
        Root = root;
    }

    internal Dictionary<string, ContentEntry> Entries => entries;

    /// <summary>Assets read and kept, of the <see cref="Addresses"/> there are.</summary>
    public int LoadedCount => entries.Count;

    /// <summary>Every address in the folder with the file that holds it (path relative to the folder).</summary>
    public IReadOnlyDictionary<string, string> Addresses => index ??= BuildIndex();

    Dictionary<string, string> BuildIndex()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(Root))
            return result;
        var files = Directory.GetFiles(Root, "*", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var full in files)
        {
            var ext = Path.GetExtension(full).ToLowerInvariant();
            if (!IsYaml(ext) && !ContentImporters.Handles(ext))
                continue;
            var rel = Path.GetRelativePath(Root, full).Replace('\\', '/');
            var address = rel[..^ext.Length];
            // A YAML file wins over an imported one of the same name, so data can describe its own art.
            if (result.TryGetValue(address, out var existing) && IsYaml(Path.GetExtension(existing)))
                continue;
            result[address] = rel;
        }
        return result;
    }

    internal static bool IsYaml(string extension) => extension is ".yaml" or ".yml";

    /// <summary>
    /// The file that holds an address. The index is read once, so an address it lacks is looked for again in
    /// its folder: a file written after the game started (by a tool, a test or the author) is found then.
    /// </summary>
    public bool TryGetFile(string address, out string rel)
    {
        var all = index ??= BuildIndex();
        if (all.TryGetValue(address, out rel!))
            return true;
        if (CheckAddress(address) != null || FindOnDisk(address) is not { } found)
            return false;
        all[address] = rel = found;
        // A new data file may declare labels of its own.
        if (IsYaml(Path.GetExtension(found)))
            labels = null;
        return true;
    }

    /// <summary>The file of an address that is on disk now, chosen as the index chooses, or null.</summary>
    string? FindOnDisk(string address)
    {
        var slash = address.LastIndexOf('/');
        var folder = Path.Combine(Root, slash < 0 ? "" : address[..slash]);
        if (!Directory.Exists(folder))
            return null;
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, address[(slash + 1)..] + ".*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        Array.Sort(files, StringComparer.Ordinal);
        string? chosen = null;
        foreach (var full in files)
        {
            var ext = Path.GetExtension(full).ToLowerInvariant();
            if (!IsYaml(ext) && !ContentImporters.Handles(ext))
                continue;
            var rel = Path.GetRelativePath(Root, full).Replace('\\', '/');
            if (rel[..^ext.Length] != address || (chosen != null && IsYaml(Path.GetExtension(chosen))))
                continue;
            chosen = rel;
        }
        return chosen;
    }

    /// <summary>Why an address cannot name a file of this folder, or null when it can.</summary>
    public static string? CheckAddress(string address)
    {
        if (address.Length == 0)
            return "an empty address";
        if (address.Contains('\\') || address.StartsWith('/') || address.Contains(':'))
            return $"'{address}' is not a content address; write it with '/' and without a drive or leading '/'";
        foreach (var part in address.Split('/'))
            if (part is "" or "." or "..")
                return $"'{address}' leaves the content folder or has an empty part";
        return null;
    }

    /// <summary>The addresses of files that declare a label (<c>labels: [common]</c>), in address order.</summary>
    public IReadOnlyList<string> WithLabel(string label)
    {
        if (labels == null)
        {
            labels = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var kv in Addresses)
            {
                if (!IsYaml(Path.GetExtension(kv.Value)))
                    continue;
                // A file whose text never says "labels" declares none; parsing all of them would cost
                // the start a third of a second and keep every file's nodes in memory.
                if (!parsed.ContainsKey(kv.Key) && !MentionsLabels(kv.Value))
                    continue;
                if (Parse(kv.Key).Root is not YamlMappingNode map)
                    continue;
                if (ContentReader.Child(map, "labels") is YamlSequenceNode seq)
                    foreach (var item in seq.Children)
                        if (item is YamlScalarNode { Value: { } name })
                        {
                            if (!labels.TryGetValue(name, out var list))
                                labels[name] = list = new List<string>();
                            list.Add(kv.Key);
                        }
            }
        }
        return labels.TryGetValue(label, out var found) ? found : Array.Empty<string>();
    }

    bool MentionsLabels(string rel)
    {
        try
        {
            return File.ReadAllText(Path.Combine(Root, rel)).Contains("labels", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Parsing records why the file cannot be read.
            return true;
        }
    }

    /// <summary>Drops what was read from an address, so that the next load reads the file again.</summary>
    internal void Forget(string address)
    {
        entries.Remove(address);
        parsed.Remove(address);
        ahead?.Take(address);
    }

    /// <summary>
    /// Lets go of every file's parsed YAML; a later load that needs a file again (a template extending one
    /// already read) parses it anew. The objects read from them stay. After the main scene's read the kept
    /// trees were a fifth of the managed heap (19 MB for some 1,450 files), needed again only by the few
    /// loads that extend what was read before.
    /// </summary>
    public void ForgetParsedFiles() => parsed.Clear();

    /// <summary>Files whose parsed YAML is kept, for tests.</summary>
    internal int ParsedCount => parsed.Count;

    /// <summary>
    /// Starts parsing every YAML file of the folder on a worker, for the loads to come; the files already
    /// parsed are left out. Once is enough: a later call does nothing.
    /// </summary>
    public void ParseAhead()
    {
        if (ahead != null)
            return;
        var files = new List<KeyValuePair<string, string>>();
        foreach (var kv in Addresses)
            if (IsYaml(Path.GetExtension(kv.Value)) && !parsed.ContainsKey(kv.Key))
                files.Add(kv);
        ahead = new ParseAhead(files, (address, rel) => ReadFile(address, Path.Combine(Root, rel), rel));
    }

    /// <summary>The worker started by <see cref="ParseAhead()"/>, if one was, for tests that wait for it.</summary>
    internal Task? ParsingAhead => ahead?.Worker;

    /// <summary>Tells the worker of <see cref="ParseAhead()"/> to stop (the library is being left).</summary>
    public void StopParsingAhead() => ahead?.Stop();

    /// <summary>A file's YAML, parsed once; holds the syntax error instead when it is not valid YAML.</summary>
    internal ParsedFile Parse(string address)
    {
        if (parsed.TryGetValue(address, out var file))
            return file;
        var rel = Addresses[address];
        file = ahead?.Take(address) ?? ReadFile(address, Path.Combine(Root, rel), rel);
        parsed[address] = file;
        return file;
    }

    /// <summary>Reads and parses one file; touches nothing of the library, so that the worker may call it.</summary>
    static ParsedFile ReadFile(string address, string path, string rel)
    {
        var file = new ParsedFile(address, rel);
        var full = Path.GetFullPath(path);
        string? text = null;
        try
        {
            text = File.ReadAllText(full);
            if (ShareParsedFiles)
                lock (shared)
                    if (shared.TryGetValue(full, out var known) && known.Text == text)
                    {
                        file.Root = known.Root;
                        return file;
                    }
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            if (stream.Documents.Count == 0)
                file.Error = new ContentError(rel, 1, "the file is empty");
            else if (stream.Documents.Count > 1)
                file.Error = new ContentError(rel, (int)stream.Documents[1].RootNode.Start.Line, "a content file holds one document");
            else
                file.Root = stream.Documents[0].RootNode;
        }
        catch (YamlException e)
        {
            file.Error = new ContentError(rel, (int)e.Start.Line, "bad YAML: " + Simplify(e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            file.Error = new ContentError(rel, 0, "cannot read: " + e.Message);
        }
        // A file with an error is parsed again each time, so the error names the file as this folder sees it.
        if (ShareParsedFiles && text != null && file.Root != null)
            lock (shared)
                shared[full] = (text, file.Root);
        return file;
    }

    /// <summary>
    /// Keeps parsed files by full path with the text they were parsed from, across libraries: a game started
    /// again in one process (as each test starts it) parses only the files whose text has changed since. The
    /// nodes are only read, never changed, so one tree serves every library. Off in the game itself, which
    /// reads its content once and lets the parsed trees go after the scene is read.
    /// </summary>
    public static bool ShareParsedFiles;

    static readonly Dictionary<string, (string Text, YamlNode Root)> shared = new(StringComparer.Ordinal);

    static string Simplify(YamlException e)
    {
        // The parser's message repeats the position, which the error already gives.
        var m = e.InnerException is YamlException inner ? inner.Message : e.Message;
        var cut = m.IndexOf("): ", StringComparison.Ordinal);
        return cut >= 0 && m.StartsWith('(') ? m[(cut + 3)..] : m;
    }
}
