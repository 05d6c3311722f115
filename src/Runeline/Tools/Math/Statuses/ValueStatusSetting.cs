using Engine;

namespace Runeline.Tools.Statuses;

/// <summary>The status a template sets for the object it makes; its kinds decide where the channels come from.</summary>
public abstract class ValueStatusSetting : Component, IStatus
{
    public abstract float Red { get; set; }
    public abstract float Blue { get; set; }
    public abstract float Green { get; set; }

    public abstract SnapshotValueStatus GenerateSnapshot();
}
