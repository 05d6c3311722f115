using Engine;

namespace Runeline;

/// <summary>A toggle, on at rest, that shows the runes still locked by the magic level; only locked runes hear it.</summary>
public sealed class RuneFilterLocked : RuneFilterBase
{
    public Toggle? toggle;
    public Image? iconImage;

    /// <summary>Called when the player flips the toggle; the page binds its filter update here.</summary>
    public EventList onToggleChanged = new();

    protected override void OnStart()
    {
        ListenTo(toggle, onToggleChanged);
        if (Resources is { } resources)
            ShowIcon(iconImage, resources.unknowIcon);
    }

    public override bool JudgeRune(ArtifactSO rune) => (toggle != null && toggle.IsOn) || !IsLocked(rune);

    public override bool IsFilterTarget(ArtifactSO rune) => IsLocked(rune);

    public override void ResetFilter() => toggle?.SetIsOnWithoutNotify(true);
}
