using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>An area that grows with the square root of the record's trigger damage over <see cref="damageBase"/>.</summary>
public sealed class DamageBoostAreaBrickTriggerEffect : AreaBrickTriggerEffect
{
    public const string PERFECT_COMP_ACHIEVEMENT_KEY = "ach_perfectcomp_name";

    public float damageBase;

    public override void SetupRange(ReflectionBrick brick, TriggerProperty triggerProperty)
    {
        range?.SetAreaMultipy(MathF.Sqrt(triggerProperty.triggerDamage / damageBase));
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(PERFECT_COMP_ACHIEVEMENT_KEY, triggerProperty.triggerDamage);
        base.SetupRange(brick, triggerProperty);
    }
}
