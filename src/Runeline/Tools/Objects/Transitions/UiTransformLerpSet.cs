using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Poses of one element by state index, blended from its pose at the start of a change.</summary>
public sealed class UiTransformLerpSet : UiSettingSet
{
    public Transform? targetTransform;

    /// <summary>One pose per state: 0 closed, 1 open.</summary>
    public List<TransformSet> transformSets = new();

    [NonSerialized]
    public TransformSet originTransformSet = new();

    [NonSerialized]
    readonly TransformSet between = new();

    public Transform TargetTransform => targetTransform ??= Transform;

    public override void StartChangeTo(int index)
    {
        base.StartChangeTo(index);
        originTransformSet.SnapTransform(TargetTransform);
    }

    public override void ApplyT(float t)
    {
        var target = Target(currentTargetIndex);
        if (target == null)
            return;
        TransformSet.LerpInto(between, originTransformSet, target, t);
        between.SetToTransform(TargetTransform);
    }

    public override void ApplySettingSet(int index) => Target(index)?.SetToTransform(TargetTransform);

    TransformSet? Target(int index) => index >= 0 && index < transformSets.Count ? transformSets[index] : null;
}
