using Engine;

namespace Runeline;

/// <summary>On the portal animator's open state: the portal hears when its opening has played.</summary>
public sealed class PortalOpenBehaviour : StateBehaviour
{
    [NonSerialized]
    EnviPortal? ownerPortal;

    public EnviPortal? OwnerPortal
    {
        get => ownerPortal;
        set => ownerPortal = value;
    }

    public override void OnStateExit(Animator animator) => ownerPortal?.PortalHasOpen();
}

/// <summary>On the portal animator's entering state: leaving it confirms the choice.</summary>
public sealed class PortalEnterBehaviour : StateBehaviour
{
    [NonSerialized]
    EnviPortal? ownerPortal;

    public EnviPortal? OwnerPortal
    {
        get => ownerPortal;
        set => ownerPortal = value;
    }

    public override void OnStateExit(Animator animator) => ownerPortal?.PortalHasEnter();
}

/// <summary>On the portal animator's closing state.</summary>
public sealed class PortalCloseBehaviour : StateBehaviour
{
    [NonSerialized]
    EnviPortal? ownerPortal;

    public EnviPortal? OwnerPortal
    {
        get => ownerPortal;
        set => ownerPortal = value;
    }

    public override void OnStateExit(Animator animator) => ownerPortal?.PortalHasClose();
}
