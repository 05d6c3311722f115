using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Drives several setting sets from their current state to a state index over a time along a curve.</summary>
public sealed class TransformTransitChanger : Component
{
    /// <summary>Seconds, unless a change names its own time.</summary>
    public float moveTime = 0.25f;
    public Curve moveCurve = Curve.Linear(0, 0, 1, 1);
    public List<UiSettingSet> settingSets = new();
    public bool useTimeScale = true;

    [NonSerialized]
    float currentMoveTime;

    [NonSerialized]
    float startMoveTime;

    [NonSerialized]
    bool hasArrived = true;

    [NonSerialized]
    Action? onFinished;

    float Now => useTimeScale ? Time.time : Time.unscaledTime;

    /// <summary>Changes to a state; a NaN time means <see cref="moveTime"/>, a time of 0 applies it at once.</summary>
    public void ChangeTo(int index, Action? onFinished = null, float assignedMoveTime = float.NaN)
    {
        this.onFinished = onFinished;
        StartTransitTo(index, float.IsNaN(assignedMoveTime) ? moveTime : assignedMoveTime);
    }

    public void StartTransitTo(int moveToIndex, float currentMoveTime)
    {
        if (currentMoveTime == 0)
        {
            hasArrived = true;
            for (var i = 0; i < settingSets.Count; i++)
                settingSets[i]?.ApplySettingSet(moveToIndex);
            onFinished?.Invoke();
            return;
        }
        this.currentMoveTime = currentMoveTime;
        startMoveTime = Now;
        hasArrived = false;
        for (var i = 0; i < settingSets.Count; i++)
            settingSets[i]?.StartChangeTo(moveToIndex);
    }

    protected override void Update()
    {
        if (hasArrived)
            return;
        var now = Now;
        if (now < startMoveTime + currentMoveTime)
        {
            var t = moveCurve.Evaluate((now - startMoveTime) / currentMoveTime);
            for (var i = 0; i < settingSets.Count; i++)
                settingSets[i]?.ApplyT(t);
            return;
        }
        for (var i = 0; i < settingSets.Count; i++)
            settingSets[i]?.ApplyT(1);
        hasArrived = true;
        onFinished?.Invoke();
    }
}
