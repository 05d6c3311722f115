using System.Numerics;

namespace Runeline.Tools.Statuses;

/// <summary>Operations over any status: as a vector, raising one to another, and the sum of its channels.</summary>
public static class IStatusFunc
{
    /// <summary>(red, green, blue): green is the second component, blue the third.</summary>
    public static Vector3 StatusVector(IStatus status) => new(status.Red, status.Green, status.Blue);

    /// <summary>Raises each channel of source that is below the target's to the target's.</summary>
    public static void StatusUpTo(IStatus source, IStatus target)
    {
        if (target.Red > source.Red)
            source.Red = target.Red;
        if (target.Blue > source.Blue)
            source.Blue = target.Blue;
        if (target.Green > source.Green)
            source.Green = target.Green;
    }

    public static float TotalStatus(IStatus status) => status.Red + status.Blue + status.Green;
}
