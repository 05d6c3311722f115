namespace Runeline.Game.Reflection;

/// <summary>Which spell's anchor on the screen an effect flies to or from.</summary>
public enum TransformTarget
{
    LeftSpell = 0,
    RightSpell = 1,
}
