/*
 * Checks how rune offers are rolled, changed, taken and paid for, by driving the upgrade manager
 * of a `RuneBoard` and reading back its offer, coins and spells. A roll depends on the generator
 * state in `UpgradeRandomValue`, so tests that need a known roll set it just before
 * `GenerateUpgrades`. Where a test needs particular runes, it writes them over `OfferIcons` after
 * the roll. Tests that take or skip an offer call `GenerateUpgrades`, then `ShowUpgrade`, then
 * act. Coins that are paid out arrive over game time, so those tests step the clock with
 * `TestGame.Run` and check the state before and after the landing.
 */
using CsCheck;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Artifact;

public class RuneOfferTests
{
    /// <summary>
    /// The save has to carry the state the roll began from, not the one it ended in; that is why
    /// `LastRandomValue` must read 12345 after the resume. The single lock brings the saved coins
    /// from 5 to 4.
    /// </summary>
    [Fact]
    public void The_same_saved_generator_state_rolls_the_same_offer_after_a_resume()
    {
        var board = new RuneBoard(chanceSuperposition: 0.5f);
        var u = board.upgrades;
        u.UpgradeRandomValue = 12345;
        u.GenerateUpgrades();
        u.MagicCoin = 5;
        u.LootLock(u.OfferIcons[1]);
        var shown = board.OfferKeys();
        var temp = new TempSaveData();
        u.SaveTemp(temp);

        var resumed = new RuneBoard(chanceSuperposition: 0.5f);
        resumed.upgrades.ResumeTemp(temp);
        Assert.Equal(12345u, resumed.upgrades.LastRandomValue);
        Assert.Equal(4, resumed.upgrades.MagicCoin);
        // The lock was taken after the roll, so the resumed offer shows the locked rune first.
        resumed.upgrades.GenerateUpgrades();
        var again = resumed.OfferKeys();
        Assert.Equal(shown[1], again[0]);
        // The lock changes the order, so the contents are compared as sets. The count is checked
        // as well, because a set would hide a rune that appears a different number of times.
        Assert.Equal(shown.Count, again.Count);
        Assert.Equal(new HashSet<string>(shown), new HashSet<string>(again));

        // Rolled from the same state with the same inputs, the offer repeats exactly.
        var first = new List<string>(again);
        // The roll above has moved the generator on, so the state is put back first. The lock is
        // still held, which makes all inputs equal to those of the previous roll.
        resumed.upgrades.UpgradeRandomValue = 12345;
        resumed.upgrades.GenerateUpgrades();
        Assert.Equal(first, resumed.OfferKeys());
    }

    /// <summary>
    /// Each kind of unknown name has its own fallback: a main or magic rune becomes the board's
    /// first one, a supporter becomes the empty rune, and a lock or gift is left out.
    /// </summary>
    [Fact]
    public void A_resume_with_unknown_names_keeps_the_balls_defaults_and_drops_unknown_locks()
    {
        var board = new RuneBoard();
        var temp = new TempSaveData
        {
            leftSpell = new SpellArtifactsTemp("rune_gone", "rune_second1", ["rune_support2", "rune_gone", "", "rune_support3"]),
            rightSpell = new SpellArtifactsTemp("rune_main0", "", []),
            magicNameKey = "rune_gone",
            upgradeLockedRunes = new RuneLockStateSaveData(["rune_gone", "rune_support5"], ["rune_gone"]),
        };
        board.upgrades.ResumeTemp(temp);
        var left = board.upgrades.LeftSpellArtifact;
        Assert.Same(board.mains[0], left.Main);
        Assert.Same(board.seconds[1], left.Second);
        // Unknown and blank names keep their places as empty runes, so `rune_support3` stays in
        // the fourth place and does not move up.
        Assert.Equal(new ArtifactSO?[] { board.supporters[2], board.empty, board.empty, board.supporters[3] }, left.Supporters);
        Assert.Same(board.mains[0], board.upgrades.RightSpellArtifact.Main);
        Assert.Same(board.magics[0], board.upgrades.MagicArtifact);
        Assert.Equal(new[] { board.supporters[5] }, board.upgrades.LootLockedArtifacts);
        Assert.Empty(board.upgrades.BonusArtifacts);
    }

