using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The rune page's grid of icons: to show a new set it fades out, waits until the page has built the new
/// icons, swaps them in and fades back, all on the unscaled clock.
/// </summary>
public sealed class MagicPointIconListUi : Component
{
    /// <summary>Layout parent of the icons shown.</summary>
    public Transform? iconRoot;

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

    public void StartSwitchIcons(List<SimplePoolObj> icons, Action? onEnd)
    {
        if (switchRoutine != null)
            StopRoutine(switchRoutine);
        nextIcons = icons;
        switchRoutine = StartRoutine(Switching(onEnd));
    }

    IEnumerator Switching(Action? onEnd)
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
        while (Alpha < 1)
        {
            Alpha = MathF.Min(Alpha + fadeSpeed * Time.unscaledDeltaTime, 1);
            yield return null;
        }
        switchRoutine = null;
        onEnd?.Invoke();
    }

    /// <summary>Puts the icons shown aside (they stay out of their pool) and shows the next ones in their order.</summary>
    public void SwitchIcons()
    {
        for (var i = 0; i < currentIcons.Count; i++)
            currentIcons[i].TempDisable();
        currentIcons.Clear();
        for (var i = 0; i < nextIcons.Count; i++)
        {
            var icon = nextIcons[i];
            icon.Transform.SetParent(iconRoot, false);
            icon.Transform.LocalScale = Vector3.One;
            currentIcons.Add(icon);
        }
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
