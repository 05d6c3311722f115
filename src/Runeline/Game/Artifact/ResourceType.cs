namespace Runeline;

/// <summary>The resource a gain goes to; <see cref="None"/> reaches nothing.</summary>
public enum ResourceType
{
    None = 0,
    Mana = 1,
    Energy = 2,
    Shield = 3,
    Stamina = 4,
}