    /// <summary>
    /// With a base of 3 and a chance of 0.5 the size is 3.5, rolled as 3 or 4. In a start
    /// environment the size is 4 on each roll, which fits 3 + 2 × 0.5. Without a chance, a base of
    /// 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, false, 3, 4)]
    [InlineData(3, 0.5f, true, 4, 4)]
    [InlineData(2, 0f, false, 2, 2)]
    public void The_offer_size_rounds_the_chance_superposition_by_the_generator(int baseSize, float superposition, bool complete, int least, int most)
    {
        var board = new RuneBoard(chanceSuperposition: superposition);
        board.upgrades.baseUpgradeSelect = baseSize;
        if (complete)
            board.game.enemyManager.CurrentEnvi = new EnvironmentSO { isStartEnvi = true };
        var seen = new HashSet<int>();
        // Both roundings have to turn up for the least and the most to be seen, so 59 different
        // states are tried, each set afresh before its roll.
        for (uint seed = 1; seed < 60; seed++)
        {
            board.upgrades.UpgradeRandomValue = seed * 7919;
            seen.Add(board.upgrades.GenerateUpgrades().Count);
        }
        Assert.Equal(least, seen.Min());
        Assert.Equal(most, seen.Max());
        // The maximum counts the chance twice whatever the current environment is: 3 + 2 × 0.5
        // gives 4 in both of the first two cases.
        Assert.Equal((int)MathF.Ceiling(baseSize + 2 * superposition), board.upgrades.MaxUpgradeCount);
    }

    // Worked out by hand from the generator: two draws for the luck counter and the size; with a place,
    // one for its bonus rune and, at every third luck count, one for its luck rune; then two per pool
    // pick (pool entry, rune), also when the pick lands on a rune already offered.
    [Theory]
    [InlineData(987654321u, false, "rune_support0 rune_support1 rune_support3 rune_support2", 188604025u)]
    [InlineData(2024u, false, "rune_support0 rune_second1 rune_support1 rune_second0", 3683142722u)]
    [InlineData(31337u, false, "rune_support0 rune_support1 rune_support2 rune_support3", 538584881u)]
    [InlineData(2024u, true, "rune_support0 rune_support3 rune_support2 rune_support1", 590290617u)]
    [InlineData(12345u, true, "rune_support0 rune_support2 rune_second2 rune_support3", 483019191u)]
    [InlineData(8u, true, "rune_support0 rune_support3 rune_second2 rune_second0", 177749346u)]
    public void A_seed_rolls_its_offer_by_the_fixed_order_of_draws(uint seed, bool withPlace, string offer, uint stateAfter)
    {
        var board = new RuneBoard();
        var u = board.upgrades;
        u.baseUpgradeSelect = 4;
        // The order of the pools, their weights and the order of the runes in them all decide
        // which rune a draw lands on. Changing any of them makes the expected rows wrong.
        u.allUpgradePools =
        [
            new UpgradePool { randomWeight = 3, artifacts = [.. board.supporters.GetRange(0, 4)] },
            new UpgradePool { randomWeight = 1, artifacts = [.. board.seconds] },
        ];
        if (withPlace)
        {
            // Supporters 2 and 3 carry the tag this place favours, and the second rune 2 names it
            // as its luck place. In the rows with a place, the rune right after the lock is
            // therefore supporter 2 or 3.
            var place = new EnvironmentSO { bonusRuneAttribute = [ArtifactTag.Speed] };
            board.supporters[2].attributes.Add(ArtifactTag.Speed);
            board.supporters[3].attributes.Add(ArtifactTag.Speed);
            board.seconds[2].luckEnvi = place;
            board.game.enemyManager.CurrentEnvi = place;
        }
        // Put straight into the list, so no coins are needed. This is why `rune_support0` opens
        // each expected offer.
        u.LootLockedArtifacts.Add(board.supporters[0]);
        u.UpgradeRandomValue = seed;
        u.GenerateUpgrades();
        Assert.Equal(offer, string.Join(' ', board.OfferKeys()));
        // `LastRandomValue` holds the state a roll began from, so a second roll is needed to
        // reveal where the first one left the generator. This catches a draw added or removed even
        // when the offer still looks right.
        u.GenerateUpgrades();
        Assert.Equal(stateAfter, u.LastRandomValue);
    }

