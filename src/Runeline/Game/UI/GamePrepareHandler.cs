using Engine;

namespace Runeline;

/// <summary>The pre-run set-up screen: the school, the ball and the world level to choose before a run.</summary>
public sealed class GamePrepareHandler : Component
{
    public SceneObject? schoolPlane;
    public SceneObject? ballPlane;
    public SceneObject? worldLevelPlane;

    /// <summary>Whether any of the screen's choices is offered.</summary>
    public bool HavePrepare() =>
        (schoolPlane.Exists() && schoolPlane!.ActiveSelf)
        || (ballPlane.Exists() && ballPlane!.ActiveSelf)
        || (worldLevelPlane.Exists() && worldLevelPlane!.ActiveSelf);
}
