/*
 * Draws one achievement row and decides whether it is visible, two jobs that run separately.
 * UpdateAllState redraws marks, texts and option switch from currentAchievement, so it has to
 * follow SetAchievement. Visibility comes from three flags set by the Set...Active methods, each
 * of which ends in UpdateObjectActived. Touches go to the handler when one was given; otherwise
 * the row folds itself.
 */
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// One achievement in a journal list: unknown (a marker and a hint), locked (its goal) or unlocked (its
/// name, a fold-out description and the switch of its option). On the achievement page it also answers
/// the tabs and filters; on the rune and monster pages it stands alone.
/// </summary>
public sealed class MagicPointAchievementObj : AchievementRow
{
    public Text? titleRequireText;

    /// <summary>Shown as the goal while the achievement is unknown.</summary>
    public string unknowKey = "";

    public CheckBox? checkBox;
    public SceneObject? unknowObj;
    public List<Graphic> colorImages = new();
    public Color unknowColor = Color.white;
    public Color checkColor = Color.white;
    public Color uncheckColor = Color.white;

    /// <summary>
    /// Null when the row stands alone; OnClick then handles the fold itself.
    /// </summary>
    [NonSerialized]
    MagicPointAchievementMainHandler? handler;

    /// <summary>
    /// Both this and isCheckActive start false, so the first visibility update hides the row until
    /// a type and a check filter have each let it through.
    /// </summary>
    [NonSerialized]
    bool isTypeActive;

    [NonSerialized]
    bool isCheckActive;

    /// <summary>
    /// Only lifts the block on an achievement that is not known; the type and check filters still
    /// apply to it.
    /// </summary>
    [NonSerialized]
    bool isUnknowActive;

    public void SetAchievement(AchievementSO achievement) => currentAchievement = achievement;

    public void SetHandler(MagicPointAchievementMainHandler page) => handler = page;

    public void UpdateAllState()
    {
        UpdateCheckState();
        UpdateText();
        UpdateOptionToggle();
    }

    /// <summary>
    /// IsKnow is tested first, so an achievement that is not known gets the unknown look even if
    /// IsUnlock is true.
    /// </summary>
    public void UpdateCheckState()
    {
        if (currentAchievement == null)
            return;
        if (currentAchievement.IsKnow)
            SetCheck(currentAchievement.IsUnlock);
        else
            SetUnknow();
    }

    /// <summary>
    /// Name and fold button appear only when unlocked and the goal only when locked, so name and
    /// goal never show together.
    /// </summary>
    public void SetCheck(bool isCheck)
    {
        unknowObj?.SetActive(false);
        if (checkBox != null)
        {
            checkBox.SceneObject.SetActive(true);
            checkBox.IsCheck = isCheck;
        }
        titleNameText?.SceneObject.SetActive(isCheck);
        foldButtonImage?.SceneObject.SetActive(isCheck);
        titleRequireText?.SceneObject.SetActive(!isCheck);
        Tint(isCheck ? checkColor : uncheckColor);
    }

    /// <summary>
    /// The goal text stays on here because UpdateText fills it with the hint from unknowKey.
    /// </summary>
    public void SetUnknow()
    {
        unknowObj?.SetActive(true);
        checkBox?.SceneObject.SetActive(false);
        titleNameText?.SceneObject.SetActive(false);
        foldButtonImage?.SceneObject.SetActive(false);
        titleRequireText?.SceneObject.SetActive(true);
        Tint(unknowColor);
    }

    void Tint(Color color)
    {
        for (var i = 0; i < colorImages.Count; i++)
            if (colorImages[i] != null)
                colorImages[i].Color = color;
    }

    /// <summary>Besides the shared texts, the goal beside the name: the real one once known, the hint before.</summary>
    public override void UpdateText()
    {
        base.UpdateText();
        if (currentAchievement is { } a)
            titleRequireText?.SetText(a.IsKnow ? a.RequestDescString() : Text(unknowKey, true, false));
    }

    /// <summary>The state of the check box: whether the achievement shows as unlocked.</summary>
    public bool IsUnlock => checkBox != null ? checkBox.IsCheck : currentAchievement?.IsUnlock ?? false;

    public override void OnUpdateLanguage()
    {
        SetFont(titleNameText, FontType.Title);
        SetFont(titleRequireText, FontType.Content);
        SetFont(requireText, FontType.Content);
        SetFont(descText, FontType.Handwriting);
        SetFont(optionText, FontType.Title);
        UpdateText();
    }

    /// <summary>
    /// Shared with MagicPointOptionObj. Any type other than Title and Handwriting falls back to the
    /// content font.
    /// </summary>
    internal static void SetFont(Text? text, FontType type)
    {
        if (text != null)
            text.fontKind = type switch
            {
                FontType.Title => FontKind.Title,
                FontType.Handwriting => FontKind.Handwriting,
                _ => FontKind.Content,
            };
    }

    // ---- visibility ---------------------------------------------------------------------------

    public void SetTypeActive(bool active)
    {
        isTypeActive = active;
        UpdateObjectActived();
    }

    public void SetActiveWithType(AchievementType type)
    {
        isTypeActive = currentAchievement != null && currentAchievement.achievementType == type;
        UpdateObjectActived();
    }

    public void SetUnknowActive(bool active)
    {
        isUnknowActive = active;
        UpdateObjectActived();
    }

    /// <summary>
    /// A hidden achievement passes only once unlocked, so its existence is not given away; a row
    /// without an achievement passes too, unlike in the two filters below.
    /// </summary>
    public void SetActiveWithoutCheckState()
    {
        isCheckActive = currentAchievement == null || !currentAchievement.hidenArchievement || currentAchievement.IsUnlock;
        UpdateObjectActived();
    }

    public void SetActiveWithCheck()
    {
        isCheckActive = currentAchievement != null && currentAchievement.IsUnlock;
        UpdateObjectActived();
    }

    /// <summary>
    /// Hidden locked achievements are left out here as well, so this is not the exact opposite of
    /// SetActiveWithCheck.
    /// </summary>
    public void SetActiveWithUncheck()
    {
        isCheckActive = currentAchievement != null && !currentAchievement.hidenArchievement && !currentAchievement.IsUnlock;
        UpdateObjectActived();
    }

    /// <summary>
    /// An achievement not yet known is hidden outright unless isUnknowActive is set. Otherwise both
    /// filters must agree: with isTypeActive true and isCheckActive false, the row is hidden.
    /// </summary>
    public void UpdateObjectActived()
    {
        if (currentAchievement != null && !currentAchievement.IsKnow && !isUnknowActive)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(isTypeActive && isCheckActive);
    }

    // ---- touches ------------------------------------------------------------------------------

    public void OnClick()
    {
        if (handler != null)
            handler.OnAchievementObjClick(this);
        else if (currentAchievement is { IsUnlock: true })
            SwitchExpand();
    }

    /// <summary>
    /// An open row on the page folds directly without asking the handler; in other cases the button
    /// acts like a tap on the row.
    /// </summary>
    public void OnClickFoldButton()
    {
        if (handler != null && isExpand)
            SetExpand(false);
        else
            OnClick();
    }
}
