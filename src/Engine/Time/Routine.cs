using System.Collections;

namespace Engine;

/// <summary>
/// A sequence of steps run over frames on behalf of a component. It runs its first step inside the
/// starting call, may yield <see cref="Wait"/>s, nested sequences or other routines, and ends for good when
/// stopped or when its component's object is switched off or destroyed.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    internal Component? owner;
    Wait? waiting;
    double waitMark;
    Routine? waitingFor;

    public bool IsRunning { get; private set; } = true;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        stack.Push(steps);
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        stack.Clear();
        waiting = null;
        waitingFor = null;
    }

    /// <summary>Advances until the next wait that is not yet over; returns false once finished.</summary>
    internal bool Step()
    {
        if (!IsRunning)
            return false;
        if (waiting != null)
        {
            if (!waiting.Done(waitMark))
                return true;
            waiting = null;
        }
        if (waitingFor != null)
        {
            if (waitingFor.IsRunning)
                return true;
            waitingFor = null;
        }
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                if (owner != null)
                    Log.HookFailed(owner, "routine", e);
                else
                    throw;
                return false;
            }
            if (!IsRunning)
                return false;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    waiting = Wait.NextFrame;
                    waitMark = waiting.Begin();
                    return true;
                case Wait w:
                    waitMark = w.Begin();
                    waiting = w;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    if (!other.IsRunning)
                        continue;
                    waitingFor = other;
                    return true;
                default:
                    waiting = Wait.NextFrame;
                    waitMark = waiting.Begin();
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Keeps every running routine and steps them once per frame.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> running = new();

    public Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        if (!owner.sceneObject.registered || !owner.sceneObject.activeInHierarchy || owner.destroyed)
        {
            // A routine never starts on an inactive object.
            r.Stop();
            return r;
        }
        (owner.routines ??= new()).Add(r);
        if (r.Step())
            running.Add(r);
        else
            owner.routines.Remove(r);
        return r;
    }

    public void StepAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning)
                r.Step();
        }
        var w = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning)
                running[w++] = r;
            else
                r.owner?.routines?.Remove(r);
        }
        running.RemoveRange(w, running.Count - w);
    }

    public void StopAllOf(Component c)
    {
        if (c.routines == null)
            return;
        foreach (var r in c.routines)
            r.Stop();
        c.routines.Clear();
    }
}
