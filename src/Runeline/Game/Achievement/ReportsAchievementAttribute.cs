namespace Runeline;

/// <summary>
/// Marks a text field whose value is the key of an achievement that the object itself reports, so that the
/// content setting it is where the report comes from.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReportsAchievementAttribute : Attribute;
