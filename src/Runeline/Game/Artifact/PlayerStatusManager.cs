namespace Runeline;

/// <summary>The single entry point for the player's resources: mana, shield or stamina, reservations and mana cores.</summary>
public sealed class PlayerStatusManager : ManagerBase
{
    /// <summary>Ball changes left in the run.</summary>
    [NonSerialized]
    public int remainChangeBall;
}
