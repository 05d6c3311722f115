namespace Runeline;

/// <summary>Armour whose strength the enemy's powers set for every brick that wears it at once.</summary>
public sealed class GlobalDefenceBrickEffectHandler : DefenceBrickEffectHandler
{
    /// <summary>The factor on damage, shared by the whole process; powers set it, and it outlives battles.</summary>
    public static float sGlobalDefenceRate = 1f;

    public override float GetDefenceRate() => sGlobalDefenceRate;
}
