using Engine;

namespace Runeline;

/// <summary>One column of a detail row: its object and its text.</summary>
public struct SContentGroup
{
    public SceneObject root;
    public Text columnText;
}
