using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A list row of an achievement or its option that unfolds to show its description: the row grows to fit
/// the texts while the description stretches open, then the text fades in; folding runs the other way.
/// Everything runs on the unscaled clock, and a new fold replaces the running one.
/// </summary>
public abstract class AchievementFoldEntry : AchievementOptionGameObj, ILanguageUpdater
{
    /// <summary>Height of the folded row, interface units.</summary>
    public float baseHeight = 120;

    /// <summary>Height the unfolded row adds besides its texts, interface units.</summary>
    public float expandAdditionHeight = 40;

    public CanvasGroup? descGroup;

    /// <summary>Seconds.</summary>
    public float expandDuration = 0.25f;

    /// <summary>Seconds.</summary>
    public float showTextDuration = 0.2f;

    /// <summary>From fold progress 0..1 to the share of the way open.</summary>
    public Curve expandCurve = Curve.Linear(0, 0, 1, 1);

    public Image? foldButtonImage;
    public Sprite? foldSprite;
    public Sprite? unfoldSprite;

    /// <summary>The switch of the achievement's option; may be absent.</summary>
    public Toggle? optionToggle;

    [NonSerialized]
    protected AchievementSO? currentAchievement;

    [NonSerialized]
    protected bool isExpand;

    [NonSerialized]
    Routine? expandRoutine;

    [NonSerialized]
    Routine? textRoutine;

    public AchievementSO? CurrentAchievement => currentAchievement;
    public bool IsExpand => isExpand;
    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>Whether the row may unfold now; a locked achievement stays folded.</summary>
    protected virtual bool CanExpand => currentAchievement != null && currentAchievement.IsUnlock;

    public abstract float CalExpandHeight();

    public abstract void OnUpdateLanguage();

    protected override void OnStart()
    {
        base.OnStart();
        optionToggle?.onValueChanged.AddListener(_ => OnOptionToggle());
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public override string OptionString() => currentAchievement?.optionKey ?? "";

    public override void OnOptionSet(bool isActive) => optionToggle?.SetIsOnWithoutNotify(isActive);

    /// <summary>The player flipped the switch: the option follows it.</summary>
    public void OnOptionToggle()
    {
        if (currentAchievement is { HasOption: true } a && optionToggle != null)
            GameManager.Instance?.AchievementManager?.SetOptionActived(a.optionKey, optionToggle.IsOn);
    }

    public void SetExpand(bool expand)
    {
        if (!CanExpand)
        {
            OnRefusedExpand();
            return;
        }
        if (foldButtonImage != null)
            foldButtonImage.Sprite = expand ? foldSprite : unfoldSprite;
        if (expand == isExpand)
            return;
        isExpand = expand;
        StopRoutine(expandRoutine);
        expandRoutine = StartRoutine(expand ? Expand() : Collapse());
    }

    protected virtual void OnRefusedExpand() { }

    public void SwitchExpand() => SetExpand(!isExpand);

    public void SetExpandImmed(bool expand)
    {
        StopRoutine(expandRoutine);
        StopRoutine(textRoutine);
        expandRoutine = null;
        textRoutine = null;
        isExpand = expand;
        SetHeight(expand ? CalExpandHeight() : baseHeight);
        if (foldButtonImage != null)
            foldButtonImage.Sprite = expand ? foldSprite : unfoldSprite;
        if (descGroup == null)
            return;
        descGroup.SceneObject.SetActive(true);
        SetDescScale(expand ? 1 : 0);
        descGroup.Alpha = expand ? 1 : 0;
        descGroup.BlocksRaycasts = expand;
    }

    void SetHeight(float height)
    {
        var rect = Rect;
        rect.Size = new Vector2(rect.Size.X, height);
    }

    void SetDescScale(float y)
    {
        if (descGroup == null)
            return;
        var s = descGroup.Transform.LocalScale;
        descGroup.Transform.LocalScale = new Vector3(s.X, y, s.Z);
    }

    IEnumerator Expand()
    {
        var start = Rect.Size.Y;
        var target = CalExpandHeight();
        for (var p = 0f; p < 1; p += Time.unscaledDeltaTime / MathF.Max(expandDuration, 1e-6f))
        {
            var a = expandCurve.Evaluate(p);
            SetHeight(start + (target - start) * Math.Clamp(a, 0, 1));
            SetDescScale(a);
            yield return null;
        }
        SetHeight(target);
        SetDescScale(1);
        StopRoutine(textRoutine);
        textRoutine = StartRoutine(FadeTextIn());
    }

    IEnumerator Collapse()
    {
        StopRoutine(textRoutine);
        textRoutine = StartRoutine(FadeTextOut());
        var start = Rect.Size.Y;
        for (var p = 0f; p < 1; p += Time.unscaledDeltaTime / MathF.Max(expandDuration, 1e-6f))
        {
            var a = expandCurve.Evaluate(p);
            SetHeight(start + (baseHeight - start) * Math.Clamp(a, 0, 1));
            SetDescScale(1 - a);
            yield return null;
        }
        SetHeight(baseHeight);
        SetDescScale(0);
    }

    IEnumerator FadeTextIn()
    {
        if (descGroup == null)
            yield break;
        if (!descGroup.SceneObject.ActiveInHierarchy)
            descGroup.Alpha = 0;
        while (descGroup.Alpha < 1)
        {
            descGroup.Alpha = MathF.Min(1, descGroup.Alpha + Time.unscaledDeltaTime / MathF.Max(showTextDuration, 1e-6f));
            yield return null;
        }
        descGroup.BlocksRaycasts = true;
    }

    IEnumerator FadeTextOut()
    {
        if (descGroup == null)
            yield break;
        descGroup.BlocksRaycasts = false;
        if (!descGroup.SceneObject.ActiveInHierarchy)
            yield break;
        while (descGroup.Alpha > 0)
        {
            descGroup.Alpha = MathF.Max(0, descGroup.Alpha - Time.unscaledDeltaTime / MathF.Max(showTextDuration, 1e-6f));
            yield return null;
        }
    }

    /// <summary>The language service's text of a key, or the key itself without a service.</summary>
    protected static string Text(string key, bool withHelp, bool colour) =>
        LanguageManager.Instance is { } lm ? lm.GetString(key, withHelp, colour) : key;
}
