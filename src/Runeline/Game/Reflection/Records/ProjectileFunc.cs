using System.Numerics;
using Engine;

namespace Runeline.Game.Reflection;

/// <summary>Makes a ball from a template and sends it off, for effects and enemy powers that shoot.</summary>
public static class ProjectileFunc
{
    /// <summary>A new ball at <paramref name="startPos"/> flying along <paramref name="dir"/>; null when a count limit refuses it.</summary>
    public static ReflectionBall? Launch(ReflectionBall projectile, Vector2 startPos, Vector2 dir, float velcity, SceneObject? launchObj)
    {
        var ball = projectile.New(startPos);
        var mover = ball?.Mover;
        if (ball == null || mover == null)
            return ball;
        mover.Launch(dir, velcity);
        mover.LaunchObj = launchObj;
        return ball;
    }

    public static ReflectionBall? Launch(ReflectionBall projectile, Vector2 startPos, Vector2 dir, float velcity, ReflectionBall? launchObj) =>
        Launch(projectile, startPos, dir, velcity, launchObj.Exists() ? launchObj.SceneObject : null);

    /// <summary>As <see cref="Launch(ReflectionBall, Vector2, Vector2, float, SceneObject?)"/>, with one velocity for direction and speed.</summary>
    public static ReflectionBall? LaunchBySpeed(ReflectionBall projectile, Vector2 startPos, Vector2 speed, SceneObject? launchObj)
    {
        var ball = projectile.New(startPos);
        var mover = ball?.Mover;
        if (ball == null || mover == null)
            return ball;
        mover.Launch(speed);
        mover.LaunchObj = launchObj;
        return ball;
    }

    public static ReflectionBall? LaunchBySpeed(ReflectionBall projectile, Vector2 startPos, Vector2 speed, ReflectionBall? launchObj) =>
        LaunchBySpeed(projectile, startPos, speed, launchObj.Exists() ? launchObj.SceneObject : null);
}
