using System.Collections;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// The border lines of the play field: they fill up when an enemy arrives and fade when the battle ends,
/// and can be tinted by an override colour whose strength fades on its own.
/// </summary>
public sealed class FieldLineController : Component
{
    public const string COLOR_KEY = "_Color";
    public const string OVERRIDE_COLOR_KEY = "_OverrideColor";
    public const string FILL_KEY = "_Fill";

    public Renderer? mainRenderer;

    /// <summary>Seconds the lines take to fill.</summary>
    public float fillTime = 1f;

    /// <summary>Seconds the lines take to fade out.</summary>
    public float fadeOutTime = 1f;

    [NonSerialized]
    Routine? overrideRoutine;

    [NonSerialized]
    Routine? fillRoutine;

    public float FillTime => fillTime;

    public float FadeOutTime => fadeOutTime;

    public void StartFill(Action? onFinished)
    {
        SetFill(0);
        SetAlpha(1);
        fillRoutine = StartRoutine(Fill(onFinished));
    }

    public void StartFadeOut(Action? onFinished)
    {
        SetAlpha(1);
        SetFill(1);
        fillRoutine = StartRoutine(FadeOut(onFinished));
    }

    /// <summary>The lines vanish at once; the running fill or fade stops.</summary>
    public void FadeOutImmed()
    {
        StopRoutine(fillRoutine);
        fillRoutine = null;
        SetAlpha(0);
        SetFill(0);
    }

    /// <summary>Tints with the colour's red, green and blue; the tint keeps its strength.</summary>
    public void SetOverrideColor(Color color)
    {
        if (mainRenderer == null)
            return;
        var m = mainRenderer.Material;
        m.SetColor(OVERRIDE_COLOR_KEY, m.GetColor(OVERRIDE_COLOR_KEY).SetColorWithoutAlpha(color));
    }

    /// <summary>The override tint's strength, 0 to 1.</summary>
    public void SetOverrideValue(float value)
    {
        if (mainRenderer == null)
            return;
        var m = mainRenderer.Material;
        m.SetColor(OVERRIDE_COLOR_KEY, m.GetColor(OVERRIDE_COLOR_KEY).WithAlpha(value));
    }

    public float GetOverrideValue() => mainRenderer == null ? 0f : mainRenderer.Material.GetColor(OVERRIDE_COLOR_KEY).a;

    /// <summary>Fades the override tint's strength to <paramref name="value"/>, from wherever it is now.</summary>
    public void FadeToOverride(float value, float duration)
    {
        StopRoutine(overrideRoutine);
        overrideRoutine = StartRoutine(Override(value, duration));
    }

    IEnumerator Fill(Action? onFinished)
    {
        for (var elapsed = 0f; elapsed < fillTime; elapsed += Time.deltaTime)
        {
            SetFill(elapsed / fillTime);
            yield return Wait.NextFrame;
        }
        SetFill(1);
        onFinished?.Invoke();
    }

    IEnumerator FadeOut(Action? onFinished)
    {
        for (var elapsed = 0f; elapsed < fadeOutTime; elapsed += Time.deltaTime)
        {
            SetAlpha(1 - elapsed / fadeOutTime);
            yield return Wait.NextFrame;
        }
        SetAlpha(0);
        onFinished?.Invoke();
    }

    IEnumerator Override(float value, float duration)
    {
        var start = GetOverrideValue();
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.deltaTime)
        {
            SetOverrideValue(start + (value - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            yield return Wait.NextFrame;
        }
        SetOverrideValue(value);
    }

    void SetFill(float fill) => mainRenderer?.Material.SetFloat(FILL_KEY, fill);

    void SetAlpha(float alpha)
    {
        if (mainRenderer == null)
            return;
        var m = mainRenderer.Material;
        m.SetColor(COLOR_KEY, m.GetColor(COLOR_KEY).WithAlpha(alpha));
    }
}
