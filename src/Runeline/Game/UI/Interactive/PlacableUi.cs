namespace Runeline;

/// <summary>Marks a target that only takes drops: on its own it cannot be picked by a touch going down.</summary>
public sealed class PlacableUi : FunctionComponent { }
