using System.Numerics;
using Engine;

namespace Runeline.Game.Reflection;

/// <summary>An extra area of an enemy that counts as touching its bricks, so a ball made there starts by ignoring them.</summary>
public class ReflectionIgnoreObj : Component
{
    public BrickCollider? ignoreRange;

    public bool IsTouch(Vector2 point) => ignoreRange != null && ignoreRange.IsPointInBrick(point);
}
