using Engine;

namespace Runeline;

/// <summary>
/// A guard that closes when its brick is hit: the first hit meets <see cref="firstDefenceRate"/>, hits for
/// <see cref="activeTime"/> after it meet <see cref="defenceRate"/>, then the guard is open until
/// <see cref="cooldownTime"/> after the first hit has passed, and is ready again.
/// </summary>
public sealed class TemporaryDefenceBrickEffectHandler : DefenceBrickEffectHandler
{
    /// <summary>Factor on the hit that closes the guard, and on every hit while it is ready.</summary>
    public float firstDefenceRate;

    /// <summary>Factor on hits while the guard is closed.</summary>
    public float defenceRate;

    /// <summary>Seconds of game time the guard stays closed after the first hit.</summary>
    public float activeTime;

    /// <summary>Seconds from the first hit until the guard is ready again.</summary>
    public float cooldownTime;

    /// <summary>Seconds since the hit that closed the guard; infinite until the first hit.</summary>
    [NonSerialized]
    public float passTime = float.PositiveInfinity;

    [NonSerialized]
    public float lastPassTime = float.PositiveInfinity;

    // A guard that a global effect lends to many bricks is stepped by each of them; its clock moves once a step.
    [NonSerialized]
    float lastStepTime = float.NaN;

    bool Closed => passTime < activeTime;

    bool Ready => !Closed && (passTime > cooldownTime || passTime == 0f);

    public override float GetDefenceRate() =>
        Closed ? defenceRate
        : Ready ? firstDefenceRate
        : 1f;

    public override bool EnableBrickDefence => Closed && HaveStack;

    public override bool EnableSecondBrickDefence => !Closed && passTime > cooldownTime && HaveStack;

    public override float Threat =>
        Closed ? increaseThreat - 2f
        : Ready ? increaseThreat - 1f
        : increaseThreat;

    public override void OnBrickDamaged(float damage, Game.Reflection.DamageTriggerType damageType)
    {
        if (passTime <= cooldownTime)
            return;
        passTime = 0f;
        RefreshLooks();
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        var now = MainGameUpdater.Instance.GameTime;
        if (now == lastStepTime)
            return;
        lastStepTime = now;
        lastPassTime = passTime;
        passTime += deltaTime;
        if ((lastPassTime <= activeTime && passTime > activeTime) || (lastPassTime <= cooldownTime && passTime > cooldownTime))
            RefreshLooks();
    }

    /// <summary>
    /// Shows or takes away the guard's look on the brick it belongs to; a guard lent by a global effect
    /// closes and opens on every brick it guards at once, so each of them shows it.
    /// </summary>
    void RefreshLooks()
    {
        var owner = OwnerBrick;
        if (IsGlobalEffect && GameManager.Instance?.EnemyManager?.CurrentEnemy is { } enemy)
        {
            var bricks = enemy.Bricks;
            for (var i = 0; i < bricks.Count; i++)
            {
                var brick = bricks[i];
                if (brick != owner && brick.Exists() && brick.IsAlive && brick.GlobalEffects.Contains(this))
                    brick.UpdateBrickDefenceEffect();
            }
        }
        // Last, so that the handlers of the brick being asked name it their owner again.
        owner?.UpdateBrickDefenceEffect();
    }

    public override void UpdateOwnerBrickSpecialEffect() => OwnerBrick?.UpdateBrickDefenceEffect();
}
