using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// A check of orientation and colour behind --sample compass: a picture of four coloured quarters (red
/// upper left, green upper right, blue lower left, white lower right) drawn on the left, and on the right
/// the same picture as a second camera sees it through a render texture; both must read the same way up.
/// Below them, two swatches: one whose own material is tinted magenta, and one without a value of its
/// own, which takes the global tint (gilt). The pictures set their own white tint, so the global one
/// leaves them alone. Across the top runs a thin white line, whose edges must fade rather than step.
/// </summary>
static class CompassScene
{
    public static void Build()
    {
        SampleParts.Camera(5);
        var quarters = new Texture(2, 2, new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255 })
        {
            Smooth = false,
            Name = "compass",
        };
        Show(Sprite.Create(quarters, new Vector2(0.5f, 0.5f)), new Vector3(-2.5f, 0, 0));

        var target = new RenderTexture(64, 64) { Smooth = false };
        var eye = new SceneObject("Compass camera");
        eye.Transform.Position = new Vector3(-2.5f, 0, -20);
        var camera = eye.AddComponent<Camera>();
        camera.orthographicSize = 2;
        camera.depth = -10;
        camera.targetTexture = target;
        eye.Spawn();
        Show(Sprite.Create(target, new Vector2(0.5f, 0.5f)), new Vector3(2.5f, 0, 0));

        ShaderGlobals.SetColor("_Color", SampleParts.Gilt);
        var own = Swatch(new Vector3(-2.5f, -3.5f, 0));
        own.Material.SetColor("_Color", Color.FromHex("#FF00FF"));
        Swatch(new Vector3(2.5f, -3.5f, 0));

        var o = new SceneObject("Hairline");
        var line = o.AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-4.5f, 4.0f, 0), new Vector3(4.5f, 4.4f, 0) });
        line.widthMultiplier = 0.1f;
        line.Material.SetColor("_Color", Color.white);
        o.Spawn();
    }

    static void Show(Sprite sprite, Vector3 at)
    {
        var o = new SceneObject("Compass");
        o.Transform.Position = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.drawMode = SpriteDrawMode.Sized;
        sr.size = new Vector2(4, 4);
        sr.Material.SetColor("_Color", Color.white);
        o.Spawn();
    }

    static SpriteRenderer Swatch(Vector3 at)
    {
        var o = new SceneObject("Swatch");
        o.Transform.Position = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.size = new Vector2(2, 1);
        o.Spawn();
        return sr;
    }
}
