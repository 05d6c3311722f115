namespace Runeline;

/// <summary>Which balls a cast magic works on.</summary>
public enum MagicTarget
{
    None = 0,
    RandomBall = 1,
    AllMainBall = 2,
}

/// <summary>Where a cast show's flying effects go, which is also where the magic is centred.</summary>
public enum EnchantShowTarget
{
    TargetBalls = 0,
    MagicSlot = 1,
    Center = 2,
    Bottom = 3,
    Launch = 4,
    EnemyCenter = 5,
}
