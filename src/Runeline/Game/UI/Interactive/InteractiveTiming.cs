namespace Runeline;

/// <summary>In which flow states a touch target or a timed interface event works.</summary>
[Serializable]
public struct InteractiveTiming
{
    public bool interactiveInGaming;
    public bool interactiveInPause;
    public bool interactiveInUpgrade;
    public bool interactiveInLaunching;
    public bool interactiveInTrainPrepare;
    public bool interactiveInEnviSelect;
}
