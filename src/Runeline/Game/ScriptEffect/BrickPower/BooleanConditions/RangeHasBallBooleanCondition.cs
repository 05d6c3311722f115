/*
 * Moves the range to the component's position at each question, searches it for balls and answers
 * yes at the first one that counts. Without a range the answer is no.
 */
using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Whether a ball is within a range around the condition's own position.</summary>
public sealed class RangeHasBallBooleanCondition : BooleanCondition
{
    public Range? range;

    /// <summary>Only main balls count.</summary>
    public bool onlyMainBall;

    [NonSerialized]
    TriggerProperty record = new(null);

    public override bool CheckCondition()
    {
        if (range == null)
            return false;
        var p = Transform.Position;
        range.SetCenterAndSpeed(new Vector2(p.X, p.Y), -Vector2.UnitY);
        // The search also takes a record, so its centre is kept equal to the range's.
        record.triggerCenter = new Vector2(p.X, p.Y);
        var balls = range.FindAllBallsInRange(record, false);
        for (var i = 0; i < balls.Count; i++)
            if (!onlyMainBall || balls[i].IsMainBall())
                return true;
        return false;
    }
}
