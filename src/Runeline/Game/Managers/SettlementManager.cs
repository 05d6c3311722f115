namespace Runeline;

/// <summary>Remembers whether the run reached its end, for the settlement screen.</summary>
public sealed class SettlementManager : ManagerBase
{
}
