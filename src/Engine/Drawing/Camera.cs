using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic view of the field: it looks from its transform along +z (so a more negative z is
/// nearer), shows <see cref="orthographicSize"/> world units above and below its centre, and draws into
/// the window or a render texture. Cameras draw in ascending <see cref="depth"/>. Screen points are
/// pixels of the target with the origin at its top-left corner and y pointing down, as input reports them.
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> enabledCameras = new();

    /// <summary>Half the height of the view, in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>Drawing order among cameras: a larger depth draws later, over the others.</summary>
    public float depth;

    /// <summary>Nearest distance in front of the camera that is drawn, in world units along z.</summary>
    public float nearClipPlane = 0.3f;

    /// <summary>Farthest distance in front of the camera that is drawn, in world units along z.</summary>
    public float farClipPlane = 1000f;

    public Color backgroundColor = Color.FromHex("#0B0E1F");

    /// <summary>Whether the camera clears its area to the background colour before drawing.</summary>
    public bool clearBackground = true;

    /// <summary>Where the camera draws; null for the window.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The part of the target the camera draws into, as fractions of its size from the lower left.</summary>
    public Rect rect = new(0, 0, 1, 1);

    /// <summary>The first camera by depth that draws into the window, or null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var c in enabledCameras)
                if (c.targetTexture == null && (best == null || c.depth < best.depth))
                    best = c;
            return best;
        }
    }

    /// <summary>Every switched-on camera in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras
    {
        get
        {
            SortCameras();
            return enabledCameras;
        }
    }

    internal static void SortCameras()
    {
        // Insertion sort: the list is short, nearly always sorted already, and this allocates nothing.
        for (var i = 1; i < enabledCameras.Count; i++)
        {
            var c = enabledCameras[i];
            var j = i - 1;
            while (j >= 0 && enabledCameras[j].depth > c.depth)
            {
                enabledCameras[j + 1] = enabledCameras[j];
                j--;
            }
            enabledCameras[j + 1] = c;
        }
    }

    internal static void ResetAll() => enabledCameras.Clear();

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);

    /// <summary>Pixel size of what the camera draws into: its render texture or the window.</summary>
    public Vector2 TargetSize =>
        targetTexture != null ? new Vector2(targetTexture.Width, targetTexture.Height) : new Vector2(Screen.width, Screen.height);

    /// <summary>The area the camera draws into, in pixels of its target.</summary>
    public Rect pixelRect
    {
        get
        {
            var s = TargetSize;
            return new Rect(
                MathF.Round(rect.x * s.X),
                MathF.Round(rect.y * s.Y),
                MathF.Max(1, MathF.Round(rect.width * s.X)),
                MathF.Max(1, MathF.Round(rect.height * s.Y))
            );
        }
    }

    /// <summary>Width over height of the camera's area; follows the window when it is resized.</summary>
    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.width / r.height;
        }
    }

    /// <summary>World to camera space: the inverse of the camera's position and rotation (its scale is ignored).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inv);
            return inv;
        }
    }

    /// <summary>Camera space to clip space: x and y to -1..1 across the view; z from the near to the far plane to -1..1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var h = orthographicSize;
            var w = h * aspect;
            var range = farClipPlane - nearClipPlane;
            if (range == 0)
                range = 1;
            // Row vectors: clip = camera * M. Depth in front of the camera (z > 0) maps near to -1, far to 1.
            var m = Matrix4x4.Identity;
            m.M11 = 1 / w;
            m.M22 = 1 / h;
            m.M33 = 2 / range;
            m.M43 = -(farClipPlane + nearClipPlane) / range;
            return m;
        }
    }

    public Matrix4x4 ViewProjection => WorldToCamera * Projection;

    /// <summary>True when a world depth lies between the near and far planes.</summary>
    public bool InDepthRange(float worldZ)
    {
        var d = worldZ - Transform.Position.Z;
        return d >= nearClipPlane && d <= farClipPlane;
    }

    /// <summary>A world point to the viewport: (0, 0) lower left to (1, 1) upper right; z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, ViewProjection);
        var dz = Vector3.Transform(world, WorldToCamera).Z;
        return new Vector3((c.X + 1) * 0.5f, (c.Y + 1) * 0.5f, dz);
    }

    /// <summary>A world point to target pixels from the top left, y down; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = pixelRect;
        return new Vector3(r.x + v.X * r.width, TargetSize.Y - (r.y + v.Y * r.height), v.Z);
    }

    /// <summary>A viewport point to the world; its z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var h = orthographicSize;
        var w = h * aspect;
        var local = new Vector3((viewport.X * 2 - 1) * w, (viewport.Y * 2 - 1) * h, viewport.Z);
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    /// <summary>A pixel of the target (from the top left, y down) to the world; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        var fromBottom = TargetSize.Y - screen.Y;
        return new Vector3((screen.X - r.x) / r.width, (fromBottom - r.y) / r.height, screen.Z);
    }
}
