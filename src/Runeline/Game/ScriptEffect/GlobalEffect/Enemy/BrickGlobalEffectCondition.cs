using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Chooses the bricks that a brick-wide effect reaches.</summary>
public abstract class BrickGlobalEffectCondition : Component
{
    public abstract bool CheckBrick(ReflectionBrick brick);
}
