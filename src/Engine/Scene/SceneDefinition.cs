namespace Engine;

/// <summary>A scene as content: the root objects to make when it becomes active, inline or by template address.</summary>
public sealed class SceneDefinition : Asset
{
    public List<SceneObject> roots = new();
}
