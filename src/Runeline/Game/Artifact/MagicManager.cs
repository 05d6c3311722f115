namespace Runeline;

/// <summary>Gathers magic energy from hits and casts the equipped magic on a second touch.</summary>
public sealed class MagicManager : ManagerBase
{
    /// <summary>Magic can be gained and cast; off from a defeated enemy until the next battle.</summary>
    [NonSerialized]
    public bool isEnable = true;
}
