namespace Runeline.Game.Reflection;

/// <summary>
/// A core whose own hit points absorb the damage of its whole group: every hit on its bricks lowers the
/// core at once, and the core passes on no more than it had left.
/// </summary>
public class IndenpendentCoreBrick : CoreReflectionBrick
{
    /// <summary>Asks the enemy first; when this was its last core, the enemy falls and the core is left as it is.</summary>
    public override void DestroyBrick()
    {
        if (ownerEnemy != null && ownerEnemy.OnCoreDestroyed(this))
            return;
        MarkDestroyed();
    }

    public override void CoreDamage(float damage, bool isCoreDamage, TriggerConditionProperty condition, DamageProperty property)
    {
        var before = CurrentHp;
        CurrentHp = CurrentHp - damage;
        CurrentHp = MathF.Max(CurrentHp, 0f);
        base.CoreDamage(before - CurrentHp, isCoreDamage, condition, property);
    }
}