    /// <summary>
    /// Locks outrank the size of the offer: with a base of 1, two locked runes still both appear,
    /// in the order they were locked.
    /// </summary>
    [Fact]
    public void Locked_runes_come_first_and_may_overfill_a_small_offer()
    {
        var board = new RuneBoard();
        var u = board.upgrades;
        u.baseUpgradeSelect = 1;
        u.GenerateUpgrades();
        u.MagicCoin = 10;
        // Written in by hand so that the locked rune is known whatever was rolled.
        u.OfferIcons[0] = board.supporters[6];
        u.LootLock(board.supporters[6]);
        u.RerollUpgrade();
        u.LootLock(u.OfferIcons[0]); // already locked: refused
        u.OfferIcons.Add(board.seconds[2]);
        u.LootLock(board.seconds[2]);
        u.GenerateUpgrades();
        Assert.Equal(new[] { board.supporters[6], board.seconds[2] }, u.OfferIcons);
    }

    /// <summary>
    /// Supporter 0 sits in the left spell only, so the right one can still take it. Supporter 1
    /// sits in both and drops out, which leaves one rune for the offer and padding for the
    /// remaining places.
    /// </summary>
    [Fact]
    public void A_rune_held_by_one_spell_is_offered_but_not_one_held_by_both()
    {
        var board = new RuneBoard();
        var u = board.upgrades;
        u.allUpgradePools = [new UpgradePool { artifacts = [board.supporters[0], board.supporters[1]] }];
        u.LeftSpellArtifact.ReplaceSupport(board.supporters[0], 0);
        u.LeftSpellArtifact.ReplaceSupport(board.supporters[1], 0 + 1);
        u.RightSpellArtifact.ReplaceSupport(board.supporters[1], 0);
        u.GenerateUpgrades();
        Assert.Contains(board.supporters[0], u.OfferIcons);
        Assert.DoesNotContain(board.supporters[1], u.OfferIcons);
        Assert.Contains(board.padding, u.OfferIcons);
    }

    /// <summary>
    /// Runes count as the same by their name key, not by object. Two pools with one rune each
    /// therefore fill just one of the three places, and padding takes the other two. The check
    /// compares keys, so either of the two assets may be the one shown.
    /// </summary>
    [Fact]
    public void Two_assets_with_one_name_key_are_offered_once()
    {
        var board = new RuneBoard();
        var u = board.upgrades;
        var twin = RuneBoard.Rune(board.supporters[0].artifactNameKey, ArtifactType.Supporter, payload: true);
        u.allUpgradePools = [new UpgradePool { artifacts = [board.supporters[0]] }, new UpgradePool { artifacts = [twin] }];
        u.GenerateUpgrades();
        Assert.Equal(new[] { board.supporters[0].artifactNameKey, "rune_padding", "rune_padding" }, board.OfferKeys());
    }

