using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Proposes each target brick for the mark, which the game settles at the end of the step.</summary>
public class MarkBrickBeTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var marks = Game?.GeneralFuncManager;
        var bricks = triggerProperty.targetBricks;
        if (marks == null || bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
            marks.TryMarkBrick(bricks[i]);
    }
}
