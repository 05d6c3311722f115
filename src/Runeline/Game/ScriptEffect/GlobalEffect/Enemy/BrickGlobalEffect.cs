using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>An enemy-side effect that reaches every brick its condition accepts.</summary>
public class BrickGlobalEffect : GlobalEffect
{
    /// <summary>Which bricks the effect reaches; every brick when empty.</summary>
    public BrickGlobalEffectCondition? brickEffectCondition;

    public bool CheckBrick(ReflectionBrick brick) => brickEffectCondition == null || brickEffectCondition.CheckBrick(brick);
}
