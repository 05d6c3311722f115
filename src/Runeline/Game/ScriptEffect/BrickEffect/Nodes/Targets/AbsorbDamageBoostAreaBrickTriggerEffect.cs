using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>An area that grows with the damage its stacks absorbed: (absorbed / <see cref="damageBase"/>) ^ <see cref="boostPower"/>.</summary>
public sealed class AbsorbDamageBoostAreaBrickTriggerEffect : AreaBrickTriggerEffect
{
    public float damageBase;
    public float boostPower;

    public override void SetupRange(ReflectionBrick brick, TriggerProperty triggerProperty)
    {
        var s = DamageByAbsorbBrickTriggerEffect.WorkingAbsorb(triggerProperty);
        range?.SetAreaMultipy(MathF.Pow(s / damageBase, boostPower));
        base.SetupRange(brick, triggerProperty);
    }
}
