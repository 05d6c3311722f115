namespace Engine;

/// <summary>The window's drawable size in pixels and its density, as the host reports them.</summary>
public static class Screen
{
    public static int width = 1080;
    public static int height = 1920;

    /// <summary>Dots per inch of the display; 96 when unknown.</summary>
    public static float dpi = 96f;

    /// <summary>Drawable pixels per window point (2 on high-density screens).</summary>
    public static float pixelScale = 1f;

    /// <summary>Bumped whenever the size changes, so that cameras and layouts can refit.</summary>
    public static int Version { get; private set; }

    public static void SetSize(int w, int h)
    {
        if (w == width && h == height)
            return;
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        Version++;
    }
}
