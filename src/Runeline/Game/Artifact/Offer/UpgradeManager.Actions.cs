using System.Numerics;
using Runeline.Tools;

namespace Runeline;

// What the player does with an offer, and the coins that pay for it: picks with coins paid back for a
// replaced rune, locks that bring a rune back in later offers, gifts taken besides the normal pick,
// rerolls that banish the shown runes, and a skip that turns the shown runes into coins.
public sealed partial class UpgradeManager
{
    /// <summary>Infinite coins: never lowered by a payment nor raised by income.</summary>
    public const int INFINITY_COIN = int.MaxValue;

    /// <summary>Seconds of one coin flight.</summary>
    public const float GET_COIN_MOVE_TIME = 0.8f;

    /// <summary>Seconds of one bonus or infinite-coin flight.</summary>
    public const float GET_BOUNS_COIN_MOVE_TIME = 2.5f;

    /// <summary>Seconds of a skip's conversion flight, and of the wait after it.</summary>
    public const float CONVERT_COIN_MOVE_TIME = 0.6f;

    /// <summary>Seconds between paying out coins and finishing a pick or a skip.</summary>
    public const float CONVERT_COIN_WAIT = 1.2f;

    /// <summary>The board's offer row.</summary>
    public UpgradeArtifactListUi? upgradeListUi;

    /// <summary>Coin flights: a won coin, a skipped rune turned into coins, a bonus coin, infinite coins.</summary>
    public MoveFx? getCoinMoveFx;
    public MoveFx? convertCoinMoveFx;
    public MoveFx? bonusCoinMoveFx;
    public MoveFx? infinityCoinMoveFx;

    /// <summary>Played at the token when a skip yields no coin.</summary>
    public PositionFx? convertCoinFailFx;

    /// <summary>A board control kept with the manager; the swap itself is a touch target of the board, so nothing reads this.</summary>
    public Engine.Button? swapButton;

    /// <summary>The token shown in the coin place when coins are not in play.</summary>
    public ArtifactSO? cancelUpgradeArtifact;

    /// <summary>The coin token: plain, with locking, with locking and gifts.</summary>
    public ArtifactSO? magicCoinArtifact1;
    public ArtifactSO? magicCoinArtifact2;
    public ArtifactSO? magicCoinArtifact3;

    /// <summary>Prices in coins.</summary>
    public int rerollCost = 1;
    public int lootLockCost = 1;
    public int bonusCost = 1;

    int magicCoin;
    int displayCoin;
    bool hasGetArtifact;

    // A rune that is not a gift has been taken from this offer; gifts may still be taken besides it.
    bool hasNormalPick;

    // A pick waits for its coins to land before it is finished; the next pick waits for it.
    bool isPickPending;
    bool hasAbandon;
    int rerollCount;
    bool isUpgradeShown;
    bool isIconsLocked;
    readonly List<ArtifactSO> lootLockedArtifacts = new();
    readonly List<ArtifactSO> bonusArtifacts = new();
    readonly List<Action> onLockOrBonus = new();

    /// <summary>The token in the coin place while an offer is shown: the coin token or the cancel token; none otherwise.</summary>
    ArtifactSO? coinPlaceArtifact;

    public int MagicCoin
    {
        get => magicCoin;
        set => magicCoin = value;
    }

    public int DisplayCoin => displayCoin;
    public bool IsInfinityCoin => magicCoin == INFINITY_COIN;
    public int RerollCost => rerollCost;
    public int LootLockCost => lootLockCost;
    public int BonusCost => bonusCost;
    public bool HasAbandon => hasAbandon;
    public int RerollCount => rerollCount;
    public bool IsUpgradeShown => isUpgradeShown;
    public ArtifactSO? CoinPlaceArtifact => coinPlaceArtifact;
    public List<ArtifactSO> LootLockedArtifacts => lootLockedArtifacts;
    public List<ArtifactSO> BonusArtifacts => bonusArtifacts;
    public UpgradeArtifactListUi? UpgradeListUi => upgradeListUi;

    public ArtifactSO? MagicCoinArtifact =>
        Attribute(GameAttribute.PresentFate) > 0f ? magicCoinArtifact3
        : Attribute(GameAttribute.LockFate) > 0f ? magicCoinArtifact2
        : magicCoinArtifact1;

    bool CanPay(int cost) => IsInfinityCoin || magicCoin >= cost;

    public bool CanReroll => Attribute(GameAttribute.MagicCoin) > 0f && CanPay(rerollCost);

