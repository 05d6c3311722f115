/*
 * Builds one row per achievement and one per option the first time the page is entered with an
 * achievement manager present, then reuses those rows on later visits. Tab buttons go through
 * Select, which starts the border slide that Update advances and a routine that fades the content
 * out, swaps it and fades it in. Both row kinds share one scroll area, so a switch also decides
 * which of the two roots is active. The filter switches report back through the handler set in
 * Init, and row clicks unfold one row while folding the rest. OnEnterPage has to run before tabs
 * or filters have rows to act on, and after ClearPool it must run again.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The journal's achievement page: every achievement in list order, narrowed by type tabs and by the
/// unknown, unlocked and locked switches, and a tab of the options that unlocked achievements offer.
/// Switching tabs fades the list out and in again; everything runs on the unscaled clock.
/// </summary>
public sealed class MagicPointAchievementMainHandler : Component
{
    public RectTransform? typeSelectImage;
    public RectTransform? typeButtonRoot;
    public RectTransform? allTypeButton;
    public RectTransform? generalTypeButton;
    public RectTransform? runeTypeButton;
    public RectTransform? monsterTypeButton;
    public RectTransform? settingTypeButton;
    public ScrollView? scrollRoot;
    public CanvasGroup? contentGroup;
    public AchievementFilter? achievementFilter;
    public SceneObject? optionButton;
    public RectTransform? achievementRoot;
    public RectTransform? settingRoot;
    public SceneObject? filterRoot;

    /// <summary>Leaves the page; the journal window binds its way back to its menu here.</summary>
    public EventList returnEvent = new();

    public MagicPointAchievementObj? achievementObjTemplate;
    public MagicPointOptionObj? optionObjTemplate;
    /// <summary>
    /// Maps border progress 0..1 to the share of the way from borderOriginPos to the chosen tab.
    /// </summary>
    public Curve selectBorderPosCurve = Curve.Linear(0, 0, 1, 1);
    /// <summary>
    /// Maps border progress 0..1 to a uniform scale of the border; its value at 1 is also the
    /// resting scale used by PlaceBorder.
    /// </summary>
    public Curve selectBorderScaleCurve = Curve.Linear(0, 1, 1, 1);

    /// <summary>Seconds.</summary>
    public float borderMoveDuration = 0.2f;

    /// <summary>Seconds.</summary>
    public float contentSwitchFadeDuration = 0.15f;

    /// <summary>The page shows only the option tab.</summary>
    public bool onlyOptionGroup;

    /// <summary>
    /// The tab Select last acted on, kept so that a second press on it is ignored. The public
    /// SwitchTo methods do not update it.
    /// </summary>
    [NonSerialized]
    AchievementtSelectType currentSelectType;

    [NonSerialized]
    Vector2 borderOriginPos;

    /// <summary>
    /// The border's target. Update reads its position anew in each step of a move, so a tab that
    /// shifts meanwhile is still met.
    /// </summary>
    [NonSerialized]
    RectTransform? nextSelectTransform;

    /// <summary>
    /// Runs from 0 to 1 during a move; at 1 the border rests and Update returns at once.
    /// </summary>
    [NonSerialized]
    float borderProgress = 1;

    /// <summary>
    /// The last switch started. It is stopped before another begins, so two fades do not pull
    /// contentGroup in opposite directions.
    /// </summary>
    [NonSerialized]
    Routine? switchRoutine;

    [NonSerialized]
    readonly List<MagicPointAchievementObj> achievementObjs = new();

    [NonSerialized]
    readonly List<MagicPointOptionObj> optionObjs = new();

    [NonSerialized]
    bool hasInit;

    /// <summary>
    /// Guards against building the rows twice; ClearPool resets it.
    /// </summary>
    [NonSerialized]
    bool hasGenerateObjs;

    public IReadOnlyList<MagicPointAchievementObj> AchievementObjs => achievementObjs;

    /// <summary>
    /// Gives the filter its way back to this page; until then a flipped switch finds no handler and
    /// does nothing.
    /// </summary>
    public void Init()
    {
        hasInit = true;
        if (achievementFilter != null)
            achievementFilter.handler = this;
    }

    public void OnEnterPage()
    {
        if (!hasInit)
            Init();
        var manager = GameManager.Instance?.AchievementManager;
        // Without a manager the flag stays false, so the next entry tries to build again.
        if (!hasGenerateObjs && manager != null)
        {
            hasGenerateObjs = true;
            foreach (var a in manager.AllAchievements)
            {
                // In option-only mode achievementObjs stays empty and the later loops over it do
                // nothing. As rows are built once, onlyOptionGroup has to be set before the first
                // entry.
                if (!onlyOptionGroup && achievementObjTemplate != null)
                {
                    // The template must carry the row component, since the result is used without
                    // a null check.
                    var entry = SceneObject
                        .Instantiate(achievementObjTemplate.SceneObject, achievementRoot)
                        .GetComponent<MagicPointAchievementObj>()!;
                    entry.SetAchievement(a);
                    entry.SetHandler(this);
                    entry.SetActiveWithoutCheckState();
                    achievementObjs.Add(entry);
                }
                if (a.HasOption && optionObjTemplate != null)
                {
                    var option = SceneObject.Instantiate(optionObjTemplate.SceneObject, settingRoot).GetComponent<MagicPointOptionObj>()!;
                    option.SceneObject.SetActive(true);
                    option.SetAchievement(a);
                    optionObjs.Add(option);
                }
            }
            // The layout runs before PlaceBorder below reads the tab's position.
            typeButtonRoot?.SceneObject.GetComponentInParent<Canvas>()?.Layout();
        }
        optionButton?.SetActive(optionObjs.Count > 0);
        // Rows outlive a visit, so their state is refreshed on each entry and not just when they
        // are built.
        foreach (var e in achievementObjs)
            e.UpdateAllState();
        foreach (var o in optionObjs)
            o.UpdateActiveWithCheck();

        if (onlyOptionGroup)
        {
            achievementRoot?.SceneObject.SetActive(false);
            settingRoot?.SceneObject.SetActive(true);
        }
        else
        {
            PlaceBorder(allTypeButton);
            achievementRoot?.SceneObject.SetActive(true);
            settingRoot?.SceneObject.SetActive(false);
        }
        foreach (var e in achievementObjs)
        {
            e.SetTypeActive(false);
            e.SetExpandImmed(false);
        }
        // A switch left over from an earlier visit would otherwise go on and swap in the tab it
        // was started for.
        StopRoutine(switchRoutine);
        switchRoutine = null;
        if (!onlyOptionGroup)
        {
            // The entries stay hidden while the list fades out and come in with its fade-in, so the
            // page opens without showing the list once and then blinking it away.
            currentSelectType = AchievementtSelectType.All;
            PlaceBorder(allTypeButton);
            ShowGroup(AchievementSelectGroup.Achievement);
            SwitchToAchievementAll();
        }
        // A fade that was cut short may have left the content half transparent and ignoring
        // clicks. Option-only mode starts no switch that would bring it back, so it is restored
        // here.
        if (contentGroup != null)
        {
            contentGroup.Alpha = 1;
            contentGroup.BlocksRaycasts = true;
        }
        // The store is updated only while no game is running.
        if (GameManager.Instance is { } game && !game.IsDuringGame())
            manager?.UpdateStoreAchievement();
    }

    // ---- tabs ---------------------------------------------------------------------------------

    public void SelectTypeAll() => Select(AchievementtSelectType.All, allTypeButton);

    public void SelectTypeGeneral() => Select(AchievementtSelectType.General, generalTypeButton);

    public void SelectTypeRune() => Select(AchievementtSelectType.Rune, runeTypeButton);

    public void SelectTypeMonster() => Select(AchievementtSelectType.Monster, monsterTypeButton);

    public void SelectTypeSetting() => Select(AchievementtSelectType.Setting, settingTypeButton);

    void Select(AchievementtSelectType type, RectTransform? tab)
    {
        // Pressing the current tab again neither restarts the fade nor folds the open row.
        if (type == currentSelectType)
            return;
        currentSelectType = type;
        MoveBorder(tab);
        switch (type)
        {
            case AchievementtSelectType.All:
                SwitchToAchievementAll();
                break;
            case AchievementtSelectType.General:
                SwitchToAchievementType(AchievementType.General);
                break;
            case AchievementtSelectType.Rune:
                SwitchToAchievementType(AchievementType.Rune);
                break;
            case AchievementtSelectType.Monster:
                SwitchToAchievementType(AchievementType.Monster);
                break;
            default:
                SwitchToSetting();
                break;
        }
    }

    public void SwitchToAchievementAll() => StartSwitch(AchievementSelectGroup.Achievement, AchievementtSelectType.All);

    /// <summary>
    /// Types other than General and Rune fall to the Monster tab.
    /// </summary>
    public void SwitchToAchievementType(AchievementType type) =>
        StartSwitch(
            AchievementSelectGroup.Achievement,
            type switch
            {
                AchievementType.General => AchievementtSelectType.General,
                AchievementType.Rune => AchievementtSelectType.Rune,
                _ => AchievementtSelectType.Monster,
            }
        );

    public void SwitchToSetting() => StartSwitch(AchievementSelectGroup.Setting, AchievementtSelectType.Setting);

    void StartSwitch(AchievementSelectGroup group, AchievementtSelectType type)
    {
        StopRoutine(switchRoutine);
        switchRoutine = null;
        // On an inactive page the content is swapped at once, with no fade.
        if (!SceneObject.ActiveInHierarchy)
        {
            SwitchGroup(group, type);
            return;
        }
        switchRoutine = StartRoutine(Switch(group, type));
    }

    IEnumerator Switch(AchievementSelectGroup group, AchievementtSelectType type)
    {
        // Alpha per second: at 0.15 s the rate is about 6.67, so a frame of 0.016 s changes alpha
        // by about 0.107 and a full fade takes ten frames. The lower bound keeps a duration of
        // zero from dividing by zero.
        var rate = 1f / MathF.Max(contentSwitchFadeDuration, 1e-6f);
        if (contentGroup != null)
        {
            contentGroup.BlocksRaycasts = false;
            // Starts from the present alpha, so a switch that interrupts another carries on from
            // there without a jump.
            while (contentGroup.Alpha > 0)
            {
                contentGroup.Alpha = MathF.Max(0, contentGroup.Alpha - Time.unscaledDeltaTime * rate);
                yield return null;
            }
        }
        SwitchGroup(group, type);
        // The swapped rows get one frame at zero alpha before the fade-in begins.
        yield return null;
        if (contentGroup != null)
        {
            while (contentGroup.Alpha < 1)
            {
                contentGroup.Alpha = MathF.Min(1, contentGroup.Alpha + Time.unscaledDeltaTime * rate);
                yield return null;
            }
            // Clicks return only once the content is fully opaque.
            contentGroup.BlocksRaycasts = true;
        }
    }

    /// <summary>Back to the top, with the achievements and their filters or the options shown.</summary>
    void ShowGroup(AchievementSelectGroup group)
    {
        if (scrollRoot != null)
            scrollRoot.NormalizedPosition = Vector2.Zero;
        var achievements = group == AchievementSelectGroup.Achievement;
        achievementRoot?.SceneObject.SetActive(achievements);
        filterRoot?.SetActive(achievements);
        settingRoot?.SceneObject.SetActive(!achievements);
    }

    void SwitchGroup(AchievementSelectGroup group, AchievementtSelectType type)
    {
        ShowGroup(group);
        if (group == AchievementSelectGroup.Achievement)
        {
            foreach (var e in achievementObjs)
            {
                if (type == AchievementtSelectType.All)
                    e.SetTypeActive(true);
                else
                    e.SetActiveWithType(
                        type switch
                        {
                            AchievementtSelectType.General => AchievementType.General,
                            AchievementtSelectType.Rune => AchievementType.Rune,
                            _ => AchievementType.Monster,
                        }
                    );
                // Folding at once also stops a fold still running on the row, which would
                // otherwise keep changing its height.
                e.SetExpandImmed(false);
                // The same option can be switched from the option tab, so the row's switch is read
                // again from the manager.
                e.UpdateOptionToggle();
            }
        }
        else
        {
            foreach (var o in optionObjs)
            {
                o.UpdateActiveWithCheck();
                o.SetExpandImmed(false);
                o.UpdateToggleState();
                o.UpdateColorImmed();
            }
        }
    }

    // ---- the border ---------------------------------------------------------------------------

    void MoveBorder(RectTransform? tab)
    {
        if (typeSelectImage == null || tab == null)
            return;
        // Taking the present position as the origin lets a move interrupted halfway turn to the
        // new tab smoothly.
        borderOriginPos = typeSelectImage.AnchoredPosition;
        nextSelectTransform = tab;
        borderProgress = 0;
    }

    void PlaceBorder(RectTransform? tab)
    {
        if (typeSelectImage == null || tab == null)
            return;
        nextSelectTransform = tab;
        // Ends a move in progress, so Update does not pull the border away again.
        borderProgress = 1;
        typeSelectImage.AnchoredPosition = tab.AnchoredPosition;
        var s = selectBorderScaleCurve.Evaluate(1);
        typeSelectImage.LocalScale = new Vector3(s, s, s);
    }

    protected override void Update()
    {
        if (borderProgress >= 1 || typeSelectImage == null || nextSelectTransform == null)
            return;
        // Capped at 1, so the last step evaluates the curves exactly at their end. With the
        // default curve and 0.2 s, 0.1 s gives progress 0.5, and a border going from X 0 to X 200
        // stands at 100.
        borderProgress = MathF.Min(borderProgress + Time.unscaledDeltaTime / MathF.Max(borderMoveDuration, 1e-6f), 1);
        typeSelectImage.AnchoredPosition =
            borderOriginPos + (nextSelectTransform.AnchoredPosition - borderOriginPos) * selectBorderPosCurve.Evaluate(borderProgress);
        var s = selectBorderScaleCurve.Evaluate(borderProgress);
        typeSelectImage.LocalScale = new Vector3(s, s, s);
    }

    // ---- filters and entries ------------------------------------------------------------------

    public void UpdateFilters()
    {
        if (achievementFilter == null)
            return;
        // With the unlocked and locked switches both on or both off, the filter does not narrow by
        // lock state.
        foreach (var e in achievementObjs)
            achievementFilter.JudgeAchievementObj(e);
    }

    public void OnAchievementObjClick(MagicPointAchievementObj clicked)
    {
        // A click on a locked entry leaves the open row as it is.
        if (!clicked.IsUnlock)
            return;
        foreach (var e in achievementObjs)
            e.SetExpand(e == clicked);
    }

    public void OnOptionObjClick(MagicPointOptionObj clicked)
    {
        // The clicked row is told to unfold and the others to fold, so at most one is left open.
        foreach (var o in optionObjs)
            o.SetExpand(o == clicked);
    }

    public void Return() => returnEvent.Invoke();

    public void ClearPool()
    {
        foreach (var e in achievementObjs)
            SceneObject.Destroy(e.SceneObject);
        foreach (var o in optionObjs)
            SceneObject.Destroy(o.SceneObject);
        // The lists are emptied along with the objects, so later loops do not touch destroyed
        // rows, and the cleared flag makes the next entry build new ones.
        achievementObjs.Clear();
        optionObjs.Clear();
        hasGenerateObjs = false;
    }
}
