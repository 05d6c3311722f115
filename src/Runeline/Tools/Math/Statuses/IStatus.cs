namespace Runeline.Tools.Statuses;

/// <summary>The red, blue and green channels that balls, effects and trigger records carry into every value.</summary>
public interface IStatus
{
    float Red { get; set; }
    float Blue { get; set; }
    float Green { get; set; }

    /// <summary>A frozen copy of the three channels, with no transfers queued.</summary>
    SnapshotValueStatus GenerateSnapshot();
}