    public bool CanLootLock => Attribute(GameAttribute.LockFate) > 0f && CanPay(lootLockCost);

    public bool CanBonus => Attribute(GameAttribute.PresentFate) > 0f && CanPay(bonusCost);

    void Pay(int cost)
    {
        if (!IsInfinityCoin)
            magicCoin -= cost;
    }

    // ---- coins ----------------------------------------------------------------------------------

    public void GetMagicCoin(int count, Vector2 from, bool isBonus)
    {
        if (!IsInfinityCoin)
            magicCoin += count;
        var seconds = isBonus ? GET_BOUNS_COIN_MOVE_TIME : GET_COIN_MOVE_TIME;
        // One flight per coin; a count of none or below flies nothing, but the shown count still follows.
        FlyCoins(isBonus ? bonusCoinMoveFx : getCoinMoveFx, from, count, seconds);
        ShowCoinAfter(seconds);
    }

    /// <summary>A real count is rounded by chance on the engine's random source.</summary>
    public void GetMagicCoin(float count, Vector2 from, bool isBonus) => GetMagicCoin(MathTools.ChanceToInt(count), from, isBonus);

    public void GetInfinityCoin(Vector2 from)
    {
        magicCoin = INFINITY_COIN;
        FlyCoins(infinityCoinMoveFx, from, 1, GET_BOUNS_COIN_MOVE_TIME);
        ShowCoinAfter(GET_BOUNS_COIN_MOVE_TIME);
    }

    // The shown count follows once the coins have landed on the token.
    void ShowCoinAfter(float seconds)
    {
        if (Game is { } game)
            game.DelayAction(seconds, UpdateDisplayCoinCount);
        else
            UpdateDisplayCoinCount();
    }

    public void UpdateDisplayCoinCount()
    {
        displayCoin = magicCoin;
        UpdateCoinNumber();
    }

    /// <summary>Shows the displayed count on the token.</summary>
    public void UpdateCoinNumber() => upgradeListUi?.SetAdditionArtifactNumber(displayCoin);

    /// <summary>Puts the dragged coin token back on its place.</summary>
    public void ResetMagicCoinPos() => upgradeListUi?.ResetAdditionArtifactPosition();

    /// <summary>Where coins fly to: the token's place, or the origin without a board.</summary>
    Vector2 CoinTokenPosition
    {
        get
        {
            var place = upgradeListUi?.AdditionUiTransform;
            return place == null ? Vector2.Zero : new Vector2(place.Position.X, place.Position.Y);
        }
    }

    void FlyCoins(MoveFx? fx, Vector2 from, int count, float seconds)
    {
        if (fx == null)
            return;
        var to = CoinTokenPosition;
        for (var i = 0; i < count; i++)
            fx.NewFx(from, to).moveTime = seconds;
    }

    // ---- showing the offer ----------------------------------------------------------------------

    public void ShowUpgrade()
    {
        Game?.UpgradeDescManager?.ClearArtifactDesc();
        var coinsInPlay = MagicLevelAttribute(GameAttribute.MagicCoin) > 0f;
        coinPlaceArtifact = coinsInPlay ? MagicCoinArtifact : cancelUpgradeArtifact;
        if (upgradeListUi != null && coinPlaceArtifact != null)
        {
            upgradeListUi.SetAdditionArtifact(coinPlaceArtifact, coinsInPlay);
            if (coinsInPlay)
                UpdateCoinNumber();
        }
        hasAbandon = false;
        isUpgradeShown = true;
        upgradeListUi?.Show(null);
    }

    public void HideUpgrade()
    {
        isUpgradeShown = false;
        upgradeListUi?.Hide(null);
        Game?.UpgradeDescManager?.HidePlane();
    }

    public void ClearUpgrade()
    {
        offerIcons.Clear();
        coinPlaceArtifact = null;
        upgradeListUi?.Clear();
    }

    /// <summary>Makes one board icon for each rune on offer, in order.</summary>
    void ShowOfferIcons()
    {
        if (upgradeListUi == null)
            return;
        for (var i = 0; i < offerIcons.Count; i++)
            upgradeListUi.AddArtifact(offerIcons[i]);
        upgradeListUi.UpdateListTransform();
    }

    void DestroyOfferIcon(ArtifactSO rune) => upgradeListUi?.DestroyArtifact(rune);

    /// <summary>While set, the board takes no drop: a pick is under way.</summary>
    public bool IsIconsLocked => isIconsLocked;

