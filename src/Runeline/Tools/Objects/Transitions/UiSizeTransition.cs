using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Grows or shrinks an interface rectangle to a new size on the unscaled clock; the curve may overshoot.</summary>
public sealed class UiSizeTransition : Component
{
    public RectTransform? targetTransform;

    /// <summary>Seconds.</summary>
    public float transitDuration = 0.2f;
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    [NonSerialized]
    public Vector2 originSize;

    [NonSerialized]
    public Vector2 targetSize;

    /// <summary>1 while idle.</summary>
    [NonSerialized]
    public float progress = 1f;

    [NonSerialized]
    Action? onDone;

    public void TransitTo(Vector2 nextSize)
    {
        originSize = targetTransform?.Size ?? Vector2.Zero;
        targetSize = nextSize;
        progress = 0;
    }

    /// <summary>Sets the size at once; a running transition goes on and overwrites it next frame.</summary>
    public void ImmedTransitTo(Vector2 nextSize)
    {
        if (targetTransform != null)
            targetTransform.Size = nextSize;
    }

    public void SetDoneAction(Action? action) => onDone = action;

    protected override void Update()
    {
        if (progress >= 1)
            return;
        progress = transitDuration > 0 ? MathF.Min(progress + Time.unscaledDeltaTime / transitDuration, 1f) : 1f;
        if (targetTransform != null)
            targetTransform.Size = originSize + (targetSize - originSize) * curve.Evaluate(progress);
        if (progress >= 1)
        {
            var done = onDone;
            onDone = null;
            done?.Invoke();
        }
    }
}
