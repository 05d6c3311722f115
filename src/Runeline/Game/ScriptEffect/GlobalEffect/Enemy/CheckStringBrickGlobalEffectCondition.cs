using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Lets a brick-wide effect reach only the bricks whose check tag is listed.</summary>
public sealed class CheckStringBrickGlobalEffectCondition : BrickGlobalEffectCondition
{
    public List<string> targetStrings = new();

    public override bool CheckBrick(ReflectionBrick brick) => targetStrings.Contains(brick.GlobalCheckString);
}
