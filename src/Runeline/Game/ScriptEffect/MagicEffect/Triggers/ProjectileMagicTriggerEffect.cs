using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Shoots projectiles from the magic's trigger point, along its speed or the directions made from it.</summary>
public sealed class ProjectileMagicTriggerEffect : MagicTriggerEffect
{
    public ReflectionBall? projectile;

    /// <summary>World units per second.</summary>
    public float velcity;
    public DirectionsGeneratorBase? directionOffset;

    [NonSerialized]
    public List<Vector2> dirs = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (projectile == null)
            return;
        dirs.Clear();
        dirs.Add(triggerProperty.triggerSpeed);
        if (directionOffset != null)
            dirs = directionOffset.GetDirections(dirs);
        for (var i = 0; i < dirs.Count; i++)
        {
            var dir = dirs[i].Length() > 0.00001f ? Vector2.Normalize(dirs[i]) : Vector2.Zero;
            ProjectileFunc.Launch(projectile, triggerProperty.triggerCenter, dir, velcity, (Engine.SceneObject?)null);
        }
    }
}
