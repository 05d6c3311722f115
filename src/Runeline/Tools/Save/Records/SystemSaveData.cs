namespace Runeline;

/// <summary>The settings record, shared by all slots. Zero values here; a new record takes its defaults from <see cref="SaveSystem.NewSystemSaveData"/>.</summary>
public sealed class SystemSaveData
{
    /// <summary>Index into the localisation service's language list.</summary>
    public int currentLanguageIndex;

    /// <summary>Stored and shown only.</summary>
    public bool cursorUiEnable;

    public bool fullScreen;
    public bool damageText;
    public bool slowMode;

    /// <summary>Index into the settings' window-size list.</summary>
    public int windowSizeIndex;

    /// <summary>Index into the settings' frame-rate list.</summary>
    public int targetFpsIndex;

    /// <summary>0 to 1.</summary>
    public float masterVolume;

    /// <summary>0 to 1.</summary>
    public float bgmVolume;

    /// <summary>0 to 1.</summary>
    public float seVolume;

    /// <summary>Divisor of the camera's fitted size.</summary>
    public float cameraScale;

    /// <summary>Stored and shown only.</summary>
    public float penPressure;

    public bool detialRune;
    public bool cloudLogin;
    public int versionCheck;
}
