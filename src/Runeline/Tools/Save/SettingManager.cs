namespace Runeline;

/// <summary>The game-wide face of the settings record, with the frame-rate list and the change callbacks.</summary>
public sealed class SettingManager : ManagerBase
{
    /// <summary>The frame rates offered, in frames per second.</summary>
    public List<int> targetFpsList = new();

    [NonSerialized]
    public Action? onSettingChange;

    public int TargetFpsIndex
    {
        get => SaveSystem.Instance.currentSystemSaveData.targetFpsIndex;
        set => SaveSystem.Instance.currentSystemSaveData.targetFpsIndex = value;
    }

    public int TargetFps => targetFpsList[TargetFpsIndex];

    public bool SlowMode
    {
        get => SaveSystem.Instance.currentSystemSaveData.slowMode;
        set => SaveSystem.Instance.currentSystemSaveData.slowMode = value;
    }

    /// <summary>The camera-scale setting; a larger value shows less of the field.</summary>
    public float CameraScale => SaveSystem.Instance.currentSystemSaveData.cameraScale;

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        ApplyTargetFps();
    }

    /// <summary>Puts the stored frame rate into force; without a usable list entry the current rate stays.</summary>
    public void ApplyTargetFps()
    {
        var i = TargetFpsIndex;
        if (i < 0 || i >= targetFpsList.Count || targetFpsList[i] <= 0)
            return;
        GameManager.Instance?.SetFps(targetFpsList[i]);
    }

    /// <summary>Tells every subscriber to apply the current settings.</summary>
    public void UpdateSetting() => onSettingChange?.Invoke();
}
