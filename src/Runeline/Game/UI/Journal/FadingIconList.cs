using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// A journal page's list of icons that, to show a new set, fades out, waits until the page has built the
/// new icons, swaps them in and fades back, all on the unscaled clock.
/// </summary>
public abstract class FadingIconList : Component
{
    public CanvasGroup? canvasGroup;

    /// <summary>Alpha per second.</summary>
    public float fadeSpeed = 6;

    [NonSerialized]
    public List<SimplePoolObj> currentIcons = new();

    /// <summary>The page's own list of the icons to show next, not a copy.</summary>
    [NonSerialized]
    public List<SimplePoolObj> nextIcons = new();

    [NonSerialized]
    Routine? switchRoutine;

    [NonSerialized]
    Func<bool>? isReadyFunc;

    [NonSerialized]
    Action? onCanvasFadeOut;

    float Alpha
    {
        get => canvasGroup?.Alpha ?? 1;
        set
        {
            if (canvasGroup != null)
                canvasGroup.Alpha = value;
        }
    }

    /// <summary>Shows the page's next icons in place of the ones shown.</summary>
    public abstract void SwitchIcons();

    /// <summary>Fades out, swaps in <paramref name="icons"/> once the page is ready and fades back; with <paramref name="fastEnd"/> the list is shown at once after the swap.</summary>
    protected void StartSwitch(List<SimplePoolObj> icons, Action? onEnd, bool fastEnd)
    {
        if (switchRoutine != null)
            StopRoutine(switchRoutine);
        nextIcons = icons;
        switchRoutine = StartRoutine(Switching(onEnd, fastEnd));
    }

    IEnumerator Switching(Action? onEnd, bool fastEnd)
    {
        while (Alpha > 0)
        {
            Alpha = MathF.Max(Alpha - fadeSpeed * Time.unscaledDeltaTime, 0);
            yield return null;
        }
        yield return null;
        onCanvasFadeOut?.Invoke();
        while (isReadyFunc != null && !isReadyFunc())
            yield return null;
        SwitchIcons();
        if (fastEnd)
        {
            Alpha = 1;
            switchRoutine = null;
            onEnd?.Invoke();
            yield break;
        }
        while (Alpha < 1)
        {
            Alpha = MathF.Min(Alpha + fadeSpeed * Time.unscaledDeltaTime, 1);
            yield return null;
        }
        switchRoutine = null;
        onEnd?.Invoke();
    }

    public void ImmedHideCanvas() => Alpha = 0;

    /// <summary>Forgets both lists; the icons themselves stay where they are.</summary>
    public void ClearList()
    {
        currentIcons.Clear();
        nextIcons.Clear();
    }

    public void SetOnCanvasFadeOut(Action? action) => onCanvasFadeOut = action;

    public void SetCheckReadyFunc(Func<bool>? predicate) => isReadyFunc = predicate;
}
