using Engine;

namespace Runeline;

/// <summary>Shows one icon while the enemy's shared armour is above a threshold and another below it.</summary>
public sealed class GlobalDefGlobalIconSwitch : GlobalIconSwitch
{
    public float threshold = 1f;
    public Texture? aboveIcon;
    public Texture? underIcon;

    public override Texture? GetIcon() => GlobalDefenceBrickEffectHandler.sGlobalDefenceRate > threshold ? aboveIcon : underIcon;
}