    [Fact]
    public void An_environment_that_replaces_all_runes_fills_the_offer_with_its_bonus_runes()
    {
        var board = new RuneBoard();
        foreach (var s in board.supporters)
            s.attributes.Add(ArtifactTag.Speed);
        // The tag was given to the supporters alone, so an offer made up of bonus runes can hold
        // no other type.
        board.game.enemyManager.CurrentEnvi = new EnvironmentSO { replaceAllRune = true, bonusRuneAttribute = [ArtifactTag.Speed] };
        foreach (var r in board.upgrades.GenerateUpgrades())
            Assert.Equal(ArtifactType.Supporter, r.type);
    }

    /// <summary>
    /// After the normal pick only the gift stays in the offer, and a reroll must change neither it
    /// nor the coins. The same holds while a skip is still paying out.
    /// </summary>
    [Fact]
    public void A_reroll_after_a_normal_pick_or_during_a_skip_does_nothing_and_costs_nothing()
    {
        var board = new RuneBoard();
        var u = board.upgrades;
        u.GenerateUpgrades();
        u.ShowUpgrade();
        u.MagicCoin = 20;
        var gift = u.OfferIcons[0];
        var locked = u.OfferIcons[1];
        u.LootLock(gift);
        u.Bonus(gift);
        u.LootLock(locked);
        board.Pick(u.OfferIcons[2], SpellSlot.Left);
        Assert.Equal(new[] { gift }, u.OfferIcons);
        // Read after the pick, when the lock and gift prices are already paid, so that the later
        // checks see only what the reroll and the skip do.
        var coins = u.MagicCoin;
        u.RerollUpgrade();
        Assert.Equal(coins, u.MagicCoin);
        Assert.Equal(new[] { gift }, u.OfferIcons);

        u.AbandonUpgrade();
        u.RerollUpgrade();
        Assert.Empty(u.OfferIcons);
        TestGame.Run(2f);
        // The skip pays back the gift's lock and gift prices, and no base coins after a pick.
        Assert.Equal(coins + u.lootLockCost + u.bonusCost, u.MagicCoin);
        // The skip releases the locks of runes still on show. The other locked rune had left the
        // offer with the pick, so it is not refunded and stays locked for a later offer.
        Assert.False(u.IsLootLock(gift));
        Assert.True(u.IsLootLock(locked));
    }

    /// <summary>
    /// Gifts do not use up the normal pick, whichever comes first. Here the order is gift, normal
    /// pick, gift, and the offer closes only when the last gift is taken.
    /// </summary>
    [Fact]
    public void A_gift_taken_first_leaves_the_normal_pick_open_and_only_gifts_follow_it()
    {
        var board = new RuneBoard(recoup: 1f);
        var u = board.upgrades;
        u.GenerateUpgrades();
        u.ShowUpgrade();
        u.MagicCoin = 20;
        u.OfferIcons[0] = board.mains[0];
        u.OfferIcons[1] = board.seconds[0];
        u.OfferIcons[2] = board.seconds[1];
        foreach (var g in new[] { board.mains[0], board.seconds[1] })
        {
            u.LootLock(g);
            u.Bonus(g);
        }

        // The gift replaces a main that is not basic, so its coins fly first and the next pick waits.
        board.Pick(board.mains[0], SpellSlot.Right);
        // Refused while the coins of the first pick are in flight: the left spell keeps its empty
        // second rune, and `seconds[0]` is still on offer afterwards.
        board.Pick(board.seconds[0], SpellSlot.Left);
        Assert.Same(board.empty, u.LeftSpellArtifact.Second);
        TestGame.Run(1.3f);
        Assert.Equal(new[] { board.seconds[0], board.seconds[1] }, u.OfferIcons);

        // The normal pick is still open; it closes every other rune but the remaining gift.
        board.Pick(board.seconds[0], SpellSlot.Left);
        Assert.Same(board.seconds[0], u.LeftSpellArtifact.Second);
        Assert.Equal(new[] { board.seconds[1] }, u.OfferIcons);
        Assert.True(u.IsUpgradeShown);
        // This replaces nothing that pays coins, so the offer ends without any waiting.
        board.Pick(board.seconds[1], SpellSlot.Right);
        Assert.Empty(u.OfferIcons);
        Assert.False(u.IsUpgradeShown);
    }

