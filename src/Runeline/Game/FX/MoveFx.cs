/*
 * Flies a pooled copy from a start point to a fixed point or a moving object. NewFx takes the
 * copy, resets its flight and, in GameUpdate mode, registers it with MainGameUpdater; SetMoveTime
 * and SetOnArrive then adjust that copy. Time comes through OnUpdate, from the frame, from
 * OnPassTime or from an owner such as MagicEnchantShow. Arrival, termination and a lost target all
 * set the arrivals flag, after which the frame Update counts destroyDelay and returns the copy to
 * its pool.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Trails;

namespace Runeline;

/// <summary>
/// An effect that flies from a point to a point or to a moving object (an enchantment flying onto a
/// ball, a coin flying to the purse), with effects at both ends, an optional path and a call at arrival.
/// </summary>
public class MoveFx : PooledFx, IAdditionUpdate
{
    /// <summary>Stopped when the flight ends.</summary>
    public ParticleSystem? mainPartical;

    /// <summary>Scaled seconds from arrival to return.</summary>
    public float destroyDelay = 1f;

    public PositionFx? startFx;
    public PositionFx? endFx;

    /// <summary>Flight time of each new copy, in seconds of its clock.</summary>
    public float defaultMoveTime = 0.5f;

    public Trail? trail;
    public UpdateMode updateMode = UpdateMode.FrameUpdate;
    public bool upperFx;
    public Transform? scaleTarget;

    /// <summary>Uniform scale of <see cref="scaleTarget"/> over the flight's progress.</summary>
    public Curve scaleCurve = Curve.Constant(1);

    [NonSerialized]
    public Vector2 startPosition;

    /// <summary>
    /// For a moving target, this is its position at launch, and EndPosition falls back to it once
    /// the target is gone.
    /// </summary>
    [NonSerialized]
    public Vector2 endPosition;

    /// <summary>
    /// Position after the previous step; OnFinish takes the arrival direction from it.
    /// </summary>
    [NonSerialized]
    public Vector2 lastPosition;

    [NonSerialized]
    public Transform? endTransform;

    /// <summary>
    /// Kept apart from endTransform so that a flight whose target has vanished differs from one
    /// aimed at a fixed point.
    /// </summary>
    [NonSerialized]
    public bool useTransform;

    [NonSerialized]
    public float moveTime;

    [NonSerialized]
    public float passTime;

    /// <summary>
    /// True once the flight is over for whatever reason, so it does not prove that the target was
    /// reached.
    /// </summary>
    [NonSerialized]
    public bool arrivals;

    [NonSerialized]
    public float destroyTime;

    [NonSerialized]
    public Action? onArrive;

    /// <summary>
    /// Pairs each registration with one removal, whether the copy is returned or destroyed.
    /// </summary>
    bool registered;

    public MoveFx NewFx(Vector2 startPosition, Vector2 endPosition, Transform? endTransform = null)
    {
        // Taken before any value is written, because OnGetObj clears these same fields.
        var fx = Take(this);
        fx.moveTime = defaultMoveTime;
        fx.startPosition = startPosition;
        fx.endPosition = endPosition;
        fx.lastPosition = startPosition;
        fx.Transform.Position = new Vector3(startPosition, FxDepth.Of(upperFx));
        fx.Transform.Rotation = MathTools.DirectionToRotation(endPosition - startPosition);
        startFx?.NewFx(startPosition);
        if (trail != null && fx.trail != null)
        {
            if (endTransform != null)
                fx.trail.GenerateTrail(new Vector3(startPosition, 0), endTransform);
            else
                fx.trail.GenerateTrail(new Vector3(startPosition, 0), new Vector3(endPosition, 0));
        }
        if (updateMode == UpdateMode.GameUpdate)
        {
            MainGameUpdater.Instance.AddAdditionalUpdate(fx);
            fx.registered = true;
        }
        if (endTransform != null)
        {
            fx.endTransform = endTransform;
            fx.useTransform = true;
        }
        return fx;
    }

    public MoveFx NewFx(Vector2 startPosition, Transform endTransform)
    {
        var p = endTransform.Position;
        return NewFx(startPosition, new Vector2(p.X, p.Y), endTransform);
    }

    /// <summary>An enchantment flying from a point onto a ball.</summary>
    public MoveFx CreatEnchantFx(Vector2 sourcePosition, ReflectionBall ball) => NewFx(sourcePosition, ball.Transform);

    public MoveFx SetMoveTime(float moveTime)
    {
        this.moveTime = moveTime;
        return this;
    }

    /// <summary>
    /// Actions add up within one use, and both pool hooks clear them.
    /// </summary>
    public MoveFx SetOnArrive(Action action)
    {
        onArrive += action;
        return this;
    }

    public Vector2 EndPosition
    {
        get
        {
            if (useTransform && endTransform.Exists())
            {
                var p = endTransform.Position;
                return new Vector2(p.X, p.Y);
            }
            return endPosition;
        }
    }

    public bool IsArrivals => arrivals;

    /// <summary>Maps the flight's progress (0 to 1) to the point of its path.</summary>
    protected virtual float RemapT(float t) => t;

    public void OnUpdate(float deltaTime)
    {
        if (arrivals)
            return;
        // A lost target ends the flight without calling onArrive or spawning endFx.
        if (useTransform && !endTransform.Exists())
        {
            arrivals = true;
            Close();
            return;
        }
        passTime += deltaTime;
        Vector2 position;
        // A moveTime of 0 goes straight to arrival, so the division below never sees zero.
        if (passTime < moveTime)
        {
            // At 0.25 of 0.5 seconds RemapT receives 0.5. If a curve returns 1.2, a straight
            // flight is held at its end, while the trail and scaleCurve receive 1.2 as it is.
            var t = RemapT(passTime / moveTime);
            if (scaleTarget != null)
                scaleTarget.LocalScale = new Vector3(scaleCurve.Evaluate(t));
            if (trail != null)
            {
                var p = trail.GetPosition(t);
                position = new Vector2(p.X, p.Y);
            }
            else
                position = startPosition + MathTools.FloatClamp(t, 0f, 1f) * (EndPosition - startPosition);
        }
        else
        {
            // Read before OnFinish, since an arrival action may remove the target and so change
            // what EndPosition returns.
            var end = EndPosition;
            OnFinish();
            position = end;
        }
        lastPosition = position;
        Transform.Position = new Vector3(position, FxDepth.Of(upperFx));
    }

    public void OnPassTime(float deltaTime) => OnUpdate(deltaTime);

    /// <summary>Ends the flight where it is, with no arrival.</summary>
    public void Terminate()
    {
        if (arrivals)
            return;
        arrivals = true;
        Close();
    }

    /// <summary>
    /// Owners may call this early to force arrival; the actions and endFx still run, but only
    /// OnUpdate moves the object to the end.
    /// </summary>
    public void OnFinish()
    {
        if (arrivals)
            return;
        onArrive?.Invoke();
        if (endFx != null)
        {
            // OnUpdate has not yet stored the new position, so a last step from (3, 0) to (4, 0)
            // gives direction (1, 0).
            var end = EndPosition;
            endFx.NewFx(end).SetDirection(end - lastPosition);
        }
        arrivals = true;
        Close();
    }

    void Close() => mainPartical?.Stop();

    protected override void Update()
    {
        if (updateMode == UpdateMode.FrameUpdate)
            OnUpdate(Time.deltaTime);
        // The wait before return uses scaled frame time in every update mode.
        if (arrivals)
        {
            destroyTime += Time.deltaTime;
            if (destroyTime > destroyDelay)
                ReturnPool();
        }
    }

    protected override void OnGetObj()
    {
        startPosition = endPosition = lastPosition = Vector2.Zero;
        endTransform = null;
        useTransform = false;
        destroyTime = moveTime = passTime = 0;
        onArrive = null;
        arrivals = false;
    }

    protected override void OnReturnPool()
    {
        if (registered)
        {
            MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
            registered = false;
        }
        // A flight returned before it arrived must not call its owner back on a later use.
        onArrive = null;
        // Undoes what scaleCurve left behind, so the next use starts at the template's scale.
        if (scaleTarget != null && TemplateOf<MoveFx>()?.scaleTarget is { } templateTarget)
            scaleTarget.LocalScale = templateTarget.LocalScale;
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
            registered = false;
        }
    }
}
