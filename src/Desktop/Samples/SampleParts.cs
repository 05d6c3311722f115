using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Pieces that the sample scenes share: the camera, the moving backdrop and a formation of bricks.</summary>
static class SampleParts
{
    public static readonly Color Ground = Color.FromHex("#0B0E1F");
    public static readonly Color Gilt = Color.FromHex("#E3B964");
    public static readonly Color Ink = Color.FromHex("#F2EBDD");
    public static readonly Color Quiet = Color.FromHex("#9AA0C3");
    public static readonly Color StatusRed = Color.FromHex("#FF6B5E");
    public static readonly Color StatusBlue = Color.FromHex("#5EB8FF");
    public static readonly Color StatusGreen = Color.FromHex("#6FE3A1");

    /// <summary>A camera on a rig in front of the field, as the game places it, showing <paramref name="halfHeight"/> units up and down.</summary>
    public static Camera Camera(float halfHeight)
    {
        var rig = new SceneObject("Camera rig");
        rig.Transform.Position = new Vector3(0, 0, -50);
        var view = new SceneObject("Main camera");
        var camera = view.AddComponent<Camera>();
        camera.orthographicSize = halfHeight;
        camera.backgroundColor = Ground;
        view.Transform.SetParent(rig.Transform, false);
        rig.Spawn();
        return camera;
    }

    public static QuadRenderer Backdrop()
    {
        var o = new SceneObject("Backdrop");
        o.Transform.Position = new Vector3(0, 0, 10);
        var quad = o.AddComponent<QuadRenderer>();
        quad.material = new Material { shader = "shaders/backdrop" };
        o.AddComponent<ShaderClock>();
        o.Spawn();
        return quad;
    }

    static readonly Material brickMaterial = new() { shader = "shaders/brick" };

    /// <summary>A grid of shader bricks centred on a point, all sharing one material so that they draw as one batch.</summary>
    public static SpriteRenderer[] Bricks(int columns, int rows, Vector2 centre, Vector2 brickSize, float gap)
    {
        var formation = new SceneObject("Formation");
        formation.Transform.Position = new Vector3(centre, 0);
        formation.Spawn();
        var colours = new[] { StatusRed, StatusBlue, StatusGreen, Gilt };
        var result = new SpriteRenderer[columns * rows];
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            var o = new SceneObject($"Brick {c},{r}");
            o.Transform.LocalPosition = new Vector3((c - (columns - 1) / 2f) * (brickSize.X + gap), (r - (rows - 1) / 2f) * (brickSize.Y + gap), 0);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.material = brickMaterial;
            sr.size = brickSize;
            sr.color = colours[(c + r) % colours.Length];
            sr.vertexData = new Vector4(1f - (c * 7 + r * 3) % 10 / 12f, 0, 0, 0);
            o.Spawn(formation.Transform);
            result[r * columns + c] = sr;
        }
        return result;
    }
}
