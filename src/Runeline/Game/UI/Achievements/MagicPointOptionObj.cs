/*
 * Shows an achievement's option and blends its graphics between two colours as the switch changes.
 * SetAchievement fills only the texts; visibility, switch state and colour each have their own
 * update call. UpdateToggleState should come before UpdateColorImmed, which reads the switch to
 * jump to its colour, while Update fades towards any later change.
 */
using Engine;

namespace Runeline;

/// <summary>One achievement option on the option tab: its name, description and switch, its colours fading with the switch.</summary>
public sealed class MagicPointOptionObj : AchievementFoldEntry
{
    public Text? nameText;
    public Text? descText;
    public Text? optionText;
    public List<Graphic> colorImages = new();
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    /// <summary>Seconds.</summary>
    public float colorFadeDuration = 0.2f;

    /// <summary>
    /// Position of the blend: 0 is offColor, 1 is onColor.
    /// </summary>
    [NonSerialized]
    float colorProgress;

    protected override void OnRefusedExpand()
    {
        if (foldButtonImage != null)
            foldButtonImage.Sprite = unfoldSprite;
    }

    public void SetAchievement(AchievementSO achievement)
    {
        currentAchievement = achievement;
        UpdateText();
    }

    public void UpdateText()
    {
        var a = currentAchievement;
        if (a == null)
            return;
        nameText?.SetText(a.NameString());
        descText?.SetText(a.DescString());
        optionText?.SetText(a.OptionString());
    }

    /// <summary>
    /// Without an achievement the entry is hidden too.
    /// </summary>
    public void UpdateActiveWithCheck() => SceneObject.SetActive(currentAchievement is { IsUnlock: true });

    /// <summary>
    /// Set without notifying, so showing the stored state does not count as the player switching
    /// it.
    /// </summary>
    public void UpdateToggleState()
    {
        if (currentAchievement != null && GameManager.Instance?.AchievementManager is { } manager)
            optionToggle?.SetIsOnWithoutNotify(manager.IsOptionActived(currentAchievement.optionKey));
    }

    public void UpdateColorImmed()
    {
        var on = optionToggle?.IsOn ?? false;
        colorProgress = on ? 1 : 0;
        Tint(colorProgress);
    }

    void Tint(float t)
    {
        var c = Color.Lerp(offColor, onColor, Math.Clamp(t, 0, 1));
        for (var i = 0; i < colorImages.Count; i++)
            if (colorImages[i] != null)
                colorImages[i].Color = c;
    }

    /// <summary>
    /// Runs on unscaled time. With a 0.2 second duration and a 0.05 second frame, step is 0.25, so
    /// a full fade takes about four frames. The last step lands exactly on target, which lets the
    /// equality test end the work; the tiny minimum avoids dividing by zero and makes a zero
    /// duration finish in one ordinary frame.
    /// </summary>
    protected override void Update()
    {
        var target = optionToggle is { IsOn: true } ? 1f : 0f;
        if (colorProgress == target)
            return;
        var step = Time.unscaledDeltaTime / MathF.Max(colorFadeDuration, 1e-6f);
        colorProgress = MathF.Abs(target - colorProgress) <= step ? target : colorProgress + MathF.Sign(target - colorProgress) * step;
        Tint(colorProgress);
    }

    public override void OnUpdateLanguage()
    {
        MagicPointAchievementObj.SetFont(nameText, FontType.Title);
        MagicPointAchievementObj.SetFont(descText, FontType.Handwriting);
        MagicPointAchievementObj.SetFont(optionText, FontType.Title);
        UpdateText();
    }

    public void OnClick() => SwitchExpand();

    /// <summary>
    /// Uses the texts' preferred heights, so it depends on their current content and font; a
    /// missing text adds 0. For example, 40 base, 10 extra, 60 description and 20 name give 130.
    /// </summary>
    public override float CalExpandHeight() =>
        baseHeight + expandAdditionHeight + (descText?.PreferredHeight ?? 0) + (nameText?.PreferredHeight ?? 0);
}
