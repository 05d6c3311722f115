namespace Engine;

/// <summary>A loaded scene: its root objects, its name and its place in the build list.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    public string Name { get; }
    public int BuildIndex { get; }

    public Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
