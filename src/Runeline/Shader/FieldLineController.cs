using System.Collections;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Drives the stage's border lines: they draw themselves in along their length, fade out, and take an
/// override tint whose strength is the override colour's alpha. Sequences run on the scaled frame clock.
/// </summary>
public sealed class FieldLineController : Engine.Component
{
    public const string COLOR_KEY = "_Color";
    public const string OVERRIDE_COLOR_KEY = "_OverrideColor";
    public const string FILL_KEY = "_Fill";

    static readonly int ColorId = ShaderProperty.Id(COLOR_KEY);
    static readonly int OverrideId = ShaderProperty.Id(OVERRIDE_COLOR_KEY);
    static readonly int FillId = ShaderProperty.Id(FILL_KEY);

    public Renderer? mainRenderer;

    /// <summary>Seconds to draw the line in.</summary>
    public float fillTime = 1f;

    /// <summary>Seconds to fade the line out.</summary>
    public float fadeOutTime = 1f;

    [NonSerialized]
    Material? material;

    [NonSerialized]
    Routine? overrideRoutine;

    [NonSerialized]
    Routine? fillRoutine;

    public float FillTime
    {
        get => fillTime;
        set => fillTime = value;
    }

    public float FadeOutTime
    {
        get => fadeOutTime;
        set => fadeOutTime = value;
    }

    /// <summary>The line's own material, its colours seeded from the shader on first use.</summary>
    Material? Mat
    {
        get
        {
            if (mainRenderer == null)
                return null;
            // A material handed over later is seeded too.
            if (material != mainRenderer.Material)
            {
                material = mainRenderer.Material;
                ShaderDefaults.Seed(material, ColorId);
                ShaderDefaults.Seed(material, OverrideId);
            }
            return material;
        }
    }

    public void SetFill(float f) => Mat?.SetFloat(FillId, f);

    public void SetAlpha(float a)
    {
        var m = Mat;
        if (m == null)
            return;
        m.SetColor(ColorId, ((Color)m.GetVector(ColorId)).WithAlpha(a));
    }

    public void StartFill(Action? onFinished = null)
    {
        SetFill(0);
        SetAlpha(1);
        fillRoutine = StartRoutine(FillSteps(onFinished));
    }

    IEnumerator FillSteps(Action? onFinished)
    {
        var elapsed = 0f;
        while (elapsed < fillTime)
        {
            SetFill(elapsed / fillTime);
            elapsed += Time.deltaTime;
            yield return null;
        }
        SetFill(1);
        onFinished?.Invoke();
    }

    public void StartFadeOut(Action? onFinished = null)
    {
        SetAlpha(1);
        SetFill(1);
        fillRoutine = StartRoutine(FadeSteps(onFinished));
    }

    IEnumerator FadeSteps(Action? onFinished)
    {
        var elapsed = 0f;
        while (elapsed < fadeOutTime)
        {
            SetAlpha(1 - elapsed / fadeOutTime);
            elapsed += Time.deltaTime;
            yield return null;
        }
        SetAlpha(0);
        onFinished?.Invoke();
    }

    public void FadeOutImmed()
    {
        StopRoutine(fillRoutine);
        fillRoutine = null;
        SetAlpha(0);
        SetFill(0);
    }

    /// <summary>Takes the colour's red, green and blue for the override tint; its strength stays.</summary>
    public void SetOverrideColor(Color color)
    {
        var m = Mat;
        if (m == null)
            return;
        m.SetColor(OverrideId, ((Color)m.GetVector(OverrideId)).SetColorWithoutAlpha(color));
    }

    /// <summary>The override tint's strength, 0 to 1.</summary>
    public void SetOverrideValue(float v)
    {
        var m = Mat;
        if (m == null)
            return;
        m.SetColor(OverrideId, ((Color)m.GetVector(OverrideId)).WithAlpha(v));
    }

    public float GetOverrideValue() => Mat?.GetVector(OverrideId).W ?? 0f;

    /// <summary>Moves the override strength to a value over a time, from wherever it stands now.</summary>
    public void FadeToOverride(float value, float duration)
    {
        StopRoutine(overrideRoutine);
        overrideRoutine = StartRoutine(OverrideSteps(value, duration));
    }

    IEnumerator OverrideSteps(float value, float duration)
    {
        var start = GetOverrideValue();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            SetOverrideValue(start + (value - start) * MathTools.FloatClamp(elapsed / duration, 0f, 1f));
            elapsed += Time.deltaTime;
            yield return null;
        }
        SetOverrideValue(value);
    }
}
