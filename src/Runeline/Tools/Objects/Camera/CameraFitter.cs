using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Fits the orthographic field camera to the window: the base height shows whole unless the window is too
/// narrow for the target width, then divides by the player's camera-scale setting. Refits whenever the
/// window changes size.
/// </summary>
public sealed class CameraFitter : Component
{
    /// <summary>World units: the half height shown on a window at least as wide as the target.</summary>
    public float baseHeight = 8f;

    /// <summary>World units: the half width that must always fit.</summary>
    public float targetWidth = 4.5f;

    public Camera? targetCamera;

    [NonSerialized]
    public float baseCameraSize = 1f;

    [NonSerialized]
    int screenVersion = -1;

    /// <summary>The last fitted size, before any zoom.</summary>
    public float BaseCameraSize => baseCameraSize;

    protected override void OnStart() => UpdateOrthographicSize();

    protected override void Update()
    {
        if (screenVersion != Screen.Version)
            UpdateOrthographicSize();
    }

    public void UpdateOrthographicSize()
    {
        screenVersion = Screen.Version;
        var aspect = (float)Screen.width / Screen.height;
        var r = targetWidth / baseHeight;
        var size = r > aspect ? r * baseHeight / aspect : baseHeight;
        var scale = GameManager.Instance?.SettingManager?.CameraScale ?? 1f;
        if (scale > 0)
            size /= scale;
        baseCameraSize = size;
        if (targetCamera != null)
            targetCamera.orthographicSize = size;
    }
}
