namespace Runeline;

/// <summary>The rune offers between enemies, the two spell slots and the magic slot, coins and passive sums.</summary>
public sealed class UpgradeManager : ManagerBase
{
    /// <summary>The two spells are shown on each other's side, and a drag draws the other one.</summary>
    [NonSerialized]
    public bool isSwapSpell;
}
