namespace Runeline.Game.Reflection;

/// <summary>The side a ball or an effect-made line fights for; it decides which side's global effects a ball receives.</summary>
public enum ReflectionFaction
{
    General = 0,

    /// <summary>The player's side.</summary>
    Witch = 1,
    Enemy = 2,
}