    /// <summary>
    /// The held count changes at once, the shown count only later: 5 held and 15 won gives 20 held
    /// while 5 is still shown. A loss of 2 leaves 3 and sends out no coins at all.
    /// </summary>
    [Theory]
    [InlineData(15, 15)]
    [InlineData(-2, 0)]
    public void Won_coins_fly_one_each_and_the_count_shows_once_they_have_landed(int count, int flights)
    {
        var board = new RuneBoard();
        var u = board.upgrades;
        var flight = new Engine.SceneObject("Coin flight").AddComponent<MoveFx>();
        u.getCoinMoveFx = flight;
        u.MagicCoin = 5;
        // Brings the shown count to the 5 coins held, so that the two can be told apart after the
        // win.
        u.UpdateDisplayCoinCount();

        u.GetMagicCoin(count, default, false);
        Assert.Equal(5 + count, u.MagicCoin);
        Assert.Equal(5, u.DisplayCoin);
        TestGame.Run(0.9f);
        Assert.Equal(5 + count, u.DisplayCoin);
        // Every flight goes back to its pool once it has landed and faded.
        TestGame.Run(2f);
        // Landed flights wait idle in the pool, so their number tells how many were sent out.
        Assert.Equal(flights, board.game.ObjPoolManager.IdleCount(flight));
    }

    [Fact]
    public void A_reroll_keeps_the_locked_runes_and_replaces_every_other_shown_rune()
    {
        var board = new RuneBoard(chanceSuperposition: 0.5f);
        var u = board.upgrades;
        u.baseUpgradeSelect = 4;
        u.GenerateUpgrades();
        u.MagicCoin = 10;
        var kept = u.OfferIcons[2];
        u.LootLock(kept);
        var before = new List<ArtifactSO>(u.OfferIcons);
        u.RerollUpgrade();
        Assert.Equal(kept, u.OfferIcons[0]);
        // Starts at 1 because the kept rune has moved to the front. Padding is exempt, as it may
        // stand in both the old and the new offer.
        for (var i = 1; i < u.OfferIcons.Count; i++)
            Assert.True(u.OfferIcons[i] == board.padding || !before.Contains(u.OfferIcons[i]));
        // Keeping a lock through a reroll costs nothing more: the lock is paid once and the reroll
        // once.
        Assert.Equal(10 - u.lootLockCost - u.rerollCost, u.MagicCoin);
    }

    [Fact]
    public void A_pick_that_pays_coins_back_ends_the_offer_after_the_coins_land_and_one_without_at_once()
    {
        var board = new RuneBoard(recoup: 1f);
        var u = board.upgrades;
        u.GenerateUpgrades();
        u.ShowUpgrade();
        u.OfferIcons[0] = board.mains[0];
        u.OfferIcons[1] = board.seconds[0];
        // The right spell's main is not basic, so replacing it pays one coin back.
        board.Pick(board.mains[0], SpellSlot.Right);
        Assert.True(u.IsUpgradeShown);
        board.Pick(board.seconds[0], SpellSlot.Left);
        Assert.Same(board.empty, u.LeftSpellArtifact.Second);
        // The offer is still open after 1 second and closed after 1.4, so its end waits for the
        // coin. The second pick, made in between, was refused.
        TestGame.Run(1f);
        Assert.True(u.IsUpgradeShown);
        TestGame.Run(0.4f);
        Assert.False(u.IsUpgradeShown);
        Assert.Equal(1, u.MagicCoin);
        Assert.Equal(1, u.DisplayCoin);

        u.GenerateUpgrades();
        u.ShowUpgrade();
        u.OfferIcons[0] = board.magics[1];
        // The replaced magic rune pays nothing back, so there is no flight to wait for and the
        // offer closes within the call.
        u.Upgrade(board.magics[1]);
        Assert.False(u.IsUpgradeShown);
        Assert.Same(board.magics[1], u.MagicArtifact);
        Assert.Equal(1, u.MagicCoin);
    }

