using System.Numerics;
using Engine;
using Runeline;

namespace Desktop;

/// <summary>The captions of the contact sheets: labels on the field, and the English names they show.</summary>
static class SheetText
{
    /// <summary>Every English text by its key, read from the game's own tables.</summary>
    public static Dictionary<string, string> English()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = Path.Combine(Application.ContentPath, "text", "en");
        foreach (var file in Directory.GetFiles(folder, "*.csv"))
        foreach (var line in File.ReadLines(file))
        {
            var comma = line.IndexOf(',');
            if (comma <= 0)
                continue;
            var text = line[(comma + 1)..];
            // A name never holds a comma, so a quoted cell is taken whole without its quotes.
            if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
                text = text[1..^1].Replace("\"\"", "\"");
            texts.TryAdd(line[..comma], text);
        }
        return texts;
    }

    public static void Label(Vector2 at, string text, float size, Color color)
    {
        var o = new SceneObject("Label " + text);
        o.Transform.Position = new Vector3(at, 0);
        var label = o.AddComponent<FieldText>();
        label.fontKind = FontKind.Content;
        label.fontSize = size;
        label.color = color;
        label.SetText(text);
        o.Spawn();
    }
}
