using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// A check of orientation behind --sample compass: a picture of four coloured quarters (red upper left,
/// green upper right, blue lower left, white lower right) drawn on the left, and on the right the same
/// picture as a second camera sees it through a render texture. Both must read the same way up.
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
    }

    static void Show(Sprite sprite, Vector3 at)
    {
        var o = new SceneObject("Compass");
        o.Transform.Position = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.drawMode = SpriteDrawMode.Sized;
        sr.size = new Vector2(4, 4);
        o.Spawn();
    }
}
