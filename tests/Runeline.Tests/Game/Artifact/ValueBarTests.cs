/*
 * Checks what the value bars display: mana and reservations, the potential on the energy bar, rune
 * texts that name a drawing maximum, and the enemy's row of phase nodes. Each test builds a
 * PlayerField for a magic school, changes the game through its managers, then reads the numbers
 * held by the bars. Some values appear only after a frame has run, others as soon as the manager
 * is called, and the tests pin down which.
 */
using System.Text;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Artifact;

public class ValueBarTests
{
    [Fact]
    public void Every_frame_the_bars_show_mana_to_come_and_what_is_left_after_reservations()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        var line = new PlayerField.Holder(ChangeResourceType.Draw);
        field.Status.CunsumeManaRate(0.25f);
        field.Status.ReserveMana(new PlayerField.Holder(ChangeResourceType.Launch), 1);
        field.Status.ReserveMana(line, 1);
        // The mana bars are refreshed by the frame, so they are read only after it. Both real
        // values stay full despite the mana consumed, because mana to come is counted in; the
        // reserver values fall to 26 of 40 and 7 of 10.
        EngineHost.RunFrame(0.02f);

        Assert.Equal(40f / 40, field.manaBar.realValue, 4);
        Assert.Equal(26f / 40, field.manaBar.reserverValue, 4);
        Assert.Equal(10f / 10, field.secondBar.realValue, 4);
        Assert.Equal(7f / 10, field.secondBar.reserverValue, 4);
    }

    [Fact]
    public void The_energy_bars_show_the_potential_only_with_its_option_on()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var bars = field.game.valueBarManager;
        // The mark is the potential as a share of this maximum, 30 / 100 = 0.3, but it stays at 0
        // while the option is off.
        bars.SetPlayerMaxEnergy(100);
        bars.SetPlayerPotentialEnergy(30);
        Assert.Equal(0, field.energyBar.additionRealValue);

        // Adding to the list directly does not go through SetOptionActived, so the potential is
        // reported again for the bar to pick up the option.
        field.game.achievementManager.activedOptions.Add(ValueBarManager.ENERGY_POTENTIAL_OPTION);
        bars.SetPlayerPotentialEnergy(30);
        Assert.Equal(0.3f, field.energyBar.additionRealValue, 4);
    }

    [Fact]
    public void Switching_the_potentials_option_shows_and_hides_the_mark_at_once()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var bars = field.game.valueBarManager;
        var achievements = field.game.achievementManager;
        bars.SetPlayerMaxEnergy(100);
        bars.SetPlayerPotentialEnergy(30);

        // Switched in the journal while the potential stands still: the bars follow without a new report.
        achievements.SetOptionActived(ValueBarManager.ENERGY_POTENTIAL_OPTION, true);
        Assert.Equal(0.3f, field.energyBar.additionRealValue, 4);
        achievements.SetOptionActived(ValueBarManager.ENERGY_POTENTIAL_OPTION, false);
        Assert.Equal(0, field.energyBar.additionRealValue);
        // Another option leaves the mark alone.
        achievements.SetOptionActived(ValueBarManager.ENERGY_POTENTIAL_OPTION, true);
        // Switching some other option off must not be taken for switching the potential off.
        achievements.SetOptionActived("ach_combostar_option", false);
        Assert.Equal(0.3f, field.energyBar.additionRealValue, 4);
    }

    [Theory]
    [InlineData(MagicSchool.ArmorSchool, GameAttribute.ManaMax)]
    [InlineData(MagicSchool.DexSchool, GameAttribute.StaminaMax)]
    public void A_school_draw_rune_raises_the_drawing_maximum_of_the_run_style(MagicSchool school, GameAttribute raised)
    {
        // Built only for its side effect: it sets the school of the run, from which the rune
        // effect below works out its attribute.
        new PlayerField(school);
        var effect = new SceneObject("rune").AddComponent<SchoolDrawAttributeEffect>();
        effect.value = 2;
        Assert.Equal(raised, effect.Attribute);

        var text = new StringBuilder("Drawing maximum $VA%");
        // The keyword is replaced inside the builder passed by reference. A positive value gets a
        // plus sign, 2 becoming +2, while a negative one shows just its own minus.
        effect.ProcessValueKeyword(ref text);
        Assert.Equal("Drawing maximum +2", text.ToString());

        var stand = new SceneObject("rune").AddComponent<StandAttributeEffect>();
        stand.attribute = GameAttribute.ShieldRegain;
        stand.value = -0.5f;
        text = new StringBuilder("$VA%");
        stand.ProcessValueKeyword(ref text);
        Assert.Equal("-0.5", text.ToString());
    }

    [Fact]
    public void The_enemy_effect_icons_move_past_the_phase_nodes_even_without_a_row_on_screen()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        // With no row to measure, the offset has to follow from the number of nodes. Four give 3.1
        // and three, in the next test, give 2.6, so a node is worth 0.5.
        field.game.valueBarManager.enemyLifeNodeHadler = null;
        field.game.valueBarManager.SetLifeNodeNumber(4);
        Assert.Equal(3.1f, field.game.globalEffectManager.EnemyIconOffset, 4);
    }

    [Fact]
    public void The_enemy_row_is_sized_and_lit_and_loses_a_node_at_a_time()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var bars = field.game.valueBarManager;
        var row = bars.SceneObject.AddComponent<LifeNodeHandler>();
        // Five nodes for a life of three phases: the two left over must stay dark.
        for (var i = 0; i < 5; i++)
        {
            var node = new SceneObject("phase " + i);
            node.Transform.SetParent(bars.Transform, false);
            row.nodes.Add(node.AddComponent<LifeNode>());
        }
        bars.enemyLifeNodeHadler = row;

        bars.SetLifeNodeNumber(3);
        Assert.Equal([true, true, true, false, false], row.nodes.Select(n => PlayerField.Lit(n)));
        Assert.Equal(2.6f, field.game.globalEffectManager.EnemyIconOffset, 4);
        // Nodes go out from the last lit one towards the first.
        bars.NextNodeOff();
        Assert.Equal([true, true, false, false, false], row.nodes.Select(n => PlayerField.Lit(n)));
        bars.NextNodeOff();
        bars.NextNodeOff();
        // The fourth call in all, one more than there were lit nodes. The index stops at -1, so
        // calling again with nothing left to put out does no harm.
        bars.NextNodeOff();
        Assert.Equal(-1, row.NextOffIndex);
    }
}
