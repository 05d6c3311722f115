using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Widens the targets to every brick within a range around each of them, each brick once.</summary>
public class AreaBrickTriggerEffect : BrickTriggerEffect
{
    public Range? range;
    public BrickTriggerEffect? subEffect;

    /// <summary>The bricks the ranges were drawn around are left out.</summary>
    public bool exceptSelf;

    [NonSerialized]
    protected TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<ReflectionBrick> resultTargets = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        resultTargets.Clear();
        var around = tempProperty.targetBricks!;
        for (var i = 0; i < around.Count; i++)
        {
            SetupRange(around[i], triggerProperty);
            // The reach is the range's own: a ball effect the record carries does not widen it.
            if (subEffect != null && range != null)
                resultTargets.UniqueAdd(range.FindAllBricksInConstRange());
        }
        if (exceptSelf)
            resultTargets.RemoveList(around);
        triggerProperty.SetTargetBricks(resultTargets);
        if (subEffect == null)
            return;
        subEffect.Trigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    /// <summary>Centres the range on the brick, facing up, and shows it there.</summary>
    public virtual void SetupRange(ReflectionBrick brick, TriggerProperty triggerProperty)
    {
        if (range == null)
            return;
        range.SetCenterAndSpeed(brick.Center, Vector2.UnitY);
        var shown = triggerProperty;
        shown.triggerCenter = brick.Center;
        shown.triggerSpeed = Vector2.UnitY;
        range.ShowRangeFx(shown);
        range.ShowHint(shown, true);
    }
}
