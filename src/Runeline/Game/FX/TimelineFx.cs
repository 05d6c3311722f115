using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// A pooled effect whose whole look is one timeline scrubbed over a duration: an aim marker, a cast flash,
/// a hint. It is stepped by game time as an additional update and returns itself at its end, or is
/// stepped and ended by its owner.
/// </summary>
public sealed class TimelineFx : PooledFx, IAdditionUpdate
{
    /// <summary>Depth of the effect: in front of the interface.</summary>
    const float DEPTH = -4f;

    public TimelineRunner? mainTimeline;

    /// <summary>The copy registers itself for game steps and returns at its end.</summary>
    public bool addToAdditionUpdate = true;

    /// <summary>Game steps (or the owner's steps) move the effect on.</summary>
    public bool autoUpdate = true;

    /// <summary>Seconds of the effect; the timeline is stretched over it.</summary>
    [NonSerialized]
    public float duration;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public Action? onFinished;

    // Whether this use is registered with the world clock, so that it is removed exactly once.
    bool registered;
    bool directionSet;

    public TimelineFx NewFx() => NewFx(Vector2.Zero);

    public TimelineFx NewFx(Vector2 position) => NewFx(position, mainTimeline != null ? mainTimeline.duration : 0f);

    public TimelineFx NewFx(Vector2 position, float duration)
    {
        var fx = Take(this);
        fx.SetPos(position);
        fx.duration = duration;
        if (addToAdditionUpdate)
        {
            MainGameUpdater.Instance.AddAdditionalUpdate(fx);
            fx.registered = true;
        }
        return fx;
    }

    public TimelineFx SetPos(Vector2 position)
    {
        Transform.Position = new Vector3(position, DEPTH);
        return this;
    }

    public TimelineFx SetDirection(Vector2 direction)
    {
        Transform.Rotation = MathTools.DirectionToRotation(direction);
        directionSet = true;
        return this;
    }

    public TimelineFx SetDuration(float duration)
    {
        this.duration = duration;
        return this;
    }

    /// <summary>The one callback of the effect's end; replaces an earlier one.</summary>
    public TimelineFx AddOnFinished(Action onFinished)
    {
        this.onFinished = onFinished;
        return this;
    }

    /// <summary>Shows the timeline at a share (0 to 1) of its own length.</summary>
    public TimelineFx SetT(float t)
    {
        if (mainTimeline != null)
        {
            mainTimeline.time = mainTimeline.duration * t;
            mainTimeline.Evaluate();
        }
        return this;
    }

    public void OnPassTime(float deltaTime)
    {
        if (!autoUpdate || !InUse)
            return;
        passTime += deltaTime;
        if (passTime < duration)
        {
            SetT(passTime / duration);
            return;
        }
        SetT(1);
        onFinished?.Invoke();
        // The return removes the registration; doing it here as well would remove a later use's.
        if (addToAdditionUpdate)
            ReturnPool();
    }

    /// <summary>Ends the effect at once; a copy already back in its pool stays there.</summary>
    public void Terminate() => ReturnPool();

    protected override void OnGetObj()
    {
        passTime = 0;
        SetT(0);
    }

    protected override void OnReturnPool()
    {
        passTime = 0;
        // A finish that never came must not fire for whoever takes the copy next.
        onFinished = null;
        Unregister();
        if (directionSet && TemplateOf<TimelineFx>() is { } template)
            Transform.LocalRotation = template.Transform.LocalRotation;
        directionSet = false;
    }

    protected override void OnDestroy() => Unregister();

    void Unregister()
    {
        if (!registered)
            return;
        registered = false;
        MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
    }
}
