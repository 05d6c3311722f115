using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Pushes the target balls away from the trigger centre, or along the trigger direction.</summary>
public sealed class KnockBallBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    /// <summary>Strength of the push, per second with <see cref="useTimeFactor"/>.</summary>
    public float force;
    public bool useTimeFactor;

    /// <summary>Pushes outwards from the centre rather than along the direction.</summary>
    public bool knockOut;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        var f = force * (useTimeFactor ? triggerProperty.timeFactor : 1f);
        var along = Unit(triggerProperty.triggerSpeed);
        for (var i = 0; i < balls.Count; i++)
            balls[i].Knock((knockOut ? Unit(balls[i].Position - triggerProperty.triggerCenter) : along) * f);
    }

    static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }

    public override void Interrupt() { }
}

/// <summary>Pushes the target balls in one fixed direction of the field, such as a wind.</summary>
public sealed class AccBallPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public Vector2 force;
    public bool useTimeFactor;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        var push = force * (useTimeFactor ? triggerProperty.timeFactor : 1f);
        for (var i = 0; i < balls.Count; i++)
            balls[i].Knock(push);
    }

    public override void Interrupt() { }
}

/// <summary>Gives each target ball its own copy of a ball effect.</summary>
public sealed class EnchantBallBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BallEffectBase? enchantedEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (enchantedEffect == null || balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            balls[i].AddBallEffect(enchantedEffect.New(), false);
    }

    public override void Interrupt() { }
}

/// <summary>Erases every spell line the player has drawn, flinging them away from the trigger centre.</summary>
public sealed class DestroyAllLinePowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty) =>
        GameManager.Instance?.SpellLineManager?.ClearSpellLines(triggerProperty.triggerCenter);

    public override void Interrupt() { }
}
