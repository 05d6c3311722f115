using Engine;

namespace Runeline;

/// <summary>A small goal the tutorial sets: up to two kinds of action, each to be done a number of times.</summary>
public sealed class MissionQuest : Asset
{
    /// <summary>Text key of the banner; {0} to {3} are the two counters and their requirement, "m1c" and "m2c" their colours.</summary>
    public string contentKey = "";

    public EMissionType mission1 = EMissionType.None;
    public EMissionType mission2 = EMissionType.None;

    /// <summary>How many of each kind are needed.</summary>
    public int requireParameter = 1;

    /// <summary>The banner goes one second after the mission is complete.</summary>
    public bool autoClose;

    public string ContentKey => contentKey;
    public EMissionType Mission1 => mission1;
    public EMissionType Mission2 => mission2;
    public int RequireParameter => requireParameter;
    public bool AutoClose => autoClose;

    public bool IsWaitTime => mission1 == EMissionType.WaitTime;

    /// <summary>An empty slot counts as done from the start.</summary>
    public bool IsMissionComplete(int times1, int times2) =>
        (mission1 == EMissionType.None || times1 >= requireParameter) && (mission2 == EMissionType.None || times2 >= requireParameter);
}
