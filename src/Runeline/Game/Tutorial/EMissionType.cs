namespace Runeline;

/// <summary>The kinds of action a mission counts.</summary>
public enum EMissionType
{
    None,
    Launch,
    SkillHit,
    FarReflection,
    LeftSpell,
    RightSpell,
    Magic,
    DefeatEnemy,
    AcquireSkill,
    EnterPortal,
    WaitTime,
}
