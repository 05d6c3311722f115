using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A node that a damage record fires before the damage, after it, or when it destroys a brick.</summary>
public class DamagePropertyTrigger : Component
{
    public virtual void Trigger(TriggerProperty triggerProperty) { }

    /// <summary>A copy of the record's damage record for a node's own hit, tinted when <paramref name="color"/> is visible.</summary>
    protected static DamageProperty DamageFrom(TriggerProperty record, Color color)
    {
        var damage = new DamageProperty(record.damageProperty);
        if (color.a > 0f)
            damage.damageColor = color;
        return damage;
    }

    protected static System.Numerics.Vector2 Unit(System.Numerics.Vector2 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : System.Numerics.Vector2.Zero;
    }

    /// <summary>A point drawn evenly from the unit disc.</summary>
    protected static System.Numerics.Vector2 InUnitDisc()
    {
        var angle = EngineRandom.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(EngineRandom.value);
        return new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }
}
