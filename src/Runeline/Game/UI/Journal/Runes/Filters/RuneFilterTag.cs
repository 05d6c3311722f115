using Engine;

namespace Runeline;

/// <summary>A toggle that keeps the runes of one tag.</summary>
public sealed class RuneFilterTag : RuneFilterBase
{
    public ArtifactTag targetTag;
    public Toggle? toggle;
    public Image? iconImage;

    /// <summary>Called when the player flips the toggle; the page binds its filter update here.</summary>
    public EventList onToggleChanged = new();

    bool IsOn => toggle != null && toggle.IsOn;

    protected override void OnStart()
    {
        ListenTo(toggle, onToggleChanged);
        if (Resources is { } resources)
            ShowIcon(iconImage, resources.GetIconByTag(targetTag));
    }

    public override bool JudgeRune(ArtifactSO rune) => IsOn && rune.ContainTag(targetTag);

    public override bool IsFilterTarget(ArtifactSO rune) => IsOn;

    public override void ResetFilter() => toggle?.SetIsOnWithoutNotify(false);
}
