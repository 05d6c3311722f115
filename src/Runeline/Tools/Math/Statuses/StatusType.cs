namespace Runeline.Tools.Statuses;

/// <summary>The three status colours, and the two values that name no single one.</summary>
public enum StatusType
{
    Red = 0,
    Blue = 1,
    Green = 2,
    None = 3,
    All = 4,
}
