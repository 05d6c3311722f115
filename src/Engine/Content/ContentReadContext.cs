using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>What a short-form reader may ask of the load it runs in: nested values, references and errors.</summary>
public sealed class ContentReadContext
{
    readonly ContentReader reader;

    internal ContentReadContext(ContentReader reader)
    {
        this.reader = reader;
    }

    /// <summary>The file being read, relative to the content folder.</summary>
    public string File => reader.CurrentFile;

    public string Address => reader.CurrentAddress;

    public void Error(YamlNode node, string message) => reader.Error(node, message);

    /// <summary>Reads a nested value of any content type; a reference arrives once resolved, so assign it through the callback.</summary>
    public void Read(YamlNode node, Type type, Action<object?> assign)
    {
        var v = reader.Value(node, type, assign);
        if (v != ContentReader.NoValue)
            assign(v);
    }

    /// <summary>Reads a nested value that holds no reference at its top (a number, a vector, a node); false after an error.</summary>
    public bool TryRead<T>(YamlNode node, out T value)
    {
        var v = reader.Value(node, typeof(T), static _ => { });
        if (v is T t)
        {
            value = t;
            return true;
        }
        value = default!;
        return v == null && !typeof(T).IsValueType;
    }
}
