using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The drawing benchmark's scene behind --sample bench: a shader backdrop over the whole view, 200 shader
/// bricks whose health changes every frame, 2,000 drifting motes of light and a block of interface text,
/// for a landscape window of 1280×720.
/// </summary>
static class BenchScene
{
    public const int Motes = 2000;

    public static void Build()
    {
        SampleParts.Camera(5);
        SampleParts.Backdrop();
        var bricks = SampleParts.Bricks(20, 10, new Vector2(0, 0.5f), new Vector2(0.7f, 0.35f), 0.06f);
        var wave = new SceneObject("Health wave");
        wave.AddComponent<HealthWave>().bricks = bricks;
        wave.Spawn();
        Dust();
        Caption();
    }

    /// <summary>One system that releases every mote at once and keeps them all alive, so the count is the same each frame.</summary>
    static void Dust()
    {
        var o = new SceneObject("Dust");
        o.Transform.Position = new Vector3(0, -1, 1);
        var ps = o.AddComponent<ParticleSystem>();
        ps.maxParticles = Motes;
        ps.duration = 1000;
        ps.startLifetime = 1000;
        // Slow enough that all of them stay in view for the whole measurement.
        ps.startSpeed = new ParticleRange(0.05f, 0.3f);
        ps.startSize = new ParticleRange(0.04f, 0.12f);
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 7;
        ps.emission.rateOverTime = 0;
        ps.emission.bursts.Add(new ParticleBurst { minCount = Motes, maxCount = Motes });
        ps.shape.type = ParticleShapeType.Circle;
        ps.shape.radius = 4;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.gradient = new Gradient(SampleParts.Gilt, SampleParts.StatusBlue);
        o.Spawn();
    }

    /// <summary>A heading and a wrapped paragraph on an interface canvas over the field.</summary>
    static void Caption()
    {
        var root = new SceneObject("Caption canvas", rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceSize = new Vector2(1920, 1080);
        Label(root, "Heading", "Runeline: the frame's measure", FontKind.Title, 72, SampleParts.Gilt, new Vector2(0, 1), 120);
        Label(
            root,
            "Paragraph",
            "Two hundred bricks glow with their <color=#FF6B5E>health</color>, two thousand motes drift over the "
                + "backdrop, and this text is drawn from the glyph atlas with the rest of the frame.",
            FontKind.Content,
            40,
            SampleParts.Ink,
            new Vector2(0, 0),
            160
        );
        root.Spawn();
        canvas.Layout();
    }

    static void Label(SceneObject parent, string name, string content, FontKind kind, float size, Color color, Vector2 edge, float height)
    {
        var o = new SceneObject(name, rectTransform: true);
        o.Transform.SetParent(parent.Transform, false);
        var rt = (RectTransform)o.Transform;
        rt.AnchorMin = new Vector2(0, edge.Y);
        rt.AnchorMax = new Vector2(1, edge.Y);
        rt.Pivot = new Vector2(0.5f, edge.Y);
        rt.SizeDelta = new Vector2(-120, height);
        rt.AnchoredPosition = new Vector2(0, edge.Y > 0 ? -40 : 40);
        var t = o.AddComponent<Text>();
        t.text = content;
        t.fontKind = kind;
        t.fontSize = size;
        t.color = color;
        t.raycastTarget = false;
    }
}
