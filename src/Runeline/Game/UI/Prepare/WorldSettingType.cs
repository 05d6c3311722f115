namespace Runeline;

/// <summary>The five modifiers of the world level.</summary>
public enum WorldSettingType
{
    Survivor = 0,
    AttackSpeed = 1,
    Unyielding = 2,
    Timeflow = 3,
    SpecialPower = 4,
}
