namespace Runeline;

/// <summary>Fans the game's numbers out to the bars of the heads-up display.</summary>
public sealed class ValueBarManager : ManagerBase
{
}
