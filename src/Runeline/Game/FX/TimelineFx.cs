using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>A pooled effect whose look is a timeline played over a duration, stepped in game time or by its owner.</summary>
public class TimelineFx : PooledFx, IAdditionUpdate
{
    public TimelineRunner? mainTimeline;

    /// <summary>The copy registers for game steps and goes back to its pool at its end.</summary>
    public bool addToAdditionUpdate = true;

    /// <summary>Steps advance the effect; off, only <see cref="SetT"/> moves it.</summary>
    public bool autoUpdate = true;

    /// <summary>Seconds.</summary>
    [NonSerialized]
    public float duration;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    Action? onFinished;

    [NonSerialized]
    bool registered;

    public TimelineFx NewFx() => NewFx(Vector2.Zero);

    public TimelineFx NewFx(Vector2 position) => NewFx(position, mainTimeline?.duration ?? 0f);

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
        Transform.Position = new Vector3(position, -4);
        return this;
    }

    public TimelineFx SetDirection(Vector2 direction)
    {
        Transform.Rotation = MathTools.DirectionToRotation(direction);
        return this;
    }

    public TimelineFx SetDuration(float duration)
    {
        this.duration = duration;
        return this;
    }

    /// <summary>The one finish callback; a later one replaces it.</summary>
    public TimelineFx AddOnFinished(Action onFinished)
    {
        this.onFinished = onFinished;
        return this;
    }

    /// <summary>Shows the timeline at <paramref name="t"/> of its length.</summary>
    public void SetT(float t)
    {
        if (mainTimeline == null)
            return;
        mainTimeline.time = mainTimeline.duration * t;
        mainTimeline.Evaluate();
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
        End();
    }

    /// <summary>Shows the end at once and finishes.</summary>
    public void Terminate()
    {
        if (InUse)
            End();
    }

    void End()
    {
        SetT(1);
        var finishedAction = onFinished;
        onFinished = null;
        finishedAction?.Invoke();
        if (!addToAdditionUpdate)
            return;
        if (registered)
        {
            MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
            registered = false;
        }
        ReturnPool();
    }

    protected override void OnGetObj()
    {
        passTime = 0;
        onFinished = null;
    }

    // The world clock outlives the scene; a copy destroyed in mid-play must not be stepped again.
    protected override void OnDestroy() => MainGameUpdater.Instance.DropAdditionalUpdate(this);
}
