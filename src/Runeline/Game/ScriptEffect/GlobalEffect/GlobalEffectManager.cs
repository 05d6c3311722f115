namespace Runeline;

/// <summary>Starts, ticks and ends the timed effects of the player's side and the enemy's side.</summary>
public sealed class GlobalEffectManager : ManagerBase
{
}
