using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Places a reach at the trigger point, gathers the bricks, balls and line segments in it, and hands
/// them to its trigger effects; it succeeds when it found a brick or a ball.
/// </summary>
public class AreaEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Centre the reach on the effect's snap point instead of the trigger centre.</summary>
    public bool useSnapCenter;

    public Range range = null!;
    public Range.RangeHintType rangeHintType;
    public bool findBricks = true;
    public bool findBalls;

    /// <summary>Count a ball that touches the reach with its rim.</summary>
    public bool findBallsWithEasy;
    public bool findLineSegments;

    /// <summary>When 0 or more, gather only the bricks of that group of the current enemy.</summary>
    public int findGroup = -1;

    /// <summary>Attached for as long as the trigger is in use.</summary>
    public AttachFx? areaFx;

    public List<BallEffectTriggerEffectBase> subEffects = new();

    /// <summary>Fired after a success.</summary>
    public BallEffectTriggerBase? successTrigger;

    /// <summary>A single firing's success confirms the trigger ball's achievement group.</summary>
    public bool confirmBallAchievementGroup;

    [NonSerialized]
    AttachFx? currentAttachFx;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public void SetRange(TriggerProperty triggerProperty)
    {
        var center = useSnapCenter && triggerProperty.snapTransform != null ? triggerProperty.snapTransform.Position : triggerProperty.triggerCenter;
        range.SetCenterAndSpeed(center, triggerProperty.triggerSpeed);
    }

    public void ShowAndUpdateAreaFx(TriggerProperty triggerProperty)
    {
        if (currentAttachFx == null && areaFx != null)
        {
            var parent = useSnapCenter ? triggerProperty.snapTransform?.Transform : triggerProperty.triggerBall?.Transform;
            if (parent != null)
                currentAttachFx = areaFx.NewAttach(parent);
        }
        currentAttachFx?.SetFxScale(triggerProperty.areaScale);
    }

    bool MissingSnap(TriggerProperty triggerProperty) => useSnapCenter && triggerProperty.snapTransform == null;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        if (range == null)
            return false;
        triggerProperty.areaScale = range.GetFxScale(triggerProperty);
        if (MissingSnap(triggerProperty))
            return false;
        if (triggerProperty.recursiveTimes == 0 && RangeHintTypeFunc.IsSingleHint(rangeHintType))
        {
            SetRange(triggerProperty);
            range.ShowHint(triggerProperty, true);
        }
        ShowAndUpdateAreaFx(triggerProperty);
        var ok = OnTrigger(triggerProperty);
        if (confirmBallAchievementGroup && ok)
            triggerProperty.triggerBall?.ConfirmAchievementGroup();
        return ok;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        if (range == null)
            return false;
        triggerProperty.areaScale = range.GetFxScale(triggerProperty);
        if (MissingSnap(triggerProperty))
            return false;
        ShowAndUpdateAreaFx(triggerProperty);
        return OnTrigger(triggerProperty);
    }

    public override void OnContinueHint(TriggerProperty triggerProperty)
    {
        if (range == null || MissingSnap(triggerProperty) || !RangeHintTypeFunc.IsContinueHint(rangeHintType))
            return;
        SetRange(triggerProperty);
        range.ShowHint(triggerProperty, this, false);
    }

    /// <summary>The target search, then the trigger effects in list order, each with a copy sharing one set of lists.</summary>
    public virtual bool OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        SetRange(tempProperty);
        range.ShowRangeFx(tempProperty);
        tempProperty.targetBricks!.Clear();
        tempProperty.targetBalls!.Clear();

        if (findBricks || findGroup >= 0)
        {
            tempProperty.SetTargetBricks(
                findGroup < 0 ? range.FindAllBricksInRange(tempProperty) : range.FindGroupBricksInRange(tempProperty, findGroup)
            );
            var except = tempProperty.recursiveInfo.exceptBricks;
            if (except != null)
                for (var i = 0; i < except.Count; i++)
                    tempProperty.targetBricks!.Remove(except[i]);
            if (tempProperty.recursiveTimes == 0)
                ProcessOnFinal(ref tempProperty);
        }
        if (findBalls)
            tempProperty.SetTargetBalls(range.FindAllBallsInRange(tempProperty, findBallsWithEasy));
        if (findLineSegments)
            tempProperty.SetTargetLineSegments(range.FindAllLineSegmentInRange(tempProperty));

        tempSubProperty.CopyFrom(tempProperty);
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.OnTrigger(tempSubProperty);

        var success = tempProperty.targetBricks!.Count > 0 || tempProperty.targetBalls!.Count > 0;
        if (success && tempProperty.recursiveTimes == 0 && RangeHintTypeFunc.IsSuccessHint(rangeHintType))
            range.ShowHint(tempProperty, true);
        if (!success)
            return false;
        successTrigger?.OnSingleTrigger(tempProperty);
        return true;
    }

    /// <summary>Where a spreading trigger adds its recursion; a plain area trigger adds nothing.</summary>
    public virtual void ProcessOnFinal(ref TriggerProperty triggerProperty) { }

    public override void OnUnattach()
    {
        range?.FadeOutCurrentRangeHint(this);
        currentAttachFx?.Unattach();
    }

    public override void OnTimeScaleSet(float timeScale) => currentAttachFx?.SetFxTimeScale(timeScale);
}
