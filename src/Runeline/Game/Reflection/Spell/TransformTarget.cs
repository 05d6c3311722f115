using Engine;

namespace Runeline.Game.Reflection;

/// <summary>Which spell's anchor on the screen an effect flies to or from.</summary>
public enum TransformTarget
{
    LeftSpell = 0,
    RightSpell = 1,
}

/// <summary>Finds the screen anchor of the spell an effect names.</summary>
public static class TransformTargetFunc
{
    public static Transform? GetTransform(TransformTarget target)
    {
        var manager = GameManager.Instance?.SpellLineManager;
        return target switch
        {
            TransformTarget.LeftSpell => manager?.LeftSpell.SourceTransform,
            TransformTarget.RightSpell => manager?.RightSpell.SourceTransform,
            _ => null,
        };
    }
}
