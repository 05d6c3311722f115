/*
 * Accepts an offered magic rune dragged onto the panel. The check overrides and the hold hints
 * share one test, so the panel lights up only for a rune it would take. Dropping locks the board's
 * icons and flies the held icon to the slot; the upgrade itself is requested only on arrival, and
 * its answer decides between finishing the pick and sending the icon home.
 */
using System.Numerics;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>The magic panel of the upgrade board: the magic rune, replaced by an offered magic rune dropped on it.</summary>
public sealed class AdditionalUpgradeStatusUi : InteractiveUi
{
    public TransformUiSwitcher? animator;

    public ArtifactUiBase? magicArtifactUi;

    /// <summary>The panel's light, tinted by the magic rune's sigil.</summary>
    public SpellEnchantFxSetter? activeMagicSystem;

    public void SetMagicArtifact(ArtifactSO? rune)
    {
        magicArtifactUi?.SetArtifact(rune);
        // With no rune, or one without an icon, the light keeps its previous tint.
        if (rune?.icon is { } icon)
            activeMagicSystem?.SetColorWithIcon(icon);
    }

    public void Show() => animator?.OpenUi();

    public void Hide() => animator?.CloseUi();

    /// <summary>
    /// The pattern also fails for a held icon without a rune, so null needs no separate check.
    /// </summary>
    static bool Accepts(InteractiveUi sourceUi) => sourceUi is UpgradeArtifactUi { Artifact.type: ArtifactType.Magic };

    public override bool CheckUiOver(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override bool CheckInteractive(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override void OnUiHold(InteractiveUi targetUi, bool isOver)
    {
        if (!Accepts(targetUi))
        {
            SetHintState(HintState.None);
            magicArtifactUi?.SetHintState(HintState.None);
            return;
        }
        SetHintState(isOver ? HintState.Select : HintState.Hint);
    }

    public override void OnUiRelease(InteractiveUi targetUi)
    {
        SetHintState(HintState.None);
        magicArtifactUi?.SetHintState(HintState.None);
    }

    public override void Interactive(InteractiveUi sourceUi)
    {
        if (sourceUi is not UpgradeArtifactUi held || held.Artifact is not { } rune)
            return;
        var upgrades = GameManager.Instance?.UpgradeManager;
        upgrades?.LockArtifactIcons();
        // Without a magic icon the rune flies to the panel's own position.
        var at = magicArtifactUi != null ? magicArtifactUi.Transform.Position : Transform.Position;
        held.MoveTo(
            new Vector3(at.X, at.Y, at.Z - 1),
            () =>
            {
                if (upgrades != null)
                {
                    var taken = upgrades.Upgrade(rune);
                    // Runs for a refused pick as well as a taken one, before the outcome is
                    // handled.
                    upgrades.UpdateIcon();
                    // A pick the offer no longer allows leaves the rune where it was: it flies home and the board frees.
                    if (!taken)
                    {
                        upgrades.UnlockArtifactIcons();
                        held.InteractiveFail(this);
                        return;
                    }
                }
                // Also reached without an upgrade manager, in which case the pick counts as taken.
                held.OnUpgradeSpell();
                magicArtifactUi?.ShowSwitchIconFx();
            }
        );
    }
}
