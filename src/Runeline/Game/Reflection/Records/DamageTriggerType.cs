namespace Runeline.Game.Reflection;

/// <summary>
/// The kind of a damage: a ball's own hit is direct, effects deal the others. Brick powers filter by kind,
/// and damage over time shows its numbers differently.
/// </summary>
public enum DamageTriggerType
{
    None = 0,
    Direct = 1,
    Indirect = 2,
    Dot = 3,
}