    /// <summary>
    /// The skip empties the offer, the locks and the gifts immediately, but the coins come later:
    /// none after 0.5 seconds, all of them after 0.7. The offer itself closes between 1.7 and 1.9
    /// seconds.
    /// </summary>
    [Fact]
    public void A_skip_before_any_pick_pays_the_base_coins_and_each_shown_lock_and_gift_price_once()
    {
        var board = new RuneBoard(magicCoinBonus: 2f);
        var u = board.upgrades;
        u.GenerateUpgrades();
        u.ShowUpgrade();
        u.MagicCoin = 10;
        var gift = u.OfferIcons[0];
        var locked = u.OfferIcons[1];
        u.LootLock(gift);
        u.Bonus(gift);
        u.LootLock(locked);
        var coins = u.MagicCoin;

        u.AbandonUpgrade();
        u.AbandonUpgrade(); // a second skip of the same offer does nothing
        Assert.Empty(u.OfferIcons);
        Assert.Empty(u.LootLockedArtifacts);
        Assert.Empty(u.BonusArtifacts);
        TestGame.Run(0.5f);
        Assert.Equal(coins, u.MagicCoin);
        // The converted coins land after the conversion flight; the offer ends the coin wait later.
        TestGame.Run(0.2f);
        // The 2 base coins, one lock price for the locked rune, and a lock and a gift price for
        // the gift. The second skip must add nothing to this.
        Assert.Equal(coins + 2 + u.lootLockCost + (u.lootLockCost + u.bonusCost), u.MagicCoin);
        TestGame.Run(1f);
        Assert.True(u.IsUpgradeShown);
        TestGame.Run(0.2f);
        Assert.False(u.IsUpgradeShown);
    }

    /// <summary>
    /// With a coin bonus of 0 and nothing locked there is nothing to pay, so the place for the
    /// coins holds the cancel rune and the skip does not wait for a flight.
    /// </summary>
    [Fact]
    public void A_skip_without_coins_in_play_ends_the_offer_at_once_and_pays_nothing()
    {
        var board = new RuneBoard(magicCoinBonus: 0f);
        var u = board.upgrades;
        u.GenerateUpgrades();
        u.ShowUpgrade();
        Assert.Same(board.cancel, u.CoinPlaceArtifact);
        u.AbandonUpgrade();
        Assert.False(u.IsUpgradeShown);
        TestGame.Run(2f);
        Assert.Equal(0, u.MagicCoin);
    }

    [Fact]
    public void Only_choosing_no_panel_hides_the_rune_description()
    {
        var board = new RuneBoard();
        var desc = board.game.upgradeDescManager;
        desc.pauseDescPlane = new Engine.SceneObject("Pause").AddComponent<InfoDescPlane>();
        desc.upgradeDescPlane = new Engine.SceneObject("Offer").AddComponent<InfoDescPlane>();
        desc.ShowArtifactDesc(board.mains[0]); // no panel yet: nothing to show on
        desc.SetDescPlane(ArtifactDescPlaneType.Upgrade);
        desc.ShowArtifactDesc(board.mains[0]);
        // Changing from one panel to another leaves the first one open with its rune; only `None`
        // hides.
        desc.SetDescPlane(ArtifactDescPlaneType.Pause);
        Assert.True(desc.upgradeDescPlane.IsShow);
        Assert.Same(board.mains[0], desc.upgradeDescPlane.Item);
        desc.SetDescPlane(ArtifactDescPlaneType.None);
        Assert.False(desc.pauseDescPlane.IsShow);
        Assert.Null(desc.CurrentDescPlane);
    }

