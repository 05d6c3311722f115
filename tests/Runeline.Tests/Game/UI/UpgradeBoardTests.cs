/*
 * Plays the rune upgrade board as a player would, with simulated drags and holds, and checks both
 * what the spells hold and what the panels show. Each test builds its own BoardField, usually puts
 * runes on offer, turns board parts into points with At and passes two points to Drag or Hold.
 * Offer has to come before IconOf, as the icon looked up is that of an offered rune. Results are
 * read from Upgrades for coins, spells and offer, and from the left, right, magic and row parts
 * for the display. Held packs the spells into one string, which the random walk compares between
 * moves.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

public class UpgradeBoardTests
{
    /// <summary>
    /// The drag aims at the left panel's own point and names no slot, so the panel has to choose
    /// its main slot by the kind of rune.
    /// </summary>
    [Fact]
    public void Dragging_an_offered_main_rune_onto_a_spell_panel_puts_it_in_that_spell_and_ends_the_offer()
    {
        var board = new BoardField();
        var rune = board.runes.mains[1];
        board.Offer(rune);
        var icon = board.IconOf(rune);

        board.Drag(BoardField.At(icon), BoardField.At(board.left));

        Assert.Equal(rune, board.Upgrades.LeftSpellArtifact.main);
        Assert.Equal(rune, board.left.mainArtifactUi!.Artifact);
        Assert.False(board.Upgrades.IsUpgradeShown);
        // The spell, the slot and the end of the offer must be right as soon as the drag returns.
        // The icon's removal and the freed lock are checked after one more frame.
        BoardField.Frame();
        Assert.False(icon.Exists());
        Assert.False(board.Touch.IsLock);

        // The token left in place cannot end the finished offer a second time.
        board.Drag(BoardField.At(board.row.AdditionalUi!), BoardField.SkipAt);
        Assert.False(board.Upgrades.HasAbandon);
    }

    [Fact]
    public void A_rune_that_reaches_its_slot_when_the_offer_no_longer_holds_it_flies_home_and_the_board_is_free()
    {
        var board = new BoardField();
        var rune = board.runes.seconds[2];
        board.Offer(rune);
        var icon = board.IconOf(rune);
        var home = BoardField.At(icon);
        // The offer changes while the rune is still on its way to the panel.
        var flight = icon.SceneObject.AddComponent<Runeline.Tools.Objects.TransitorTargetMover>();
        // The mover has to be on the icon before the drag starts. It spreads the flight over
        // several frames, which leaves time to empty OfferIcons before the rune lands.
        flight.transitor = icon.SceneObject.AddComponent<Runeline.Tools.Transitors.HalfLifeTransitor>();
        icon.mover = flight;

        board.Drag(home, BoardField.At(board.right));
        board.Upgrades.OfferIcons.Clear();
        // Two seconds are enough for the rune to reach the panel, be turned away and come back.
        // After that the icon must still exist, and a lock left behind would block the board.
        Runeline.Tests.Game.Managers.TestGame.Run(2f);

        Assert.False(board.Touch.IsLock);
        Assert.True(icon.Exists());
        Assert.NotEqual(rune, board.Upgrades.RightSpellArtifact.second);
    }

    [Fact]
    public void With_the_spells_swapped_a_supporter_dropped_on_a_slot_of_the_left_panel_goes_into_that_slot_of_the_right_spell()
    {
        var board = new BoardField();
        var rune = board.runes.supporters[0];
        // After the swap the left panel stands for RightSpellArtifact, so the two names point to
        // opposite sides. Only the spell changes: the slot index stays 2 from the drop to the
        // supporters list.
        board.Upgrades.SwapSpell();
        board.Offer(rune);

        board.Drag(BoardField.At(board.IconOf(rune)), BoardField.At(board.left.supporterUis[2]));

        Assert.Equal(rune, board.Upgrades.RightSpellArtifact.supporters[2]);
        Assert.DoesNotContain(rune, board.Upgrades.LeftSpellArtifact.supporters);
        Assert.Equal(rune, board.left.supporterUis[2].Artifact);
    }

    [Fact]
    public void A_supporter_the_panels_spell_already_holds_is_refused_there_and_flies_home_but_the_other_panel_takes_it()
    {
        var board = new BoardField();
        var rune = board.runes.supporters[1];
        // The rune is written straight into slot 0 of the left spell without a drag, so UpdateIcon
        // is called to bring the board in line before the offer opens.
        board.Upgrades.LeftSpellArtifact.ReplaceSupport(rune, 0);
        board.Upgrades.UpdateIcon();
        board.Offer(rune);
        var icon = board.IconOf(rune);
        var home = BoardField.At(icon);

        board.Drag(home, BoardField.At(board.left));
        // The refused icon is back at its exact starting point when Drag returns, and the rune is
        // still on offer. The second drag can therefore start from the same saved point.
        Assert.Equal(home, BoardField.At(icon));
        Assert.Equal(rune, board.Upgrades.LeftSpellArtifact.supporters[0]);
        Assert.Contains(rune, board.Upgrades.OfferIcons);

        // Dropped on the panel away from any slot, it takes the first empty one.
        board.Drag(home, BoardField.At(board.right) + new Vector2(0, 0.8f));
        Assert.Equal(rune, board.Upgrades.RightSpellArtifact.supporters[0]);
    }

    /// <summary>
    /// The rows cover base held, base missing, and base missing but waived. Only the middle one is
    /// refused, so either the base or the waiver is enough.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_greater_main_rune_is_taken_only_by_a_spell_holding_its_base_unless_its_icon_waives_that(bool holdsBase, bool waived, bool taken)
    {
        var board = new BoardField();
        var spell = board.left.SourceSpell!;
        var greater = Runeline.Tests.Game.Artifact.RuneBoard.Rune("rune_greater", ArtifactType.AdvMain);
        // For the refused case the base is a real main rune that the spell lacks. The refusal then
        // comes from the mismatch and not from a missing base; First throws if the spell held all
        // of them.
        greater.baseArtifact = holdsBase ? spell.main : board.runes.mains.First(m => !spell.HasArtifact(m));
        Assert.NotNull(greater.baseArtifact);
        // This icon is built by hand and never offered, so no drag is involved. The panel's three
        // answers to a held rune are asked for directly.
        var held = new SceneObject("Held").AddComponent<UpgradeArtifactUi>();
        held.Artifact = greater;
        held.ignoreBaseArtifactRequest = waived;

        Assert.Equal(taken, board.left.CheckInteractive(held));
        Assert.Equal(taken, board.left.CheckUiOver(held));
        // A refused rune leaves the panel and its main slot unlit; a taken one lights its main slot under it.
        board.left.OnUiHold(held, true);
        Assert.Equal(taken ? HintState.Select : HintState.None, BoardField.Hint(board.left.mainArtifactUi!));
        // The panel's own hint is None in both cases: a refused rune earns none, and for a taken
        // one the light goes to the slot.
        Assert.Equal(HintState.None, BoardField.Hint(board.left));
    }

    [Fact]
    public void Only_a_magic_rune_is_taken_by_the_magic_panel()
    {
        var board = new BoardField();
        var second = board.runes.seconds[0];
        var magic = board.runes.magics[1];
        // Both runes are offered together and the wrong one is dragged first. It must leave the
        // offer open, or the magic rune could no longer be picked.
        board.Offer(second, magic);

        board.Drag(BoardField.At(board.IconOf(second)), BoardField.At(board.magic));
        Assert.Contains(second, board.Upgrades.OfferIcons);

        board.Drag(BoardField.At(board.IconOf(magic)), BoardField.At(board.magic));
        Assert.Equal(magic, board.Upgrades.MagicArtifact);
        Assert.Equal(magic, board.magic.magicArtifactUi!.Artifact);
    }

    [Fact]
    public void The_coin_token_locks_an_offered_rune_then_makes_it_a_gift_and_the_count_shows_on_the_token_left_behind()
    {
        var board = new BoardField();
        board.Upgrades.MagicCoin = 10;
        // MagicCoin is set directly, so the shown count has to be refreshed by hand before the
        // token's text is read.
        board.Upgrades.UpdateDisplayCoinCount();
        var rune = board.runes.seconds[1];
        board.Offer(rune);
        var icon = board.IconOf(rune);
        var token = board.row.AdditionalUi!;
        var back = board.row.AdditionalBackUi!;
        // The tuple reads: text on the back piece, back number visible, token number visible. The
        // number belongs to the piece that stays in the row, not to the one being dragged.
        Assert.Equal(("10", true, false), (back.numberText!.text, back.numberDisplayObj!.ActiveSelf, token.numberDisplayObj!.ActiveSelf));

        // The same drag does two things in turn. The first turns a plain rune into a locked one
        // for 1 coin (10 to 9), the second turns the locked one into a gift for 3 (9 to 6).
        board.Drag(BoardField.At(token), BoardField.At(icon));
        Assert.True(board.Upgrades.IsLootLock(rune));
        Assert.Equal(9, board.Upgrades.MagicCoin);
        Assert.Equal("9", back.numberText.text);
        Assert.Equal((true, false), (icon.lootLockIcon!.ActiveSelf, icon.bonusIcon!.ActiveSelf));
        // The token returns to its place after being used, which is what lets the following drags
        // pick it up from there.
        Assert.Equal(BoardField.CoinAt, BoardField.At(token));

        board.Drag(BoardField.At(token), BoardField.At(icon));
        Assert.True(board.Upgrades.IsBonus(rune));
        Assert.Equal(6, board.Upgrades.MagicCoin);
        Assert.Equal((false, true), (icon.lootLockIcon.ActiveSelf, icon.bonusIcon.ActiveSelf));

        // A gift takes no more coins.
        board.Drag(BoardField.At(token), BoardField.At(icon));
        // Six coins would still cover another gift at 3, so the unchanged count means the rune was
        // refused for being a gift already, not for lack of money.
        Assert.Equal(6, board.Upgrades.MagicCoin);
        Assert.True(back.isLock);
    }

    [Fact]
    public void The_coin_token_on_the_reroll_area_pays_for_new_runes_in_the_same_icons()
    {
        var board = new BoardField();
        board.Upgrades.MagicCoin = 5;
        var offer = board.Offer();
        // The icons are copied into a list of their own, so the later comparison is with the row
        // as it was before the reroll. The same icon objects must stay, in the same order, with
        // only their runes changed.
        var icons = new List<ArtifactUiBase>(board.row.CurrentArtifactUis);

        board.Drag(BoardField.At(board.row.AdditionalUi!), BoardField.RerollAt);

        Assert.Equal(1, board.Upgrades.RerollCount);
        // One reroll costs 2 coins: 5 becomes 3.
        Assert.Equal(3, board.Upgrades.MagicCoin);
        Assert.Equal(icons, board.row.CurrentArtifactUis);
        for (var i = 0; i < icons.Count; i++)
        {
            Assert.Equal(board.Upgrades.OfferIcons[i], icons[i].Artifact);
            Assert.DoesNotContain(icons[i].Artifact, offer);
        }
        Assert.Equal(BoardField.CoinAt, BoardField.At(board.row.AdditionalUi!));
    }

    [Fact]
    public void An_offered_rune_dropped_on_the_skip_or_reroll_area_flies_home_and_a_token_on_the_skip_area_passes_the_offer()
    {
        var board = new BoardField();
        board.Upgrades.MagicCoin = 5;
        var offer = board.Offer();
        var icon = board.IconOf(offer[0]);
        var home = BoardField.At(icon);
        board.Drag(home, BoardField.SkipAt);
        // This drag starts from the same home point as the one before, so it only picks up the
        // rune if the skip area has already sent it back.
        board.Drag(home, BoardField.RerollAt);
        Assert.Equal(home, BoardField.At(icon));
        Assert.False(board.Upgrades.HasAbandon);
        Assert.Equal(0, board.Upgrades.RerollCount);
        board.Drag(BoardField.At(board.row.AdditionalUi!), BoardField.SkipAt);
        // The skip is noted as soon as the token lands, while the closing of the board and the
        // payment are checked after two seconds of frames. The payment here is 2 coins, from 5 to
        // 7.
        Assert.True(board.Upgrades.HasAbandon);
        TestGame.Run(2f);
        Assert.False(board.Upgrades.IsUpgradeShown);
        Assert.Empty(board.row.CurrentArtifactUis);
        // Nothing was taken, so the skip paid the magic-level coins.
        Assert.Equal(7, board.Upgrades.MagicCoin);
    }

    [Fact]
    public void Without_coins_in_play_the_cancel_token_skips_at_once_and_has_no_count()
    {
        // With a coin bonus of 0 the row carries the cancel rune and has no back piece. Its skip
        // ends the offer within the drag itself, with no frames run afterwards.
        var board = new BoardField(magicCoinBonus: 0);
        board.Offer();
        Assert.Equal(board.runes.cancel, board.row.AdditionalUi!.Artifact);
        Assert.Null(board.row.AdditionalBackUi);

        board.Drag(BoardField.At(board.row.AdditionalUi!), BoardField.SkipAt);

        Assert.False(board.Upgrades.IsUpgradeShown);
    }

    [Fact]
    public void A_held_supporter_lights_the_slot_under_it_and_hints_the_panels_that_would_take_it()
    {
        var board = new BoardField();
        var rune = board.runes.supporters[2];
        board.Upgrades.LeftSpellArtifact.ReplaceSupport(rune, 3);
        board.Upgrades.UpdateIcon();
        board.Offer(rune);
        var icon = board.IconOf(rune);

        // Hold is used instead of Drag because hints are about a rune still in the hand; nothing
        // is taken by the spells here.
        board.Hold(BoardField.At(icon), BoardField.At(board.right.supporterUis[1]));

        // The left spell holds it already: no hint there.
        Assert.Equal(HintState.None, BoardField.Hint(board.left));
        // While a slot is selected, its panel drops its own hint, and the neighbouring slot stays
        // dark. Once the rune moves off to the skip area below, the two change over: the panel
        // hints and the slot goes out.
        Assert.Equal(
            (HintState.None, HintState.Select, HintState.None),
            (BoardField.Hint(board.right), BoardField.Hint(board.right.supporterUis[1]), BoardField.Hint(board.right.supporterUis[0]))
        );
        Assert.Equal(
            (HintState.None, HintState.None, HintState.None),
            (BoardField.Hint(board.magic), BoardField.Hint(board.reroll), BoardField.Hint(board.skip))
        );

        board.Hold(BoardField.At(icon), BoardField.SkipAt);
        Assert.Equal((HintState.Hint, HintState.None), (BoardField.Hint(board.right), BoardField.Hint(board.right.supporterUis[1])));
    }

    [Fact]
    public void The_held_coin_hints_the_reroll_and_skip_places_and_only_runes_it_could_pay_for()
    {
        var board = new BoardField();
        board.Upgrades.MagicCoin = 3;
        var locked = board.runes.seconds[0];
        var other = board.runes.seconds[1];
        board.Offer(locked, other);
        // The lock is made directly and costs 1 of the 3 coins. The locked rune's next step would
        // be a gift, while the other rune could still be locked, so the two icons must answer the
        // same coin differently.
        board.Upgrades.LootLock(locked);
        var coin = board.row.AdditionalUi!;

        board.Hold(BoardField.At(coin), BoardField.SkipAt);

        // Two coins left pay for a lock (1) or a reroll (2), but not for a gift (3).
        Assert.Equal(HintState.Hint, BoardField.Hint(board.IconOf(other)));
        Assert.Equal(HintState.None, BoardField.Hint(board.IconOf(locked)));
        Assert.Equal((HintState.Hint, HintState.Select), (BoardField.Hint(board.reroll), BoardField.Hint(board.skip)));

        // One coin is below the reroll price of 2, so the hint on the reroll area must go out at
        // the next hold.
        board.Upgrades.MagicCoin = 1;
        board.Hold(BoardField.At(coin), BoardField.SkipAt);
        Assert.Equal(HintState.None, BoardField.Hint(board.reroll));
    }

    /// <summary>
    /// The seed fixes the whole series of moves, so a failing walk can be repeated exactly. Three
    /// seeds give three different walks of 300 moves.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_drags_between_the_boards_parts_keep_coins_and_spells_sound_and_never_leave_the_board_locked(int seed)
    {
        var board = new BoardField();
        board.Upgrades.MagicCoin = 30;
        var random = new Random(seed);
        board.Offer();
        var held = Held(board.Upgrades);
        var picks = 0;
        var gifts = 0;
        var totalPicks = 0;
        for (var move = 0; move < 300; move++)
        {
            // When an offer has ended it is cleared and a new one opened. The counts of picks and
            // gifts belong to one offer and start again, while totalPicks runs through the whole
            // walk.
            if (!board.Upgrades.IsUpgradeShown)
            {
                board.Upgrades.ClearUpgrade();
                board.Offer();
                picks = 0;
                gifts = 0;
            }
            // The list is built anew for each move, because icons and token come and go. Its last
            // fixed point is not read from any part, so it stands for a drop beside them.
            var parts = new List<Vector2> { BoardField.RerollAt, BoardField.SkipAt, BoardField.At(board.magic), new(0, -8) };
            foreach (var icon in board.row.CurrentArtifactUis)
                parts.Add(BoardField.At(icon));
            if (board.row.AdditionalUi is { } token)
                parts.Add(BoardField.At(token));
            foreach (var panel in new[] { board.left, board.right })
            {
                parts.Add(BoardField.At(panel));
                foreach (var slot in panel.supporterUis)
                    parts.Add(BoardField.At(slot));
            }
            // The coin token is taken up more often than the rest, so that locks and gifts come about.
            var from = board.row.AdditionalUi is { } coin && random.Next(3) == 0 ? BoardField.At(coin) : parts[random.Next(parts.Count)];
            board.Drag(from, parts[random.Next(parts.Count)]);
            // One move in three gets two seconds to settle. The others get 0.04, so the next drag
            // often starts while a flight or a closing may still be running, which is where locks
            // and coins could go wrong.
            Runeline.Tests.Game.Managers.TestGame.Run(random.Next(3) == 0 ? 2f : 0.04f);

            Assert.True(board.Upgrades.MagicCoin >= 0);
            Assert.True(board.Upgrades.DisplayCoin >= 0);
            // Every change to what the spells and the magic slot hold is a pick; each pick past the first
            // in one offer must be paid for by a gift made in that offer.
            gifts = Math.Max(gifts, board.Upgrades.BonusArtifacts.Count);
            var now = Held(board.Upgrades);
            // However many slots one move changes, it counts as a single pick, because only the
            // whole strings are compared.
            if (now != held)
            {
                picks++;
                totalPicks++;
            }
            held = now;
            Assert.True(picks <= 1 + gifts, $"{picks} picks in one offer with {gifts} gifts");
            foreach (var spell in new[] { board.Upgrades.LeftSpellArtifact, board.Upgrades.RightSpellArtifact })
            {
                var names = new HashSet<string>();
                // Empty slots are let through before the name is looked at, so several of them are
                // no duplicates. For a real rune, Add returns false the second time its name comes
                // up.
                foreach (var r in spell.supporters)
                    Assert.True(r!.IsNullArtifact || names.Add(r.artifactNameKey), $"{r.artifactNameKey} twice in one spell");
            }
        }
        // The last move may have run for only 0.04 seconds, so whatever is still under way gets
        // time to finish before the lock is judged.
        Runeline.Tests.Game.Managers.TestGame.Run(3f);
        Assert.False(board.Touch.IsLock);
        // The walk must have picked runes, or the rules above held for nothing.
        Assert.True(totalPicks > 0, "no rune was picked");
    }

    /// <summary>
    /// Writes each spell as main, second and supporters with separators, then the magic rune. A
    /// missing rune adds no text but keeps its separator, so position counts: supporters c and null
    /// give "c,,", null and c give ",c,".
    /// </summary>
    static string Held(UpgradeManager upgrades)
    {
        var names = new System.Text.StringBuilder();
        foreach (var spell in new[] { upgrades.LeftSpellArtifact, upgrades.RightSpellArtifact })
        {
            names.Append(spell.Main?.artifactNameKey).Append('|').Append(spell.Second?.artifactNameKey).Append('|');
            foreach (var r in spell.Supporters)
                names.Append(r?.artifactNameKey).Append(',');
            names.Append(';');
        }
        return names.Append(upgrades.MagicArtifact?.artifactNameKey).ToString();
    }

    /// <summary>
    /// Two locks and one unlock must leave the board free. A plain counter would still stand at 1
    /// after that unlock.
    /// </summary>
    [Fact]
    public void A_pick_holds_one_lock_on_the_board_however_often_it_locks_and_frees_it_when_finished()
    {
        var board = new BoardField();
        board.Upgrades.LockArtifactIcons();
        board.Upgrades.LockArtifactIcons();
        Assert.Single(board.Touch.LockSources);
        board.Upgrades.UnlockArtifactIcons();
        Assert.False(board.Touch.IsLock);
    }
}