    /// <summary>
    /// True while the board stands open to a drag: its offer row and both spell panels have finished opening
    /// and no pick is under way. A rune dragged before then finds no icon or no place where it is dropped.
    /// </summary>
    public bool IsBoardReady =>
        isUpgradeShown
        && !isIconsLocked
        && HasOpened(upgradeListUi?.IconSwitcher)
        && HasOpened(LeftSpellStatus?.spellFrameSwitcher)
        && HasOpened(RightSpellStatus?.spellFrameSwitcher);

    static bool HasOpened(Tools.Objects.TransformUiSwitcher? switcher) => switcher == null || switcher.HasOpen;

    /// <summary>Locks the board's touches until the pick is finished; the manager holds one lock entry at most.</summary>
    public void LockArtifactIcons()
    {
        if (!isIconsLocked)
            Game?.InteractiveUiManager?.LockInteractive(this);
        isIconsLocked = true;
        Game?.SendEvent(GameFlowEvent.UpgradeSelected);
    }

    public void UnlockArtifactIcons()
    {
        if (isIconsLocked)
            Game?.InteractiveUiManager?.UnlockInteractive(this);
        isIconsLocked = false;
    }

    // ---- picks ----------------------------------------------------------------------------------

    // A pick is taken only from an icon still on the board of an offer that was not skipped, once the
    // pick before it is finished, and only one rune besides the gifts: a gift taken first leaves the
    // normal pick open, while after a normal pick only gifts can follow.
    bool CanPick(ArtifactSO rune) => !hasAbandon && !isPickPending && offerIcons.Contains(rune) && !(hasNormalPick && !IsBonus(rune));

    SpellArtifacts? SpellOfSlot(SpellSlot slot) =>
        slot switch
        {
            SpellSlot.Left => DisplayedLeftSpellArtifact,
            SpellSlot.Right => DisplayedRightSpellArtifact,
            _ => null,
        };

    /// <summary>A main, advanced main or second rune dropped on a spell panel; false when the offer does not allow the pick.</summary>
    public bool UpgradeSpell(ArtifactSO rune, SpellSlot slot, Vector2 slotPosition)
    {
        if (!CanPick(rune))
            return false;
        var set = SpellOfSlot(slot);
        if (set == null)
        {
            OnGetUpgrade(rune, false);
            return true;
        }
        FinishWithRecoup(rune, set.Upgrade(rune), slotPosition);
        return true;
    }

    /// <summary>A supporter dropped on one supporter slot of a spell panel.</summary>
    public bool ReplaceSpellUpgrade(ArtifactSO rune, SpellSlot slot, int replaceIndex, Vector2 slotPosition)
    {
        if (!CanPick(rune))
            return false;
        var set = SpellOfSlot(slot);
        if (set == null)
        {
            OnGetUpgrade(rune, false);
            return true;
        }
        // One spell holds a supporter once; moving it onto another slot of the same spell is refused.
        for (var i = 0; i < set.supporters.Count; i++)
            if (i != replaceIndex && rune.CheckSame(set.supporters[i]))
                return false;
        FinishWithRecoup(rune, set.ReplaceSupport(rune, replaceIndex), slotPosition);
        return true;
    }

    void FinishWithRecoup(ArtifactSO rune, int recoup, Vector2 from)
    {
        if (recoup > 0)
        {
            GetMagicCoin(recoup, from, false);
            DelayUpgradeDone(rune, false);
        }
        else
            OnGetUpgrade(rune, false);
    }

    /// <summary>A rune dropped on the magic panel; only a magic rune takes the slot. False when the offer does not allow the pick.</summary>
    public bool Upgrade(ArtifactSO rune)
    {
        if (!CanPick(rune))
            return false;
        if (rune.type == ArtifactType.Magic)
            magicArtifact = rune;
        OnGetUpgrade(rune, false);
        return true;
    }

    public void DelayUpgradeDone(ArtifactSO? rune, bool clearAll)
    {
        // The pick counts at once, so the board cannot take a second rune while the coins fly.
        if (rune != null)
        {
            if (!IsBonus(rune))
                hasNormalPick = true;
            offerIcons.RemoveAll(r => r == rune);
            DestroyOfferIcon(rune);
        }
        hasGetArtifact = true;
        isPickPending = true;
        if (Game is { } game)
            game.DelayAction(CONVERT_COIN_WAIT, () => OnGetUpgrade(rune, clearAll));
        else
            OnGetUpgrade(rune, clearAll);
    }

