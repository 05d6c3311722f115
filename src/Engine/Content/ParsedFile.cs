using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>One file's parsed YAML, or its syntax error.</summary>
internal sealed class ParsedFile(string address, string relativePath)
{
    public string Address { get; } = address;
    public string RelativePath { get; } = relativePath;
    public YamlNode? Root;
    public ContentError? Error;
}
