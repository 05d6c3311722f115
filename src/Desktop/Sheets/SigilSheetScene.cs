using System.Numerics;
using Engine;
using Runeline;

namespace Desktop;

/// <summary>
/// The contact sheet of the runes behind --sample sigils: one page of every rune's sigil, drawn by its own
/// material in its own two colours, with its English name and its file beneath, so that look-alikes and
/// unfinished sigils stand out side by side.
/// </summary>
static class SigilSheetScene
{
    public const int Columns = 6;
    public const int Rows = 8;
    const float Cell = 2.4f;
    const float Sigil = 1.6f;

    /// <summary>Every rune with a sigil, in address order, so that a page holds the same runes each time.</summary>
    public static List<string> Runes()
    {
        var root = Path.Combine(Application.ContentPath, "runes");
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories))
            found.Add(Path.GetRelativePath(Application.ContentPath, file)[..^5].Replace('\\', '/'));
        found.Sort(StringComparer.Ordinal);
        found.RemoveAll(a => Content.Load<ArtifactSO>(a).icon == null);
        return found;
    }

    /// <summary>Lays out page <paramref name="page"/> (from 0) of <see cref="Columns"/> by <see cref="Rows"/> sigils.</summary>
    public static void Build(int page)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        SampleParts.Camera(Rows * Cell / 2f + 0.4f);
        var names = SheetText.English();
        var runes = Runes();
        var first = page * Columns * Rows;
        for (var i = first; i < Math.Min(runes.Count, first + Columns * Rows); i++)
        {
            var rune = Content.Load<ArtifactSO>(runes[i]);
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - (i - first) / Columns) * Cell + 0.25f);
            var o = new SceneObject("Sigil " + runes[i]);
            o.Transform.Position = new Vector3(at, 0);
            var quad = o.AddComponent<SpriteRenderer>();
            quad.material = rune.icon;
            quad.size = new Vector2(Sigil, Sigil);
            o.AddComponent<ShaderClock>();
            o.Spawn();
            var name = names.GetValueOrDefault(rune.artifactNameKey, rune.artifactNameKey);
            SheetText.Label(at + new Vector2(0, -1.0f), name, 0.22f, SampleParts.Ink);
            SheetText.Label(at + new Vector2(0, -1.25f), runes[i]["runes/".Length..], 0.14f, SampleParts.Quiet);
        }
    }
}
