using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Scales an object relative to its own base scale, at once or over time on the unscaled clock (an icon that pops).</summary>
public class TransformScaler : Component
{
    [NonSerialized]
    public Vector3 baseScale = Vector3.One;

    [NonSerialized]
    public float currentScale = 1f;

    [NonSerialized]
    public float scaleDuration;

    [NonSerialized]
    public float startScale = 1f;

    [NonSerialized]
    public float targetScale = 1f;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public bool scaling;

    /// <summary>Eases the progress of a timed scale; linear when empty.</summary>
    public Curve? curve;

    [NonSerialized]
    public bool hadSetBaseScale;

    /// <summary>The scale that factor 1 means: the object's own scale when first asked, unless set.</summary>
    public Vector3 BaseScale
    {
        get
        {
            if (!hadSetBaseScale)
            {
                baseScale = Transform.LocalScale;
                hadSetBaseScale = true;
            }
            return baseScale;
        }
        set
        {
            baseScale = value;
            hadSetBaseScale = true;
        }
    }

    public void SetCurve(Curve? curve) => this.curve = curve;

    public void SetScale(float scale)
    {
        Transform.LocalScale = BaseScale * scale;
        currentScale = scale;
    }

    /// <summary>Scales from the current factor to a target over unscaled seconds.</summary>
    public void ScaleTo(float targetScale, float scaleDuration)
    {
        startScale = currentScale;
        this.targetScale = targetScale;
        passTime = 0;
        this.scaleDuration = scaleDuration;
        scaling = true;
    }

    protected override void Update()
    {
        if (!scaling)
            return;
        passTime += Time.unscaledDeltaTime;
        if (scaleDuration > passTime)
        {
            var u = passTime / scaleDuration;
            if (curve != null)
                u = curve.Evaluate(u);
            SetScale(MathTools.FloatLerp(startScale, targetScale, MathTools.FloatClamp(u, 0f, 1f)));
        }
        else
        {
            SetScale(targetScale);
            scaling = false;
        }
    }
}
