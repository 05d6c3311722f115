/*
 * Checks the rules of the rune slots behind the two spells: how a set is filled, what a
 * replacement pays back, how passive runes add up, where a swapped side leads and how a spell
 * takes on its runes' status. Each test makes its own RuneBoard, which supplies runes by kind and
 * an upgrade manager whose slots are already filled, then changes a set and reads the result from
 * the set, the game or a Spell. Calls within a test build on one another, since each replacement
 * changes what the next one finds.
 */
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Artifact;

public class SpellSlotTests
{
    /// <summary>
    /// Makes a supporter rune whose one effect is a passive bonus of the given value to one
    /// attribute.
    /// </summary>
    static ArtifactSO Passive(string key, GameAttribute attr, float value)
    {
        var effect = new SceneObject(key).AddComponent<StandAttributeEffect>();
        effect.attribute = attr;
        effect.value = value;
        var rune = RuneBoard.Rune(key, ArtifactType.Supporter);
        rune.effects.Add(new PasstiveArtifactEffect { attributeEffect = effect });
        return rune;
    }

    [Fact]
    public void A_set_always_has_four_supporters_and_its_non_main_runes_skip_empty_supporters()
    {
        var board = new RuneBoard();
        // Only a main and two supporters are named, so Set has to fill the second slot and the
        // last two supporter slots from the empty rune it is given.
        var target = new SpellArtifacts { main = board.mains[1], supporters = { board.supporters[0], board.supporters[1] } };
        var set = board.upgrades.LeftSpellArtifact;
        set.Set(target, board.empty);
        Assert.Equal(4, set.Supporters.Count);
        Assert.Same(board.empty, set.Supporters[3]);
        // The second slot counts even when it holds the empty rune.
        Assert.Equal(new List<ArtifactSO> { board.empty, board.supporters[0], board.supporters[1] }, set.NonMainArtifact);
        // The main rune comes first in the full list, an order that callers using an index rely
        // on.
        Assert.Equal(board.mains[1], set.AllArtifacts[0]);
    }

    [Fact]
    public void The_magic_slot_is_held_but_is_no_spell_slot()
    {
        var board = new RuneBoard();
        var magic = board.magics[0];
        Assert.Same(magic, board.upgrades.MagicArtifact);
        // The two similarly named checks differ: HasArtifact does not find the magic rune, while
        // HaveArtifact does.
        Assert.False(board.upgrades.HasArtifact(magic));
        Assert.True(board.upgrades.HaveArtifact(magic));
    }

    [Fact]
    public void Replacing_pays_coins_back_except_for_basic_mains_and_empty_slots()
    {
        var board = new RuneBoard(recoup: 1f);
        var left = board.upgrades.LeftSpellArtifact; // starts with the basic main
        var right = board.upgrades.RightSpellArtifact;
        // The return value is the coins paid for the rune that leaves. The basic main pays 0,
        // while the right spell's main, not a basic one, pays 1 on the next line.
        Assert.Equal(0, left.Upgrade(board.mains[1]));
        Assert.Equal(1, right.Upgrade(board.mains[0]));
        // The same slot twice: the first rune replaces the empty one and pays 0, the second pushes
        // out a real rune and pays 1. Supporter slot 2 repeats the pattern below.
        Assert.Equal(0, left.Upgrade(board.seconds[0]));
        Assert.Equal(1, left.Upgrade(board.seconds[1]));
        Assert.Equal(0, left.ReplaceSupport(board.supporters[0], 2));
        Assert.Equal(1, left.ReplaceSupport(board.supporters[1], 2));
        // A rune of the second kind is refused by a supporter slot: nothing is paid and the slot
        // still holds the empty rune.
        Assert.Equal(0, left.ReplaceSupport(board.seconds[2], 1));
        Assert.Same(board.empty, left.Supporters[1]);
    }

    [Fact]
    public void Passive_runes_of_both_spells_raise_the_game_attribute()
    {
        var board = new RuneBoard();
        var before = board.game.GetGameAttribute(GameAttribute.Power);
        board.upgrades.LeftSpellArtifact.ReplaceSupport(Passive("rune_might", GameAttribute.Power, 2f), 0);
        board.upgrades.RightSpellArtifact.ReplaceSupport(Passive("rune_vigour", GameAttribute.Power, 0.5f), 3);
        // A bonus to another attribute, there to show that the sum is taken per attribute: Power
        // gets 2 + 0.5 = 2.5 and this 1 stays out.
        board.upgrades.RightSpellArtifact.ReplaceSupport(Passive("rune_reach", GameAttribute.Broad, 1f), 1);
        Assert.Equal(2.5f, board.upgrades.GetArtifactPasstiveAttr(GameAttribute.Power));
        Assert.Equal(before + 2.5f, board.game.GetGameAttribute(GameAttribute.Power));
    }

    [Fact]
    public void With_the_swap_on_each_side_shows_and_takes_the_other_spell()
    {
        var board = new RuneBoard();
        board.upgrades.SwapSpell();
        Assert.Same(board.upgrades.RightSpellArtifact, board.upgrades.DisplayedLeftSpellArtifact);
        board.upgrades.GenerateUpgrades();
        var second = board.seconds[0];
        // Puts a known rune over the first generated offer, so the test does not depend on what
        // was drawn.
        board.upgrades.OfferIcons[0] = second;
        // Left means the side as shown. With the swap on, that is the right spell's set, so the
        // rune lands in its second slot.
        board.upgrades.UpgradeSpell(second, SpellSlot.Left, default);
        Assert.Same(second, board.upgrades.RightSpellArtifact.Second);
    }

    [Fact]
    public void A_rebuilt_spell_takes_its_status_payloads_and_a_sync_payload_follows_the_named_rune()
    {
        var board = new RuneBoard();
        var slow = new SceneObject("slow").AddComponent<StandSpellStatusEffect>();
        slow.durationRate = 2f;
        var fast = new SceneObject("fast").AddComponent<StandSpellStatusEffect>();
        fast.durationRate = 0.5f;
        var sync = RuneBoard.Rune("rune_echo", ArtifactType.Supporter);
        // The payload depends on whether the target rune sits in the same set: with it the spell
        // lasts twice as long, without it half as long.
        sync.effects.Add(
            new SyncArtifactEffect
            {
                syncTarget = board.seconds[0],
                syncEffect = new SpellStatusArtifactEffect { statusEffect = slow },
                noSyncEffect = new SpellStatusArtifactEffect { statusEffect = fast },
            }
        );
        var spell = new Spell();
        var set = board.upgrades.LeftSpellArtifact;
        set.ReplaceSupport(sync, 0);
        // Ties the spell to the left set. Its LifeDuration follows later changes to that set, as
        // the upgrade below shows without a second setup.
        board.upgrades.SetupLeftSpell(spell);
        var baseLife = spell.lifeDuration;
        Assert.Equal(baseLife * 0.5f, spell.LifeDuration);
        Assert.Equal(EnchantSpellSourceType.Left, spell.EnchantSource);
        set.Upgrade(board.seconds[0]);
        // The target rune is now in the set, so the payload switches. The factor is 2 and not 2 ×
        // 0.5 = 1, which shows that the earlier payload was replaced and not stacked.
        Assert.Equal(baseLife * 2f, spell.LifeDuration);
    }
}
