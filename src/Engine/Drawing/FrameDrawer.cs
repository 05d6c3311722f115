namespace Engine;

/// <summary>
/// Builds the frame's draw list after the updates: one pass for each camera in depth order, filled by
/// every switched-on renderer within the camera's depth range, then the passes of the interface
/// canvases, then sorts it all for the renderer. Allocates nothing once warm.
/// </summary>
public static class FrameDrawer
{
    /// <summary>The list the last frame built; the host's renderer draws it.</summary>
    public static DrawList List { get; private set; } = new();

    /// <summary>The camera whose pass is being filled, for renderers that fit themselves to the view.</summary>
    public static Camera? CurrentCamera { get; private set; }

    /// <summary>The height of one pixel of the current camera's target, in world units.</summary>
    public static float PixelWorldSize { get; private set; } = 0.01f;

    /// <summary>Rebuilds <see cref="List"/> from the cameras, the renderers and the canvases.</summary>
    public static void Build()
    {
        var list = List;
        list.Clear();
        Renderer.Compact();
        var cameras = Camera.AllCameras;
        for (var c = 0; c < cameras.Count; c++)
            DrawCamera(list, cameras[c]);
        CurrentCamera = null;
        Canvas.DrawAll(list);
        list.Sort();
    }

    static void DrawCamera(DrawList list, Camera camera)
    {
        CurrentCamera = camera;
        var viewport = camera.pixelRect;
        PixelWorldSize = 2 * camera.orthographicSize / viewport.height;
        list.BeginPass(camera.ViewProjection, camera.depth, viewport, camera.targetTexture, camera.clearBackground ? camera.backgroundColor : null);
        var active = Renderer.Active;
        for (var i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r == null || !r.Enabled || !camera.InDepthRange(r.Transform.Position.Z))
                continue;
            try
            {
                r.Draw(list);
            }
            catch (Exception e)
            {
                Log.HookFailed(r, "draw", e);
            }
        }
    }

    /// <summary>Forgets cameras' frame state and canvases, so that a test can start the game again.</summary>
    public static void Reset()
    {
        List = new DrawList();
        CurrentCamera = null;
        Camera.ResetAll();
        Renderer.active.Clear();
    }
}
