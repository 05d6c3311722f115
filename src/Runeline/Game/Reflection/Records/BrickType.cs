namespace Runeline.Game.Reflection;

/// <summary>What part a brick plays in its enemy's formation.</summary>
public enum BrickType
{
    Normal = 0,
    Special = 1,
    Core = 2,
}
