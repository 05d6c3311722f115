using Engine;

namespace Runeline;

/// <summary>Sits on the pause screen: each time it comes up, the return-to-menu question starts closed.</summary>
public sealed class PauseUiHandler : Component
{
    public SceneObject? returnMenuCheckObj;

    protected override void OnEnable() => returnMenuCheckObj?.SetActive(false);
}
