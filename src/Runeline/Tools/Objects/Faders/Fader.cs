using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Fades something's alpha to a target over a time along a curve, on the scaled or the unscaled clock, and
/// calls back on arrival. With <see cref="disableOnFadeout"/> the object is off exactly while faded out.
/// </summary>
public abstract class Fader : Component
{
    /// <summary>Seconds.</summary>
    public float fadeTime;
    public bool disableOnFadeout;

    /// <summary>Off: the fade runs on in pauses.</summary>
    public bool useTimeScale = true;

    /// <summary>From fade progress 0..1 to blend 0..1.</summary>
    public Curve fadeCurve = Curve.Linear(0, 0, 1, 1);

    [NonSerialized]
    protected Action? onFinished;

    [NonSerialized]
    protected bool arrive = true;

    [NonSerialized]
    protected float startFadeTime;

    [NonSerialized]
    protected float startAlpha;

    // No alpha equals NaN, so the first fade always runs.
    [NonSerialized]
    protected float targetAlpha = float.NaN;

    public float FadeTime
    {
        get => fadeTime;
        set => fadeTime = value;
    }

    public float TimeBase => useTimeScale ? Time.time : Time.unscaledTime;

    public bool Arrived => arrive;

    public float TargetAlpha => targetAlpha;

    /// <summary>
    /// Fades to <paramref name="alpha"/>; an alpha already shown calls back at once. A new fade drops the
    /// callback of the one it replaces.
    /// </summary>
    public void FadeTo(float alpha, Action? onFinished = null)
    {
        if (disableOnFadeout)
            SceneObject.SetActive(true);
        targetAlpha = alpha;
        var current = GetAlpha();
        if (alpha != current)
        {
            arrive = false;
            startAlpha = current;
            this.onFinished = onFinished;
            startFadeTime = TimeBase;
        }
        else
        {
            arrive = true;
            SetAlpha(targetAlpha);
            onFinished?.Invoke();
        }
    }

    protected override void Update()
    {
        if (arrive)
            return;
        var now = TimeBase;
        float alpha;
        if (now < startFadeTime + fadeTime)
        {
            // The blend stays between the two alphas even where the curve overshoots.
            alpha = MathTools.FloatLerp(startAlpha, targetAlpha, fadeCurve.Evaluate((now - startFadeTime) / fadeTime));
        }
        else
        {
            alpha = targetAlpha;
            arrive = true;
            // The callback comes before the last write: one that starts a new fade sees the old target once more.
            onFinished?.Invoke();
        }
        SetAlpha(alpha);
    }

    /// <summary>The base rule: with <see cref="disableOnFadeout"/> the object goes off only when faded out to 0.</summary>
    public virtual void SetAlpha(float alpha)
    {
        if (!disableOnFadeout)
            return;
        SceneObject.SetActive(!(alpha == 0 && targetAlpha == 0));
    }

    public abstract float GetAlpha();
}
