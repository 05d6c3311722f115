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
        OwnerBrick?.UpdateBrickDefenceEffect();
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        lastPassTime = passTime;
        passTime += deltaTime;
        if ((lastPassTime <= activeTime && passTime > activeTime) || (lastPassTime <= cooldownTime && passTime > cooldownTime))
            OwnerBrick?.UpdateBrickDefenceEffect();
    }

    public override void UpdateOwnerBrickSpecialEffect() => OwnerBrick?.UpdateBrickDefenceEffect();
}
