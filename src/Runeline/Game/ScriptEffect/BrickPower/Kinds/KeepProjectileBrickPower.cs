using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Keeps one projectile in play: once it has gone, the power waits and launches the next.</summary>
public sealed class KeepProjectileBrickPower : BrickPower
{
    /// <summary>Seconds between a projectile leaving play and the next launch.</summary>
    public float relaunchTimer = 1f;

    /// <summary>Seconds of the wait already done when the enemy becomes ready.</summary>
    public float startTimr;
    public ReflectionBall? projectile;
    public PointGeneratetorBase? launchPos;
    public DirectionsGeneratorBase? launchDir;

    /// <summary>World units per second.</summary>
    public float speedBase = 1f;

    [NonSerialized]
    float timer;

    [NonSerialized]
    ReflectionBall? currentProjectile;

    public ReflectionBall? CurrentProjectile => currentProjectile;

    public override float ProgressValue => currentProjectile.Exists() ? 1f : timer / relaunchTimer;

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        timer = startTimr;
    }

    public override void OnReady()
    {
        isPassCondition = CheckStateCondition();
        OnUpdateCondition(isPassCondition);
        OnPowerConditionChange();
    }

    protected override void OnActivePassTime(float deltaTime)
    {
        if (currentProjectile.Exists())
            return;
        timer += deltaTime;
        if (timer < relaunchTimer || projectile == null)
            return;
        timer = 0f;
        var at = launchPos?.GetPoint() ?? (ownerBrick?.Center ?? System.Numerics.Vector2.Zero);
        // With no direction to aim along this launch is skipped, and the wait starts over.
        var directions = launchDir?.GetDirections();
        if (directions == null || directions.Count == 0)
            return;
        currentProjectile = ProjectileFunc.Launch(projectile, at, directions[0], speedBase, SceneObject);
    }
}
