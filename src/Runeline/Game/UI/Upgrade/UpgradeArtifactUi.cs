using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// An offered rune on the upgrade board: the player drags it onto a spell or the magic panel to take it,
/// and it takes the coin token to be locked or made a gift.
/// </summary>
public class UpgradeArtifactUi : ArtifactUiBase
{
    /// <summary>Flies the icon to a slot.</summary>
    public TargetMoverBase? mover;

    /// <summary>Spell panels take this icon's advanced main rune even when its base rune is not held.</summary>
    public bool ignoreBaseArtifactRequest;

    public ArtifactUiGettingAnimation? gettingAnimation;

    /// <summary>Played when a coin is spent on the icon.</summary>
    public PositionFx? coinInteractiveFx;

    public SceneObject? lootLockIcon;
    public SceneObject? bonusIcon;
    public SceneObject? bookIcon;

    public bool IgnoreBaseArtifactRequest => ignoreBaseArtifactRequest;

    public ArtifactUiGettingAnimation? GettingAnimation => gettingAnimation;

    static UpgradeManager? Upgrades => GameManager.Instance?.UpgradeManager;

    public void SetupMoveAnimation(Vector3 from, Vector3 to) => gettingAnimation?.SetUp(from, to, GetIconColor(COLOR_KEY));

    public void LootLockArtifact()
    {
        if (Artifact != null)
            Upgrades?.LootLock(Artifact);
        UpdateSecondIcon();
    }

    public void BonusArtifact()
    {
        if (Artifact != null)
            Upgrades?.Bonus(Artifact);
        UpdateSecondIcon();
    }

    /// <summary>The lock, gift and book marks: a gift shows its mark instead of the lock.</summary>
    public void UpdateSecondIcon()
    {
        var rune = Artifact;
        var upgrades = Upgrades;
        var bonus = rune != null && upgrades != null && upgrades.IsBonus(rune);
        var locked = rune != null && upgrades != null && upgrades.IsLootLock(rune);
        bonusIcon?.SetActive(bonus);
        lootLockIcon?.SetActive(locked && !bonus);
        bookIcon?.SetActive(rune != null && rune.IsShowBookIcon);
    }

    public override void OnSetIcon() => UpdateSecondIcon();

    public void CoinInteractiveFx() => coinInteractiveFx?.NewFx(UiCenter);

    public void MoveTo(Vector3 target, Action? onArrived)
    {
        if (mover != null)
            mover.StartMoveTo(target, onArrived);
        else
        {
            Transform.Position = target;
            onArrived?.Invoke();
        }
    }

    /// <summary>The rune has gone into its slot.</summary>
    public void OnUpgradeSpell() => SceneObject.Destroy(SceneObject);

    // ---- the coin token held over this icon ----------------------------------------------------

    bool Accepts(InteractiveUi sourceUi)
    {
        if (sourceUi == this || sourceUi is not UpgradeArtifactUi held || held.Artifact is not { } token || !token.IsMagicCoin)
            return false;
        var rune = Artifact;
        var upgrades = Upgrades;
        if (rune == null || upgrades == null || rune.type is ArtifactType.Null or ArtifactType.System || upgrades.IsBonus(rune))
            return false;
        return upgrades.IsLootLock(rune) ? upgrades.CanBonus : upgrades.CanLootLock;
    }

    public override bool CheckUiOver(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override bool CheckInteractive(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override void OnUiHold(InteractiveUi targetUi, bool isOver) =>
        SetHintState(
            !Accepts(targetUi) ? HintState.None
            : isOver ? HintState.Select
            : HintState.Hint
        );

    public override void OnUiRelease(InteractiveUi targetUi) => SetHintState(HintState.None);

    public override void Interactive(InteractiveUi sourceUi)
    {
        var rune = Artifact;
        var upgrades = Upgrades;
        if (rune == null || upgrades == null)
            return;
        if (upgrades.IsLootLock(rune))
        {
            if (upgrades.IsBonus(rune))
                return;
            BonusArtifact();
        }
        else
            LootLockArtifact();
        if (sourceUi is UpgradeArtifactUi token)
            token.CoinInteractiveFx();
        upgrades.ResetMagicCoinPos();
    }
}
