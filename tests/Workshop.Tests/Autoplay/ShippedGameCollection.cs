namespace Workshop.Tests.Autoplay;

/// <summary>Tests that start the shipped game share the one engine of the process, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShippedGameCollection
{
    public const string Name = "Shipped game";
}
