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

    /// <summary>The whole brick lies inside: the test of selections that must not graze a brick.</summary>
    public abstract bool IsBrickStrictInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source);

    public abstract void ShowCurrentRangeHint(object key, IStatus? status, IEfficiencySource? source);

    public abstract void FadeOutCurrentRangeHint(object key);

    public virtual float GetFxScale(IStatus? status, IEfficiencySource? source) => 1f;

    // What a record shows (its effect scale, hints and range effect) reads the efficiency the record froze;
    // what it finds (the queries below) reads its live source effect.
    public float GetFxScale(TriggerProperty record) => GetFxScale(record.mainStatus, RecordEfficiency.Of(record));

    public float GetFxScale(BallEffectBase effect) => GetFxScale(effect.GetSpellStatus(), effect);

    /// <summary>The current enemy's candidates for a brick query; the owner's reused list.</summary>
    public virtual List<ReflectionBrick>? GeneralEnemyBrickByGrid(IStatus? status, IEfficiencySource? source) =>
        GameManager.Instance?.EnemyManager?.CurrentEnemy?.AliveBricks;

    public List<ReflectionBrick> FindAllBricksInRange(TriggerProperty record) => FindAllBricksInRange(record.mainStatus, record.sourceBallEffect);

    public List<ReflectionBrick> FindAllBricksInRange(IStatus? status, IEfficiencySource? source) =>
        FindAllBricksInRange(status, source, GeneralEnemyBrickByGrid(status, source));

    /// <summary>The bricks of one of the current enemy's groups that lie in the range.</summary>
    public List<ReflectionBrick> FindGroupBricksInRange(TriggerProperty record, int group) =>
        FindAllBricksInRange(record.mainStatus, record.sourceBallEffect, GameManager.Instance?.EnemyManager?.CurrentEnemy?.GetGroup(group)?.Bricks);

    /// <summary>The bricks in a range whose size reads neither a status nor a source.</summary>
    public List<ReflectionBrick> FindAllBricksInConstRange() => FindAllBricksInRange(null, null);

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

    public List<ReflectionBall> FindAllBallsInRange(TriggerProperty record, bool easy) =>
        FindAllBallsInRange(record.mainStatus, record.sourceBallEffect, easy);

    public List<ReflectionBall> FindAllBallsInRange() => FindAllBallsInRange(null, null, false);

    public List<ReflectionBall> FindAllBallsInRange(IStatus? status, IEfficiencySource? source, bool easy) =>
        FindAllBallsInRange(status, source, GameManager.Instance?.ballManager?.balls, easy);

    /// <summary>A new list of the given balls inside the range, in their order.</summary>
    public List<ReflectionBall> FindAllBallsInRange(IStatus? status, IEfficiencySource? source, List<ReflectionBall>? balls, bool easy)
    {
        var result = new List<ReflectionBall>();
        if (balls == null)
            return result;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.Exists())
                continue;
            if (easy ? IsBallInEasyRange(ball, status, source) : IsBallInRange(ball, status, source))
                result.Add(ball);
        }
        return result;
    }

    public List<IReflectionLineSegment> FindAllLineSegmentInRange(TriggerProperty record) =>
        FindAllLineSegmentInRange(record.mainStatus, record.sourceBallEffect);

    public List<IReflectionLineSegment> FindAllLineSegmentInRange() => FindAllLineSegmentInRange(null, null);

    /// <summary>A new list of the spell-line segments, then the other lines' segments, inside the range.</summary>
    public List<IReflectionLineSegment> FindAllLineSegmentInRange(IStatus? status, IEfficiencySource? source)
    {
        var result = new List<IReflectionLineSegment>();
        var game = GameManager.Instance;
        if (game == null)
            return result;
        AddSegments(result, game.SpellLineManager?.GetAllSpellLineSegments(), status, source);
        AddSegments(result, game.LineManager?.GetAllLineSegments(), status, source);
        return result;
    }

    void AddSegments<T>(List<IReflectionLineSegment> result, List<T>? candidates, IStatus? status, IEfficiencySource? source)
        where T : IReflectionLineSegment
    {
        if (candidates == null)
            return;
        for (var i = 0; i < candidates.Count; i++)
            if (IsLineSegmentInRange(candidates[i], status, source))
                result.Add(candidates[i]);
    }

    public void ShowHint(object key, IStatus? status, IEfficiencySource? source, bool autoFadeOut)
    {
        ShowCurrentRangeHint(key, status, source);
        if (autoFadeOut)
            FadeOutCurrentRangeHint(key);
    }

    public void ShowHint(BallEffectBase effect, bool autoFadeOut) => ShowHint(effect, effect.GetSpellStatus(), effect, autoFadeOut);

    public void ShowHint(TriggerProperty record, bool autoFadeOut) => ShowHint(record, record.triggerObj ?? (object)this, autoFadeOut);

    public void ShowHint(TriggerProperty record, object key, bool autoFadeOut)
    {
        ShowCurrentRangeHint(key, record.mainStatus, RecordEfficiency.Of(record));
        if (autoFadeOut)
            FadeOutCurrentRangeHint(key);
    }

    public void ShowRangeFx(TriggerProperty record) =>
        ShowRangeFx(record.triggerCenter, record.triggerSpeed, record.mainStatus, RecordEfficiency.Of(record));

    public void ShowRangeFx(Vector2 position, Vector2 direction) => ShowRangeFx(position, direction, null, null);

    public virtual void ShowRangeFx(Vector2 position, Vector2 direction, IStatus? status, IEfficiencySource? source)
    {
        if (rangeFx == null)
            return;
        var fx = rangeFx.NewFx(position).SetDirection(direction);
        OnShowRangeFx(fx, status, source);
    }

    protected virtual void OnShowRangeFx(PositionFx fx, IStatus? status, IEfficiencySource? source) { }
}

/// <summary>What each hint kind of an area effect shows.</summary>
public static class RangeHintTypeFunc
{
    public static bool IsContinueHint(Range.RangeHintType type) => type is Range.RangeHintType.ContinueHint or Range.RangeHintType.ContinueAndSuccess;

    public static bool IsSingleHint(Range.RangeHintType type) => type == Range.RangeHintType.SingleHint;

    public static bool IsSuccessHint(Range.RangeHintType type) => type == Range.RangeHintType.ContinueAndSuccess;
}