    /// <summary>Finishes a pick or a skip; when no icon is left the offer ends.</summary>
    public void OnGetUpgrade(ArtifactSO? rune, bool clearAllArtifact)
    {
        var wasBonus = rune != null && IsBonus(rune);
        hasGetArtifact = true;
        isPickPending = false;
        if (rune != null && !wasBonus)
            hasNormalPick = true;
        if (rune != null)
        {
            offerIcons.RemoveAll(r => r == rune);
            DestroyOfferIcon(rune);
            SpellArtifacts.Collect(rune);
        }
        if (clearAllArtifact)
        {
            EndOffer();
            return;
        }
        UnlockArtifactIcons();
        if (rune != null)
        {
            if (!wasBonus)
                CloseAllButGifts();
            lootLockedArtifacts.RemoveAll(rune.CheckSame);
            bonusArtifacts.RemoveAll(rune.CheckSame);
        }
        if (offerIcons.Count == 0)
            EndOffer();
        ReportPick(rune);
    }

    // A normal pick leaves only the gifts on the board; the others close away.
    void CloseAllButGifts()
    {
        for (var i = offerIcons.Count - 1; i >= 0; i--)
        {
            var r = offerIcons[i];
            if (IsBonus(r))
                continue;
            offerIcons.RemoveAt(i);
            upgradeListUi?.RemoveArtifact(r);
        }
    }

    void EndOffer()
    {
        HideUpgrade();
        Game?.SendEvent(GameFlowEvent.UpgradeFinalShowDone);
        currenttSelect.Clear();
    }

    void ReportPick(ArtifactSO? rune)
    {
        var achievements = Game?.AchievementManager;
        if (achievements == null)
            return;
        var colours = 0;
        foreach (var s in leftSpellArtifact.supporters)
            if (s != null && s.ballAttributeRune)
                colours++;
        foreach (var s in rightSpellArtifact.supporters)
            if (s != null && s.ballAttributeRune)
                colours++;
        achievements.UpdateAchievementValue("ach_pricolor_name", colours);
        // Without a current environment there is no luck rune to count.
        if (rune != null && Game?.EnemyManager?.CurrentEnvi is { } envi && envi.IsLuckRune(rune))
            achievements.UpdateAchievementValue("ach_planning_name", 1);
    }

    // ---- lock and gift --------------------------------------------------------------------------

    public bool IsLootLock(ArtifactSO rune)
    {
        foreach (var r in lootLockedArtifacts)
            if (r.CheckSame(rune))
                return true;
        return false;
    }

    public bool IsBonus(ArtifactSO rune)
    {
        foreach (var r in bonusArtifacts)
            if (r.CheckSame(rune))
                return true;
        return false;
    }

    /// <summary>Locks a rune so that it comes back first in later offers; a locked rune or one that cannot be paid for is refused.</summary>
    public void LootLock(ArtifactSO rune)
    {
        if (IsLootLock(rune) || rune.IsNullArtifact || !offerIcons.Contains(rune) || !CanPay(lootLockCost))
            return;
        Pay(lootLockCost);
        UpdateDisplayCoinCount();
        lootLockedArtifacts.Add(rune);
        RunLockOrBonus();
    }

    /// <summary>Makes a locked rune a gift, taken besides the normal pick.</summary>
    public void Bonus(ArtifactSO rune)
    {
        if (!IsLootLock(rune) || IsBonus(rune) || !offerIcons.Contains(rune) || !CanPay(bonusCost))
            return;
        Pay(bonusCost);
        UpdateDisplayCoinCount();
        bonusArtifacts.Add(rune);
        RunLockOrBonus();
    }

    void RunLockOrBonus()
    {
        for (var i = 0; i < onLockOrBonus.Count; i++)
            onLockOrBonus[i]();
    }

    public void RegisterOnLockOrBonus(Action callback) => onLockOrBonus.Add(callback);

    public void UnregisterOnLockOrBonus(Action callback) => onLockOrBonus.Remove(callback);

