using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A data asset that picks the projectile an enemy power launches.</summary>
public abstract class BallSelector : Asset
{
    public abstract ReflectionBall? GetBall();
}
