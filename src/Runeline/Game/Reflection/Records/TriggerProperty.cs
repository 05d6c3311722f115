using System.Numerics;
using Engine;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Game.Reflection;

/// <summary>
/// The record handed from a trigger to every effect it fires: who triggered, where, with which status,
/// which targets, which damage record and which callbacks.
/// </summary>
/// <remarks>
/// A plain copy shares the four target lists, the damage box and the callbacks with the record it came
/// from; the copy constructor and <see cref="CopyFrom"/> give a record target lists of its own. Every
/// setter changes the record it is called on and returns a copy, so owners rebuild their one record with
/// <see cref="Clear"/> and chained setters and assign the result back.
/// </remarks>
public struct TriggerProperty
{
    /// <summary>A box for the damage being processed, shared by every copy of a record so nodes can change it.</summary>
    public sealed class FloatHolder
    {
        public FloatHolder(float value)
        {
            Value = value;
        }

        public float Value { get; set; }
    }

    public SceneObject? triggerObj;

    /// <summary>Where the trigger happens, in world units.</summary>
    public Vector2 triggerCenter;

    /// <summary>A velocity or direction at the trigger; direction effects rewrite it.</summary>
    public Vector2 triggerSpeed;
    public IStatus? mainStatus;
    public float triggerDamage;

    /// <summary>1 for one-off triggers; per-step triggers put the step length here, so per-second values scale with time.</summary>
    public float timeFactor;
    public float procFactor;
    public float areaScale;
    public int recursiveTimes;
    public RecursiveInfo recursiveInfo;

    /// <summary>The brick first aimed at, kept while targets are chosen again.</summary>
    public ReflectionBrick? originTargetBrick;
    public SpellLine? targetSpellLine;
    public MainLine? triggerLine;
    public List<ReflectionBall>? targetBalls;
    public List<ReflectionBrick>? targetBricks;
    public List<IReflectionLineSegment>? targetLineSegments;
    public List<BrickEffectAttribute>? attributes;
    public ReflectionBall? triggerBall;
    public ReflectionBrick? triggerBrick;
    public BallEffectBase? sourceBallEffect;
    public BrickEffectHandlerBase? sourceBrickEffect;
    public BrickPower? sourceBrickPower;
    public SnapshotEfficiency efficiency;
    public DamageProperty damageProperty;

    /// <summary>Called by final-target effects with the record and the proc factor before they act.</summary>
    public Action<TriggerProperty, float>? beforeFinal;

    /// <summary>The snapped position and speed of the source ball effect.</summary>
    public SnapTransform? snapTransform;

    /// <summary>The magic that caused the trigger; magic trigger effects stop once it no longer works.</summary>
    public Magic? triggerMagic;
    public bool isPrioritySelect;

    /// <summary>Called after a trigger effect has processed its targets.</summary>
    public Action? afterProc;
    public FloatHolder? processedDamageHolder;

    /// <summary>Tag compared by check nodes.</summary>
    public string? checkString;
    public AchievementCheckGroup? achievementCheckGroup;
    public AchievementCountGroup? achievementCountGroup;

    public TriggerProperty(SceneObject? triggerObj)
    {
        this.triggerObj = triggerObj;
        mainStatus = new SimpleStatus(0, 0, 0);
        timeFactor = 1f;
        targetBalls = new List<ReflectionBall>();
        targetBricks = new List<ReflectionBrick>();
        targetLineSegments = new List<IReflectionLineSegment>();
        attributes = new List<BrickEffectAttribute>();
    }

    /// <summary>A copy with target lists of its own; the embedded records, the damage box and the callbacks stay shared.</summary>
    public TriggerProperty(TriggerProperty cloneFrom)
    {
        this = cloneFrom;
        targetBalls = NewList(cloneFrom.targetBalls);
        targetBricks = NewList(cloneFrom.targetBricks);
        targetLineSegments = NewList(cloneFrom.targetLineSegments);
        attributes = NewList(cloneFrom.attributes);
    }

