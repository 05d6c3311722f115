namespace Runeline;

/// <summary>The rune offers between enemies, the two spell slots and the magic slot, coins and passive sums.</summary>
public sealed class UpgradeManager : ManagerBase
{
}
