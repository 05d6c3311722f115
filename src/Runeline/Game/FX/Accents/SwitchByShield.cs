using Engine;

namespace Runeline;

/// <summary>Shows one set of objects while the player is well and the other while an ailment holds.</summary>
public sealed class SwitchByShield : Component
{
    public ObjectSetSwitcher? objSwitcher;

    protected override void OnEnable()
    {
        var status = GameManager.Instance?.PlayerStatusManager;
        objSwitcher?.Set(status == null || !status.SufferAilment());
    }
}
