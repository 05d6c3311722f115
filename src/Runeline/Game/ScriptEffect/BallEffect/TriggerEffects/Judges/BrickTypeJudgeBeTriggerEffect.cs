using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Sends bricks of the chosen kinds (plain, special, core) down the passing branch.</summary>
public class BrickTypeJudgeBeTriggerEffect : JudgeBeTriggerEffect
{
    public bool normalBrick;
    public bool specialBrick;
    public bool coreBrick;

    public override bool Judge(ReflectionBrick brick) =>
        brick.BrickType switch
        {
            BrickType.Normal => normalBrick,
            BrickType.Special => specialBrick,
            BrickType.Core => coreBrick,
            _ => false,
        };
}
