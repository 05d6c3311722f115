namespace Runeline;

/// <summary>
/// A shield on its brick: each stack has a pool that soaks up a share of every hit and counts what it took;
/// a stack whose pool runs dry fires <see cref="triggerOnOutOfAbsorb"/> and leaves at the end of the step.
/// </summary>
public sealed class AbsorbBrickEffectHandler : EventTriggerBrickEffectHandler
{
    /// <summary>Damage each stack can soak up.</summary>
    public float absorbLimit;

    /// <summary>The pool grows with the moon phase.</summary>
    public bool absorbValueByMoon;

    /// <summary>The share of a hit that one stack may take.</summary>
    public float absorbRate = 1f;

    public BrickTriggerEffect? triggerOnOutOfAbsorb;

    public override void OnNewStack(BrickEffectAttribute attribute)
    {
        base.OnNewStack(attribute);
        var moon = absorbValueByMoon ? GameManager.Instance?.EnemyManager.CurrentMoonPhaseMultipy ?? 1f : 1f;
        attribute.remainAbsorb = absorbLimit * moon;
    }

    /// <summary>Every stack pays its own share of the hit; the brick takes off only the largest.</summary>
    public override float AbsorbDamage(float damage)
    {
        var largest = 0f;
        for (var i = 0; i < stackAttributes.Count; i++)
        {
            var stack = stackAttributes[i];
            var share = MathF.Min(absorbRate * damage, stack.remainAbsorb);
            stack.remainAbsorb -= share;
            stack.absorbedDamage += share;
            largest = MathF.Max(largest, share);
            if (stack.remainAbsorb <= 0f)
            {
                triggerOnOutOfAbsorb?.Trigger(GenerateBaseTriggerProperty(int.MaxValue));
                stack.ForceUnattach();
            }
        }
        return largest;
    }

    public override float GetRemainAbsorb()
    {
        var largest = 0f;
        for (var i = 0; i < stackAttributes.Count; i++)
            largest = MathF.Max(largest, stackAttributes[i].remainAbsorb);
        return largest;
    }
}
