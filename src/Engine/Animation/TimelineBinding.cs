namespace Engine;

/// <summary>Which object a timeline track drives in one player, by the track's name.</summary>
public sealed class TimelineBinding
{
    public string track = "";
    public SceneObject? target;
}
