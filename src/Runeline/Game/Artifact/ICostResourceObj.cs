namespace Runeline;

/// <summary>Something that holds a reservation of a player resource, keyed by its identity.</summary>
public interface ICostResourceObj
{
    ChangeResourceType CostType { get; }
}