    /// <summary>
    /// The random test draws from all members, so a new one is drawn without further change but
    /// does nothing until the switch there handles it.
    /// </summary>
    enum Act
    {
        Pick,
        Reroll,
        Lock,
        Gift,
        Skip,
        Wait,
        NewOffer,
    }

    [Fact]
    public void Random_board_actions_never_go_below_zero_coins_double_a_supporter_or_give_a_second_pick_without_a_gift()
    {
        // One board serves all samples, so they must run on a single thread, and each has to clear
        // what the last one left behind.
        var board = new RuneBoard(recoup: 0.6f);
        var u = board.upgrades;
        var action = Gen.Select(Gen.Enum<Act>(), Gen.Int[0, 5], Gen.Bool, Gen.Int[0, 3]);
        Gen.Select(Gen.UInt, Gen.Int[0, 8], action.List[1, 25])
            .Sample(
                (seed, coins, acts) =>
                {
                    // Lets coins and closing offers from the previous sample finish before the
                    // reset, so that they cannot land in this one.
                    TestGame.Run(2f, 0.25f);
                    u.ManagerReset();
                    u.UpgradeRandomValue = seed;
                    u.GenerateUpgrades();
                    u.ShowUpgrade();
                    u.MagicCoin = coins;
                    var normalPicks = 0;
                    foreach (var (act, index, right, slot) in acts)
                    {
                        var icons = u.OfferIcons;
                        // The drawn index wraps round the current offer: 5 on three runes gives 2.
                        // With an empty offer there is no rune, and actions that need one are
                        // passed over.
                        var rune = icons.Count > 0 ? icons[index % icons.Count] : null;
                        switch (act)
                        {
                            case Act.Pick when rune != null:
                                // Read before the pick, since taking the rune may end its state as
                                // a gift.
                                var gift = u.IsBonus(rune);
                                board.Pick(rune, right ? SpellSlot.Right : SpellSlot.Left, slot);
                                // A refused pick leaves the rune in the offer, so only a rune that
                                // is gone counts as taken. Gifts are allowed on top of the one
                                // normal pick.
                                if (!u.OfferIcons.Contains(rune) && !gift)
                                    normalPicks++;
                                break;
                            case Act.Reroll:
                                u.RerollUpgrade();
                                break;
                            case Act.Lock when rune != null:
                                u.LootLock(rune);
                                break;
                            case Act.Gift when rune != null:
                                u.Bonus(rune);
                                break;
                            case Act.Skip:
                                u.AbandonUpgrade();
                                break;
                            case Act.Wait:
                                TestGame.Run(1.5f, 0.25f);
                                break;
                            case Act.NewOffer:
                                // Long enough for a skip or a pick with coins to end, so that its
                                // closing does not hit the new offer.
                                TestGame.Run(2f, 0.25f);
                                u.GenerateUpgrades();
                                u.ShowUpgrade();
                                normalPicks = 0;
                                break;
                        }
                        // Checked after each action, not just at the end, so that a broken state
                        // cannot be repaired unnoticed by a later action.
                        if (u.MagicCoin < 0 || normalPicks > 1 || Doubled(u.LeftSpellArtifact) || Doubled(u.RightSpellArtifact))
                            return false;
                        // A gift is always a locked rune too; the refund of a skip, which pays
                        // both prices for a gift, relies on this.
                        foreach (var g in u.BonusArtifacts)
                            if (!u.IsLootLock(g))
                                return false;
                    }
                    return true;
                },
                iter: 150,
                threads: 1
            );
    }

    /// <summary>
    /// Compares each pair of places once. Empty places are skipped, because a spell may well have
    /// several of them.
    /// </summary>
    static bool Doubled(SpellArtifacts set)
    {
        for (var i = 0; i < set.Supporters.Count; i++)
        for (var j = i + 1; j < set.Supporters.Count; j++)
            if (set.Supporters[i] is { IsNullArtifact: false } a && a.CheckSame(set.Supporters[j]))
                return true;
        return false;
    }
}
