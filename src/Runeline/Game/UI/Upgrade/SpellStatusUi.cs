/*
 * Shows one spell's runes and takes offered runes dropped on them. SetSpellArtifacts stores the
 * spell and fills the slots, and the acceptance test, the search for an empty slot and the colour
 * numbers all read that stored spell. Hint and drop find a supporter's slot through the same
 * search, so the slot lit under a held rune follows the rule that fills it. A drop locks the
 * board's icons, flies the rune to its slot and asks the upgrade manager only on landing; a
 * refusal unlocks the icons and sends the rune back.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// A spell panel of the upgrade board: the spell's main, second and four supporter runes with its colour
/// numbers. An offered rune dropped on it goes into the slot of its kind.
/// </summary>
public sealed class SpellStatusUi : InteractiveUi
{
    public TransformUiSwitcher? spellFrameSwitcher;

    public ArtifactUiBase? mainArtifactUi;
    public ArtifactUiBase? secondArtifactUi;

    /// <summary>The four supporter slots, in slot order.</summary>
    public List<ArtifactUiBase> supporterUis = new();

    /// <summary>The panel's enchant light, tinted by the main rune's sigil.</summary>
    public SpellEnchantFxSetter? particleSetter;

    public SpellAttributeUi? spellAttributeUi;

    /// <summary>The displayed side; with the spells swapped, Left shows the right spell.</summary>
    public SpellSlot spellSlot;

    /// <summary>
    /// Set only by SetSpellArtifacts. It is a reference, so Accepts sees later changes to the spell
    /// at once, while the icons change only when SetSpellArtifacts runs again. While it is null,
    /// Accepts refuses every rune and the colour numbers are not refreshed.
    /// </summary>
    [NonSerialized]
    SpellArtifacts? sourceSpell;

    public SpellArtifacts? SourceSpell => sourceSpell;

    static UpgradeManager? Upgrades => GameManager.Instance?.UpgradeManager;

    /// <summary>Also written to the main and second icons; the supporter icons keep their own.</summary>
    public override bool IgnoreTimingRequest
    {
        get => ignoreTiming;
        set
        {
            ignoreTiming = value;
            if (mainArtifactUi != null)
                mainArtifactUi.IgnoreTimingRequest = value;
            if (secondArtifactUi != null)
                secondArtifactUi.IgnoreTimingRequest = value;
        }
    }

    public void SetSpellArtifacts(SpellArtifacts spell)
    {
        sourceSpell = spell;
        mainArtifactUi?.SetArtifact(spell.main);
        secondArtifactUi?.SetArtifact(spell.second);
        // The smallest of the three counts keeps both lists in range. With four icons and a spell
        // listing three supporters, n is 3 and the fourth icon keeps what it showed.
        var n = Math.Min(Math.Min(4, spell.supporters.Count), supporterUis.Count);
        for (var i = 0; i < n; i++)
            supporterUis[i]?.SetArtifact(spell.supporters[i]);
        if (spell.main?.icon is { } icon)
            particleSetter?.SetColorWithIcon(icon);
    }

    /// <summary>
    /// The slot is read when a dropped rune lands, not when it is let go, so a change during the
    /// flight decides which spell is upgraded.
    /// </summary>
    public void SetSpellSlot(SpellSlot slot) => spellSlot = slot;

    public void UpdateAttributeText()
    {
        if (sourceSpell != null)
            spellAttributeUi?.UpdateAttributeText(sourceSpell);
    }

    public void Show() => spellFrameSwitcher?.OpenUi();

    public void Hide() => spellFrameSwitcher?.CloseUi();

    /// <summary>The spell lights its panel while it enchants.</summary>
    public void SetEnchantParticle(bool on)
    {
        if (on)
            particleSetter?.PlayFx();
        else
            particleSetter?.StopFx();
    }

    /// <summary>The supporter slot a held icon would go to: the one under it, else the first empty one, else -1.</summary>
    public int FindTargetSupporterIndexByHold(InteractiveUi held)
    {
        // Position wins over emptiness: a rune held over slot 2 gets 2 even if slot 0 is empty,
        // and so replaces what slot 2 holds. Held over no slot, with 0 and 1 filled and 2 empty,
        // it also gets 2; with all filled it gets -1.
        var at = held.UiCenter;
        for (var i = 0; i < supporterUis.Count && i < 4; i++)
            if (supporterUis[i] != null && supporterUis[i].CheckPosition(at))
                return i;
        // This walks the spell's list rather than the icons, so the index may lie beyond
        // supporterUis; callers check it against that count. A missing rune and the null rune both
        // count as empty.
        if (sourceSpell != null)
            for (var i = 0; i < sourceSpell.supporters.Count; i++)
                if (sourceSpell.supporters[i] is not { } s || s.IsNullArtifact)
                    return i;
        return -1;
    }

    public ArtifactUiBase? FindTargetSupporterByHold(InteractiveUi held)
    {
        var index = FindTargetSupporterIndexByHold(held);
        return index >= 0 && index < supporterUis.Count ? supporterUis[index] : null;
    }

    public ArtifactUiBase? FindTargetArtifactUi(Vector2 point)
    {
        // The first hit wins where icons overlap: main, then second, then the supporters in slot
        // order.
        if (mainArtifactUi != null && mainArtifactUi.CheckPosition(point))
            return mainArtifactUi;
        if (secondArtifactUi != null && secondArtifactUi.CheckPosition(point))
            return secondArtifactUi;
        for (var i = 0; i < supporterUis.Count; i++)
            if (supporterUis[i] != null && supporterUis[i].CheckPosition(point))
                return supporterUis[i];
        return null;
    }

    // ---- taking an offered rune -----------------------------------------------------------------

    bool Accepts(InteractiveUi sourceUi)
    {
        if (sourceUi is not UpgradeArtifactUi held || held.Artifact is not { } rune || sourceSpell == null)
            return false;
        // Main and second runes always fit, as they replace what is there. An advanced main needs
        // its base rune in this spell unless the held icon waives that, and a supporter may not
        // already be in the spell. Other kinds, magic included, are refused.
        return rune.type switch
        {
            ArtifactType.Main or ArtifactType.Second => true,
            ArtifactType.AdvMain => held.IgnoreBaseArtifactRequest || (rune.baseArtifact != null && sourceSpell.HasArtifact(rune.baseArtifact)),
            ArtifactType.Supporter => !sourceSpell.HasArtifact(rune),
            _ => false,
        };
    }

    public override bool CheckUiOver(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override bool CheckInteractive(InteractiveUi sourceUi) => Accepts(sourceUi);

    void SetSlotHints(HintState main, HintState second, HintState supporters)
    {
        mainArtifactUi?.SetHintState(main);
        secondArtifactUi?.SetHintState(second);
        for (var i = 0; i < supporterUis.Count; i++)
            supporterUis[i]?.SetHintState(supporters);
    }

    public override void OnUiHold(InteractiveUi targetUi, bool isOver)
    {
        if (!Accepts(targetUi))
        {
            SetHintState(HintState.None);
            SetSlotHints(HintState.None, HintState.None, HintState.None);
            return;
        }
        // A fitting rune held elsewhere lights the whole panel; once it is over the panel, the
        // light moves to the slot it would fill.
        if (!isOver)
        {
            SetHintState(HintState.Hint);
            SetSlotHints(HintState.None, HintState.None, HintState.None);
            return;
        }
        SetHintState(HintState.None);
        // The cast and the non-null rune rely on Accepts having passed above.
        var rune = ((UpgradeArtifactUi)targetUi).Artifact!;
        switch (rune.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                SetSlotHints(HintState.Select, HintState.None, HintState.None);
                break;
            case ArtifactType.Second:
                SetSlotHints(HintState.None, HintState.Select, HintState.None);
                break;
            default:
                // Only supporters get here, since Accepts refuses the remaining kinds. All slots
                // are set first and the target afterwards, because SetSlotHints would overwrite
                // its selection. With no target, every supporter slot shows the plain hint.
                var target = FindTargetSupporterByHold(targetUi);
                SetSlotHints(HintState.None, HintState.None, target == null ? HintState.Hint : HintState.None);
                target?.SetHintState(HintState.Select);
                break;
        }
    }

    public override void OnUiRelease(InteractiveUi targetUi)
    {
        SetHintState(HintState.None);
        SetSlotHints(HintState.None, HintState.None, HintState.None);
    }

    public override void Interactive(InteractiveUi sourceUi)
    {
        if (sourceUi is not UpgradeArtifactUi held || held.Artifact is not { } rune)
            return;
        // Stays -1 for main and second kinds, which is how the landing step picks between the two
        // upgrade calls.
        var supporterIndex = -1;
        ArtifactUiBase? slot;
        if (rune.type == ArtifactType.Supporter)
        {
            // Chosen once at the drop and kept for the flight, so the moving icon cannot change
            // its slot on the way.
            supporterIndex = FindTargetSupporterIndexByHold(held);
            if (supporterIndex < 0 || supporterIndex >= supporterUis.Count)
            {
                held.InteractiveFail(this);
                return;
            }
            slot = supporterUis[supporterIndex];
        }
        else
            slot = rune.type == ArtifactType.Second ? secondArtifactUi : mainArtifactUi;
        if (slot == null)
        {
            held.InteractiveFail(this);
            return;
        }
        var upgrades = Upgrades;
        upgrades?.LockArtifactIcons();
        var at = slot.Transform.Position;
        var slotPosition = new Vector2(at.X, at.Y);
        held.MoveTo(
            new Vector3(at.X, at.Y, at.Z - 1),
            () =>
            {
                if (upgrades != null)
                {
                    var taken =
                        supporterIndex >= 0
                            ? upgrades.ReplaceSpellUpgrade(rune, spellSlot, supporterIndex, slotPosition)
                            : upgrades.UpgradeSpell(rune, spellSlot, slotPosition);
                    // Refreshes the icons whether or not the pick was taken.
                    upgrades.UpdateIcon();
                    // A pick the offer no longer allows leaves the rune where it was: it flies home and the board frees.
                    if (!taken)
                    {
                        upgrades.UnlockArtifactIcons();
                        held.InteractiveFail(this);
                        return;
                    }
                }
                held.OnUpgradeSpell();
                slot.ShowSwitchIconFx();
                // Has to follow the upgrade call, since the numbers are computed from the spell's
                // supporters and the manager's passive bonuses.
                UpdateAttributeText();
            }
        );
    }

    // ---- describing the runes it holds ----------------------------------------------------------

    public override void OnActiveTouchDown(bool isTarget, TouchInfo touchInfo)
    {
        base.OnActiveTouchDown(isTarget, touchInfo);
        if (!isTarget)
            return;
        // The touch belongs to the whole panel, so the icon is found by position; a touch between
        // icons or on an empty slot describes nothing.
        var icon = FindTargetArtifactUi(touchInfo.touchPosition);
        if (icon?.Artifact is { } rune && !rune.IsNullArtifact)
            GameManager.Instance?.UpgradeDescManager?.ShowArtifactDesc(rune);
    }
}
