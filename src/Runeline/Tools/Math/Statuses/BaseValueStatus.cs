/*
 * Holds three channel values as plain fields behind the status properties, so a write through a
 * property replaces the template's own value.
 */
namespace Runeline.Tools.Statuses;

/// <summary>A template status with fixed channels.</summary>
public sealed class BaseValueStatus : ValueStatusSetting
{
    public float red;
    public float blue;
    public float green;

    public override float Red
    {
        get => red;
        set => red = value;
    }

    public override float Blue
    {
        get => blue;
        set => blue = value;
    }

    public override float Green
    {
        get => green;
        set => green = value;
    }

    /// <summary>
    /// Later writes here do not reach the snapshot.
    /// </summary>
    public override SnapshotValueStatus GenerateSnapshot() => new(this);
}
