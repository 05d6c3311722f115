using Engine;

namespace Runeline;

/// <summary>
/// Shows one icon while the factor of the enemy's shared armour is above a threshold and another at or below
/// it: bare and cracked armour against thick armour, as its hearts and the player's blows change it.
/// </summary>
public sealed class GlobalDefGlobalIconSwitch : GlobalIconSwitch
{
    /// <summary>The damage factor of the shared armour above which the first icon shows.</summary>
    public float threshold = 1f;
    public Sprite? aboveIcon;
    public Sprite? underIcon;

    public override Sprite? GetIcon() => GlobalDefenceBrickEffectHandler.sGlobalDefenceRate > threshold ? aboveIcon : underIcon;
}
