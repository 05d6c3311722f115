namespace Runeline;

/// <summary>The settings record, shared by all slots.</summary>
public sealed class SystemSaveData
{
    /// <summary>Index into the settings' frame-rate list.</summary>
    public int targetFpsIndex = 2;

    public bool slowMode;

    /// <summary>How far the player zooms the field in: the fitted camera size is divided by it.</summary>
    public float cameraScale = 1f;
}