    // ---- reroll and skip ------------------------------------------------------------------------

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (recivedEvent == GameFlowEvent.RerollUpgrade)
            RerollUpgrade();
        else if (recivedEvent == GameFlowEvent.AbandonUpgrade)
            AbandonUpgrade();
    }

    /// <summary>
    /// Banishes every shown rune and rolls as many again. Nothing happens and nothing is paid after a
    /// skip, once a rune was taken and only gifts are left, or without the coins for it.
    /// </summary>
    public void RerollUpgrade()
    {
        if (magicCoin == 0 || hasAbandon || offerIcons.Count == 0 || !CanPay(rerollCost))
            return;
        if (hasGetArtifact && OnlyGiftsLeft())
            return;
        Pay(rerollCost);
        UpdateDisplayCoinCount();
        rerollExile.AddRange(offerIcons);
        var count = offerIcons.Count;
        GenerateRandomUpgrade(count);
        offerIcons.Clear();
        for (var i = 0; i < count && i < currenttSelect.Count; i++)
            offerIcons.Add(currenttSelect[i]);
        UpdateCoinNumber();
        GiveIconsTheOffer();
        ResetMagicCoinPos();
        rerollCount++;
        var achievements = Game?.AchievementManager;
        achievements?.UpdateAchievementValue("ach_rerollbanish_name", rerollCount);
        if (count == 4)
            achievements?.UpdateAchievementValue("ach_rerollfull_name", 1);
    }

    // The icons stay where they are and show the new runes in order.
    void GiveIconsTheOffer()
    {
        if (upgradeListUi == null)
            return;
        var icons = upgradeListUi.CurrentArtifactUis;
        for (var i = 0; i < icons.Count && i < offerIcons.Count; i++)
        {
            icons[i].SetArtifact(offerIcons[i]);
            if (icons[i] is UpgradeArtifactUi offered)
                offered.UpdateSecondIcon();
        }
    }

    bool OnlyGiftsLeft()
    {
        foreach (var r in offerIcons)
            if (!IsBonus(r))
                return false;
        return true;
    }

    /// <summary>The coins a skip pays now: the base when nothing was taken, plus the prices of the shown locks and gifts.</summary>
    public int MagicCoinOnAbandon(bool refundAchiJudge)
    {
        var coins = hasGetArtifact ? 0 : MathTools.ChanceToInt(MagicLevelAttribute(GameAttribute.MagicCoin));
        var achievements = refundAchiJudge ? Game?.AchievementManager : null;
        foreach (var r in offerIcons)
        {
            if (IsLootLock(r))
            {
                coins += lootLockCost;
                achievements?.UpdateAchievementValue("ach_refund_name", 1);
            }
            if (IsBonus(r))
            {
                coins += bonusCost;
                achievements?.UpdateAchievementValue("ach_refund_name", 1);
            }
        }
        return coins;
    }

    /// <summary>Skips the offer once, turning the shown runes into coins; an offer already ended by its pick is not skipped.</summary>
    public void AbandonUpgrade()
    {
        // Without this a pass after the last pick would end the offer a second time.
        if (hasAbandon || (hasGetArtifact && offerIcons.Count == 0))
            return;
        hasAbandon = true;
        if (MagicLevelAttribute(GameAttribute.MagicCoin) <= 0f)
        {
            OnGetUpgrade(null, true);
            return;
        }
        var coins = MagicCoinOnAbandon(true);
        var to = CoinTokenPosition;
        foreach (var r in offerIcons)
        {
            lootLockedArtifacts.RemoveAll(r.CheckSame);
            bonusArtifacts.RemoveAll(r.CheckSame);
        }
        if (upgradeListUi != null)
        {
            var icons = upgradeListUi.CurrentArtifactUis;
            for (var i = 0; i < icons.Count; i++)
                if (convertCoinMoveFx != null)
                    convertCoinMoveFx.NewFx(icons[i].UiCenter, to).moveTime = CONVERT_COIN_MOVE_TIME;
            for (var i = 0; i < offerIcons.Count; i++)
                upgradeListUi.DestroyArtifact(offerIcons[i]);
        }
        offerIcons.Clear();
        var game = Game;
        if (game == null)
        {
            PayAbandon(coins);
            OnGetUpgrade(null, true);
            return;
        }
        game.DelayAction(
            CONVERT_COIN_MOVE_TIME,
            () =>
            {
                PayAbandon(coins);
                game.DelayAction(CONVERT_COIN_WAIT, () => OnGetUpgrade(null, true));
            }
        );
    }

    void PayAbandon(int coins)
    {
        var token = CoinTokenPosition;
        if (coins > 0)
            GetMagicCoin(coins, token, false);
        else
            convertCoinFailFx?.NewFx(token);
        ResetMagicCoinPos();
    }
}
