using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Moves a transform from where it stands to any given pose over a time, then keeps it there.</summary>
public sealed class FreeTransformTransitChanger : Component
{
    public Transform? targetTransform;

    /// <summary>Seconds.</summary>
    public float moveTime = 0.25f;
    public Curve moveCurve = Curve.Linear(0, 0, 1, 1);
    public bool useTimeScale = true;

    [NonSerialized]
    public TransformSet originTransformSet = new();

    [NonSerialized]
    public TransformSet nextTransformSet = new();

    [NonSerialized]
    float startMoveTime;

    [NonSerialized]
    bool hasArrived = true;

    [NonSerialized]
    readonly TransformSet between = new();

    public Transform TargetTransform => targetTransform ??= Transform;

    float Now => useTimeScale ? Time.time : Time.unscaledTime;

    public void ChangeTo(TransformSet transformSet, bool transit)
    {
        originTransformSet.SnapTransform(TargetTransform);
        nextTransformSet = transformSet;
        if (!transit)
        {
            hasArrived = true;
            nextTransformSet.SetToTransform(TargetTransform);
            return;
        }
        hasArrived = false;
        startMoveTime = Now;
    }

    protected override void Update()
    {
        if (hasArrived)
            return;
        var now = Now;
        if (now < startMoveTime + moveTime)
        {
            TransformSet.LerpInto(between, originTransformSet, nextTransformSet, moveCurve.Evaluate((now - startMoveTime) / moveTime));
            between.SetToTransform(TargetTransform);
        }
        else
            // The final pose is written every frame from here on, so nothing else can drift it.
            nextTransformSet.SetToTransform(TargetTransform);
    }
}