    /// <summary>
    /// Takes every field of <paramref name="triggerProperty"/> except <see cref="triggerMagic"/>. This
    /// record keeps its own four lists (made when missing) and refills them with the other's elements.
    /// </summary>
    public void CopyFrom(TriggerProperty triggerProperty)
    {
        var magic = triggerMagic;
        var balls = targetBalls;
        var bricks = targetBricks;
        var segments = targetLineSegments;
        var ownAttributes = attributes;
        this = triggerProperty;
        triggerMagic = magic;
        targetBalls = Refill(balls, triggerProperty.targetBalls);
        targetBricks = Refill(bricks, triggerProperty.targetBricks);
        targetLineSegments = Refill(segments, triggerProperty.targetLineSegments);
        attributes = Refill(ownAttributes, triggerProperty.attributes);
    }

    /// <summary>
    /// Resets the record for reuse. The target balls, bricks and attributes are emptied in place, so plain
    /// copies handed out before see them empty; <see cref="areaScale"/>, <see cref="targetLineSegments"/>,
    /// <see cref="snapTransform"/>, <see cref="triggerMagic"/>, <see cref="isPrioritySelect"/> and
    /// <see cref="afterProc"/> are kept.
    /// </summary>
    public TriggerProperty Clear()
    {
        triggerObj = null;
        triggerCenter = Vector2.Zero;
        triggerSpeed = Vector2.Zero;
        mainStatus = new SimpleStatus(0, 0, 0);
        triggerDamage = 0;
        timeFactor = 1f;
        procFactor = 0;
        recursiveTimes = 0;
        recursiveInfo = default;
        originTargetBrick = null;
        targetSpellLine = null;
        triggerLine = null;
        targetBalls?.Clear();
        targetBricks?.Clear();
        attributes?.Clear();
        triggerBall = null;
        triggerBrick = null;
        sourceBallEffect = null;
        sourceBrickEffect = null;
        sourceBrickPower = null;
        efficiency = default;
        damageProperty = default;
        beforeFinal = null;
        processedDamageHolder = null;
        checkString = null;
        achievementCheckGroup = null;
        achievementCountGroup = null;
        return this;
    }

    public TriggerProperty SetTriggerObj(SceneObject? obj)
    {
        triggerObj = obj;
        return this;
    }

    public TriggerProperty SetTriggerBall(ReflectionBall? ball)
    {
        triggerBall = ball;
        return this;
    }

    public TriggerProperty SetTriggerBrick(ReflectionBrick? brick)
    {
        triggerBrick = brick;
        return this;
    }

    public TriggerProperty SetTriggerLine(MainLine? line)
    {
        triggerLine = line;
        return this;
    }

    public TriggerProperty SetTriggerCenter(Vector2 center)
    {
        triggerCenter = center;
        return this;
    }

    public TriggerProperty SetTriggerSpeed(Vector2 speed)
    {
        triggerSpeed = speed;
        return this;
    }

    public TriggerProperty SetTriggerDamage(float damage)
    {
        triggerDamage = damage;
        return this;
    }

    public TriggerProperty SetTimeFactor(float factor)
    {
        timeFactor = factor;
        return this;
    }

    public TriggerProperty SetProcFactor(float factor)
    {
        procFactor = factor;
        return this;
    }

    public TriggerProperty SetAreaScale(float scale)
    {
        areaScale = scale;
        return this;
    }

    public TriggerProperty SetMainStatus(IStatus? status)
    {
        mainStatus = status;
        return this;
    }

    public TriggerProperty SetTriggerMagic(Magic? magic)
    {
        triggerMagic = magic;
        return this;
    }

    public TriggerProperty SetOriginTargetBrick(ReflectionBrick? brick)
    {
        originTargetBrick = brick;
        return this;
    }

    public TriggerProperty SetTargetSpellLine(SpellLine? line)
    {
        targetSpellLine = line;
        return this;
    }

    public TriggerProperty SetSourceBallEffect(BallEffectBase? effect)
    {
        sourceBallEffect = effect;
        return this;
    }

    public TriggerProperty SetSourceBrickEffect(BrickEffectHandlerBase? effect)
    {
        sourceBrickEffect = effect;
        return this;
    }

    public TriggerProperty SetSourceBrickPower(BrickPower? power)
    {
        sourceBrickPower = power;
        return this;
    }

