using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// Reads a brief written form of a type, such as a brick formation drawn as rows of characters or an
/// expression written on one line. A reader may decline a node, and the loader then reads it field by field.
/// </summary>
public interface IShortFormReader
{
    bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value);
}

/// <summary>Names the reader of a type's short form; the type and every type derived from it use it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface, Inherited = true)]
public sealed class ShortFormAttribute(Type reader) : Attribute
{
    public Type Reader { get; } = reader;
}
