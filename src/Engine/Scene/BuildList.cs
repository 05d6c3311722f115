namespace Engine;

/// <summary>The scenes the game can load by number: index 0 is the boot scene, 1 the main scene.</summary>
public sealed class BuildList : Asset
{
    /// <summary>Scene addresses in build order, such as "scenes/boot".</summary>
    public List<string> scenes = new();
}
