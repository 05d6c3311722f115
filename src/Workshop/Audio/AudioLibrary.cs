using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Workshop.Audio;

/// <summary>
/// Reads the synthesiser's data: patches from audio/patches, music from audio/scores and
/// effects from audio/sounds, each file named for the thing it holds.
/// </summary>
public sealed class AudioLibrary
{
    static readonly IDeserializer Reader = new DeserializerBuilder().Build();

    public Dictionary<string, Patch> patches = [];
    public List<Score> music = [];
    public List<Score> effects = [];

    public static AudioLibrary Load(string audioFolder)
    {
        var library = new AudioLibrary();
        foreach (var file in Files(Path.Combine(audioFolder, "patches")))
        {
            var patch = Read<Patch>(file);
            patch.name = Path.GetFileNameWithoutExtension(file);
            library.patches[patch.name] = patch;
        }
        foreach (var file in Files(Path.Combine(audioFolder, "scores")))
            library.music.Add(ReadScore(file, loop: true));
        foreach (var file in Files(Path.Combine(audioFolder, "sounds")))
            library.effects.Add(ReadScore(file, loop: false));
        return library;
    }

    /// <summary>Reads one YAML text as a value; errors name the file and line.</summary>
    public static T Parse<T>(string yaml, string file)
    {
        try
        {
            return Reader.Deserialize<T>(yaml) ?? throw new FormatException($"{file}: the file is empty");
        }
        catch (YamlException e)
        {
            var reason = e.InnerException?.Message ?? e.Message;
            throw new FormatException($"{file}:{e.Start.Line}: {reason}", e);
        }
    }

    static Score ReadScore(string file, bool loop)
    {
        var score = Read<Score>(file);
        score.name = Path.GetFileNameWithoutExtension(file);
        // The folder decides: music always loops and effects never do.
        score.loop = loop;
        return score;
    }

    static T Read<T>(string file) => Parse<T>(File.ReadAllText(file), file);

    static string[] Files(string folder)
    {
        if (!Directory.Exists(folder))
            return [];
        var files = Directory.GetFiles(folder, "*.yaml");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
