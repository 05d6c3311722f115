using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>
/// The reach of an area effect: a shared shape that a caller places, then asks for the bricks, balls and
/// line segments inside it or for a hint or effect that shows it.
/// </summary>
/// <remarks>One asset serves every effect that names it, so each caller places it right before its queries.</remarks>
public abstract class Range : Asset
{
    /// <summary>Which hint of the range an area effect shows.</summary>
    public enum RangeHintType
    {
        None = 0,
        SingleHint = 1,
        ContinueHint = 2,
        ContinueAndSuccess = 3,
    }

    /// <summary>Effect shown where the range is used; none shows nothing.</summary>
    public PositionFx? rangeFx;

    [NonSerialized]
    public Vector2 center;

    [NonSerialized]
    public Vector2 speed;

    /// <summary>Size multiplier; kept until set again.</summary>
    [NonSerialized]
    public float areaMul = 1f;

    public static bool IsContinueHint(RangeHintType type) => type is RangeHintType.ContinueHint or RangeHintType.ContinueAndSuccess;

    public static bool IsSingleHint(RangeHintType type) => type == RangeHintType.SingleHint;

    public static bool IsSuccessHint(RangeHintType type) => type == RangeHintType.ContinueAndSuccess;

    public Range SetCenterAndSpeed(TriggerProperty record) => SetCenterAndSpeed(record.triggerCenter, record.triggerSpeed);

    public Range SetCenterAndSpeed(Vector2 newCenter, Vector2 newSpeed)
    {
        center = newCenter;
        speed = newSpeed;
        OnSetCenterAndSpeed();
        return this;
    }

    public Range SetAreaMultipy(float multiplier)
    {
        areaMul = multiplier;
        return this;
    }

    protected virtual void OnSetCenterAndSpeed() { }

    public abstract bool IsBrickInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source);

    public abstract bool IsBallInRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source);

    public abstract bool IsBallInEasyRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source);

    public abstract bool IsLineSegmentInRange(IReflectionLineSegment segment, IStatus? status, IEfficiencySource? source);

    public abstract void ShowCurrentRangeHint(object key, IStatus? status, IEfficiencySource? source);

    public abstract void FadeOutCurrentRangeHint(object key);

    public virtual float GetFxScale(IStatus? status, IEfficiencySource? source) => 1f;

    // The live source effect reads what its snapshot froze in the same step; it spares boxing the snapshot
    // on every step of a continuous trigger.
    static IEfficiencySource EfficiencyOf(TriggerProperty record) => record.sourceBallEffect ?? (IEfficiencySource)record.efficiency;

    public float GetFxScale(TriggerProperty record) => GetFxScale(record.mainStatus, EfficiencyOf(record));

    /// <summary>The current enemy's candidates for a brick query; the owner's reused list.</summary>
    public virtual List<ReflectionBrick>? GeneralEnemyBrickByGrid(IStatus? status, IEfficiencySource? source) =>
        GameManager.Instance?.EnemyManager?.CurrentEnemy?.AliveBricks;

    public List<ReflectionBrick> FindAllBricksInRange(TriggerProperty record) =>
        FindAllBricksInRange(record.mainStatus, record.sourceBallEffect, GeneralEnemyBrickByGrid(record.mainStatus, record.sourceBallEffect));

    /// <summary>A new list of the living candidates inside the range, in candidate order.</summary>
    public virtual List<ReflectionBrick> FindAllBricksInRange(IStatus? status, IEfficiencySource? source, List<ReflectionBrick>? bricks)
    {
        var result = new List<ReflectionBrick>();
        if (bricks == null)
            return result;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].Exists() && IsBrickInRange(bricks[i], status, source))
                result.Add(bricks[i]);
        return result;
    }

    public List<ReflectionBall> FindAllBallsInRange(TriggerProperty record, bool easy)
    {
        var result = new List<ReflectionBall>();
        var balls = GameManager.Instance?.ballManager?.balls;
        if (balls == null)
            return result;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.Exists())
                continue;
            if (
                easy
                    ? IsBallInEasyRange(ball, record.mainStatus, record.sourceBallEffect)
                    : IsBallInRange(ball, record.mainStatus, record.sourceBallEffect)
            )
                result.Add(ball);
        }
        return result;
    }

    public List<IReflectionLineSegment> FindAllLineSegmentInRange(TriggerProperty record)
    {
        var result = new List<IReflectionLineSegment>();
        var game = GameManager.Instance;
        if (game == null)
            return result;
        AddSegments(result, game.SpellLineManager?.GetAllSpellLineSegments(), record);
        AddSegments(result, game.LineManager?.GetAllLineSegments(), record);
        return result;
    }

    void AddSegments<T>(List<IReflectionLineSegment> result, List<T>? candidates, TriggerProperty record)
        where T : IReflectionLineSegment
    {
        if (candidates == null)
            return;
        for (var i = 0; i < candidates.Count; i++)
            if (IsLineSegmentInRange(candidates[i], record.mainStatus, record.sourceBallEffect))
                result.Add(candidates[i]);
    }

    public void ShowHint(TriggerProperty record, bool autoFadeOut) => ShowHint(record, record.triggerObj ?? (object)this, autoFadeOut);

    public void ShowHint(TriggerProperty record, object key, bool autoFadeOut)
    {
        ShowCurrentRangeHint(key, record.mainStatus, EfficiencyOf(record));
        if (autoFadeOut)
            FadeOutCurrentRangeHint(key);
    }

    public void ShowRangeFx(TriggerProperty record)
    {
        if (rangeFx == null)
            return;
        var fx = rangeFx.NewFx(record.triggerCenter).SetDirection(record.triggerSpeed);
        OnShowRangeFx(fx, record.mainStatus, EfficiencyOf(record));
    }

    protected virtual void OnShowRangeFx(PositionFx fx, IStatus? status, IEfficiencySource? source) { }
}
