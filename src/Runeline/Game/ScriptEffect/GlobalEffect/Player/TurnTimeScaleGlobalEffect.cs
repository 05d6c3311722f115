using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Time stutters while it runs: a pause at <see cref="pauseTimeScale"/>, then a jump at
/// <see cref="jumpTimeScale"/>, over and over, until <see cref="cycleLimit"/> cycles have passed.
/// </summary>
public sealed class TurnTimeScaleGlobalEffect : GlobalEffect, IGameTimeScaler, IContentChecked
{
    /// <summary>Seconds of game time in each mode.</summary>
    public float pauseDuration = 1f;
    public float jumpDuration = 1f;

    /// <summary>Factors on the world's time in each mode.</summary>
    public float pauseTimeScale = 0.1f;
    public float jumpTimeScale = 2f;
    public int cycleLimit = 1;

    /// <summary>Scrubbed through the cycle: its first half during a pause, its second during a jump.</summary>
    public TimelineFx? pauseResumeFx;

    /// <summary>Shown at each jump.</summary>
    public PositionFx? jumpFx;

    [NonSerialized]
    FxRef<TimelineFx> currentFx;

    [NonSerialized]
    bool jumpMode;

    [NonSerialized]
    float modeTimer;

    [NonSerialized]
    int cycleCount;

    [NonSerialized]
    float changeModeTime = float.NaN;

    static InGameTimeScaleManager? TimeScales => GameManager.Instance?.InGameTimeScaleManager;

    public bool JumpMode => jumpMode;

    public int CycleCount => cycleCount;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        TimeScales?.AddTimeScaleMultipy(this);
        TimeScales?.UpdateTimeScale(true);
        if (pauseResumeFx != null)
            currentFx = pauseResumeFx.NewFx(Vector2.Zero);
        changeModeTime = Time.unscaledTime;
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        TimeScales?.UpdateTimeScale(true);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        TimeScales?.RemoveTimeScaleMultipy(this);
        currentFx.Fx?.Terminate();
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        // Several steps run in one frame; the mode changes at most once a frame.
        if (changeModeTime == Time.unscaledTime)
            return;
        modeTimer += deltaTime;
        if (!jumpMode)
        {
            currentFx.Fx?.SetT(modeTimer / pauseDuration * 0.5f);
            if (modeTimer < pauseDuration)
                return;
            modeTimer = 0f;
            jumpMode = true;
            TimeScales?.UpdateTimeScale(true);
            changeModeTime = Time.unscaledTime;
            jumpFx?.NewFx(Vector2.Zero);
        }
        else
        {
            currentFx.Fx?.SetT((modeTimer / jumpDuration + 1f) * 0.5f);
            if (modeTimer < jumpDuration)
                return;
            modeTimer = 0f;
            jumpMode = false;
            TimeScales?.UpdateTimeScale(true);
            changeModeTime = Time.unscaledTime;
            cycleCount++;
        }
    }

    public override bool IsEnd() => cycleCount >= cycleLimit;

    public float GetPassTimeScale(HashSet<string> syncStrings) => jumpMode ? jumpTimeScale : pauseTimeScale;

    public string SyncString() => "";

    public void CheckContent(ContentCheck check)
    {
        if (!(pauseTimeScale > 0f))
            check.Error($"pauseTimeScale is {pauseTimeScale}: it must be above 0, or no step ever ends the pause");
    }
}