    public TriggerProperty SetEfficiency(SnapshotEfficiency snapshot)
    {
        efficiency = snapshot;
        return this;
    }

    /// <summary>Copies the damage record by value; its node lists stay shared with the argument.</summary>
    public TriggerProperty SetDamageProperty(DamageProperty property)
    {
        damageProperty = property;
        return this;
    }

    public TriggerProperty SetSnapTransform(SnapTransform? snap)
    {
        snapTransform = snap;
        return this;
    }

    public TriggerProperty SetPrioritySelect(bool isPriority)
    {
        isPrioritySelect = isPriority;
        return this;
    }

    public TriggerProperty SetCheckString(string? check)
    {
        checkString = check;
        return this;
    }

    public TriggerProperty SetAchievementCheckGroup(AchievementCheckGroup? group)
    {
        achievementCheckGroup = group;
        return this;
    }

    public TriggerProperty SetAchievementCountGroup(AchievementCountGroup? group)
    {
        achievementCountGroup = group;
        return this;
    }

    /// <summary>Puts a new damage box into this record; copies made before keep the old box.</summary>
    public TriggerProperty SetProcessedDamage(float processedDamege)
    {
        processedDamageHolder = new FloatHolder(processedDamege);
        return this;
    }

    public TriggerProperty ClearOnFinal()
    {
        beforeFinal = null;
        return this;
    }

    public TriggerProperty AddBeforeFinal(Action<TriggerProperty, float> callback)
    {
        beforeFinal += callback;
        return this;
    }

    public TriggerProperty AddAfterProc(Action callback)
    {
        afterProc += callback;
        return this;
    }

    /// <summary>Makes the ball the only target ball.</summary>
    public TriggerProperty SetTargetBall(ReflectionBall ball)
    {
        targetBalls ??= new List<ReflectionBall>();
        targetBalls.Clear();
        targetBalls.Add(ball);
        return this;
    }

    /// <summary>Refills the record's own ball list with the argument's balls; the list object stays the same.</summary>
    public TriggerProperty SetTargetBalls(List<ReflectionBall>? balls)
    {
        targetBalls = Refill(targetBalls, balls);
        return this;
    }

    public TriggerProperty AddTargetBall(ReflectionBall ball)
    {
        (targetBalls ??= new List<ReflectionBall>()).Add(ball);
        return this;
    }

    /// <summary>Makes the brick the only target brick.</summary>
    public TriggerProperty SetTargetBrick(ReflectionBrick brick)
    {
        targetBricks ??= new List<ReflectionBrick>();
        targetBricks.Clear();
        targetBricks.Add(brick);
        return this;
    }

    public TriggerProperty SetTargetBricks(List<ReflectionBrick>? bricks)
    {
        targetBricks = Refill(targetBricks, bricks);
        return this;
    }

    public TriggerProperty AddTargetBrick(ReflectionBrick brick)
    {
        (targetBricks ??= new List<ReflectionBrick>()).Add(brick);
        return this;
    }

    public TriggerProperty ClearTargetBricks()
    {
        targetBricks?.Clear();
        return this;
    }

    public TriggerProperty SetTargetLineSegments(List<IReflectionLineSegment>? segments)
    {
        targetLineSegments = Refill(targetLineSegments, segments);
        return this;
    }

    /// <summary>Makes the attribute the only attribute in play.</summary>
    public TriggerProperty SetAttribute(BrickEffectAttribute attribute)
    {
        attributes ??= new List<BrickEffectAttribute>();
        attributes.Clear();
        attributes.Add(attribute);
        return this;
    }

    public TriggerProperty SetAttributes(List<BrickEffectAttribute>? newAttributes)
    {
        attributes = Refill(attributes, newAttributes);
        return this;
    }

    static List<T> NewList<T>(List<T>? from) => from == null ? new List<T>() : new List<T>(from);

    // Given its own list back, a record keeps it as it is; emptying it first would lose every element.
    static List<T> Refill<T>(List<T>? own, List<T>? from)
    {
        own ??= new List<T>();
        if (ReferenceEquals(own, from))
            return own;
        own.Clear();
        if (from != null)
            own.AddRange(from);
        return own;
    }
}
