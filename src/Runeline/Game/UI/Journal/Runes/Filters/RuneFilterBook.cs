using Engine;

namespace Runeline;

/// <summary>A toggle that keeps the runes whose full description the player has read, or those not yet read.</summary>
public sealed class RuneFilterBook : RuneFilterBase
{
    /// <summary>True keeps the runes known in detail; false the others.</summary>
    public bool isBookCheck;
    public Toggle? toggle;
    public Image? iconImage;

    /// <summary>Called when the player flips the toggle; the page binds its filter update here.</summary>
    public EventList onToggleChanged = new();

    bool IsOn => toggle != null && toggle.IsOn;

    protected override void OnStart()
    {
        ListenTo(toggle, onToggleChanged);
        if (Resources is { } resources)
            ShowIcon(iconImage, isBookCheck ? resources.bookCheckIcon : resources.bookIcon);
    }

    public override bool JudgeRune(ArtifactSO rune) => IsOn && rune.CanDetialDesc == isBookCheck;

    public override bool IsFilterTarget(ArtifactSO rune) => IsOn;

    public override void ResetFilter() => toggle?.SetIsOnWithoutNotify(false);
}
