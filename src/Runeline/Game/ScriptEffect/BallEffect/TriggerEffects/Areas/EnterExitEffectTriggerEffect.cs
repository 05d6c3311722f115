/*
 * Compares each trigger's target balls with two remembered lists, one per branch, and sends the
 * differences on in one reused record. Both comparisons finish before either branch runs. A branch
 * with no node is skipped and its memory is not refreshed.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports balls coming into the area down one branch and balls leaving it down the other, the entries first.</summary>
public class EnterExitEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? enterEffect;
    public BallEffectTriggerEffectBase? exitEffect;

    [NonSerialized]
    readonly List<ReflectionBall> lastAreaBallsForEnter = new();

    [NonSerialized]
    readonly List<ReflectionBall> lastAreaBallsForExit = new();

    [NonSerialized]
    readonly List<ReflectionBall> enterBalls = new();

    [NonSerialized]
    readonly List<ReflectionBall> exitBalls = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        enterBalls.Clear();
        exitBalls.Clear();
        var targets = triggerProperty.targetBalls;
        if (enterEffect != null)
        {
            AreaMemory.ForgetGoneBalls(lastAreaBallsForEnter);
            AreaMemory.Newcomers(targets, lastAreaBallsForEnter, enterBalls);
        }
        if (exitEffect != null)
        {
            AreaMemory.ForgetGoneBalls(lastAreaBallsForExit);
            AreaMemory.Leavers(targets, lastAreaBallsForExit, exitBalls, false);
        }
        // A ball that came in on this trigger can leave only from the next one on.
        for (var i = 0; i < exitBalls.Count; i++)
            lastAreaBallsForEnter.Remove(exitBalls[i]);
        // Leavers has just stored the current targets, newcomers included, and this takes the
        // newcomers out again. With both branches set, a ball targeted on one trigger and gone on
        // the next gives no exit; it needs two triggers in a row as a target.
        for (var i = 0; i < enterBalls.Count; i++)
            lastAreaBallsForExit.Remove(enterBalls[i]);
        if (enterBalls.Count > 0)
        {
            tempProperty.CopyFrom(triggerProperty);
            tempProperty.SetTargetBalls(enterBalls);
            enterEffect!.OnTrigger(tempProperty);
        }
        if (exitBalls.Count > 0)
        {
            // Copied afresh because the enter branch was handed this same record, with its targets
            // set to the entering balls.
            tempProperty.CopyFrom(triggerProperty);
            tempProperty.SetTargetBalls(exitBalls);
            exitEffect!.OnTrigger(tempProperty);
        }
    }
}
