using Engine;

namespace Runeline;

/// <summary>Fires a cue (a sound, a flash, a line of the enemy) when it is first stepped, then waits.</summary>
public class CueEventScriptAnimation : ScriptAnimationBase
{
    /// <summary>Scaled seconds after the cue before the step is done.</summary>
    public float waitTime;

    /// <summary>The cue; separate from the step's own start events.</summary>
    public EventList onCue = new();

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public bool hasStart;

    public override bool IsFinished() => passTime >= waitTime;

    public override void OnUpdate(float deltaTime)
    {
        if (!hasStart)
        {
            onCue.Invoke();
            hasStart = true;
        }
        passTime += deltaTime;
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        passTime = 0;
        hasStart = false;
    }
}
