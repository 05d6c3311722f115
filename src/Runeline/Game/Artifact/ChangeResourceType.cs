namespace Runeline;

/// <summary>Why a player resource changes; each play style turns it into the resource it credits or costs.</summary>
public enum ChangeResourceType
{
    Launch = 0,
    Draw = 1,
    Damage = 2,
    DestroyBrick = 3,
    Bonus = 4,
}
