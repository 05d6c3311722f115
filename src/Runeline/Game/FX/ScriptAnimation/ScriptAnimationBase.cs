using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// One step of a scripted animation, such as an enemy's entrance: a tree of sequences, side-by-side
/// steps, waits, cues and timeline scrubs put together in content and played from its root on the
/// scaled frame clock.
/// </summary>
public abstract class ScriptAnimationBase : Component
{
    public EventList onStart = new();
    public EventList onFinished = new();

    [NonSerialized]
    public bool isStart;

    /// <summary>Fires <see cref="onStart"/>.</summary>
    protected virtual void OnAnimationStart() => onStart.Invoke();

    /// <summary>Fires <see cref="onFinished"/>.</summary>
    protected virtual void OnAnimationFinished() => onFinished.Invoke();

    public abstract void OnUpdate(float deltaTime);

    public abstract bool IsFinished();

    /// <summary>Rewinds the step so it can play again.</summary>
    public virtual void ResetAnimation() => isStart = false;

    /// <summary>One frame of the step, with its start and finish. A step finished from the outset never reports a finish.</summary>
    public void AnimationUpdate(float deltaTime)
    {
        if (!isStart)
        {
            isStart = true;
            OnAnimationStart();
        }
        if (IsFinished())
            return;
        OnUpdate(deltaTime);
        if (IsFinished())
            OnAnimationFinished();
    }

    /// <summary>Plays the step once per frame from now on and calls back in the frame after it finished.</summary>
    public Routine AutoPlay(Action? onFinished = null) => StartRoutine(Play(onFinished));

    IEnumerator Play(Action? callback)
    {
        while (!IsFinished())
        {
            AnimationUpdate(Time.deltaTime);
            yield return null;
        }
        callback?.Invoke();
    }
}
