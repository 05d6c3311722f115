/*
 * Checks how a run loses and regains mana cores, and which flow events follow. Each test builds a
 * PlayerField, calls its PlayerStatusManager and reads back the core count, the lit nodes, the
 * position of the last break and the recorded events. A loss has two stages: the count falls at
 * once, while the event and the refills wait until the node has broken. With a visible row, a test
 * must therefore let time run between the call and its outcome.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Artifact;

public class ManaCoreTests
{
    [Fact]
    public void Each_lost_core_breaks_its_node_first_and_the_last_one_ends_the_run()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        var status = field.Status;
        Assert.Equal(3, status.CurrentManaCore);
        Assert.All(field.cores, c => Assert.True(PlayerField.Lit(c)));

        // A node takes 0.5 s to break, so after 0.4 s no event has come and the node is still lit;
        // the later run of 0.2 s passes that mark.
        status.ConsumeManaCore();
        Assert.Equal(2, status.CurrentManaCore);
        Assert.Empty(field.events.received);
        TestGame.Run(0.4f);
        Assert.Empty(field.events.received);
        Assert.True(PlayerField.Lit(field.cores[2]));

        // Mana and stamina are spent first so that the refill shows. Stamina regains only 2 a
        // second, too slow to reach 10 by itself in 0.2 s.
        status.CostMana(10, ChangeResourceType.Bonus);
        field.dex.Stamina = 0;
        var ball = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        TestGame.Run(0.2f);
        // The clear after the break takes the ball too, which is the field's own news.
        Assert.Equal([GameFlowEvent.ComsumedManaCore, GameFlowEvent.AllBallExit], field.events.received);
        Assert.False(PlayerField.Lit(field.cores[2]));
        Assert.Equal(40, status.CurrentMana);
        Assert.Equal(10, field.dex.Stamina);
        // The lost core raises the damage tally to the style's base of 20, at which the magic
        // point ratio is zero.
        Assert.Equal(20, field.dex.DamagedMana);
        Assert.True(ball.completeDestroy);
        Assert.Equal(new Vector2(2, 10), field.game.valueBarManager.LastConsumeCorePos);

        // Each loss gets 0.6 s, longer than one break, so the two do not overlap.
        status.ConsumeManaCore();
        TestGame.Run(0.6f);
        status.ConsumeManaCore();
        TestGame.Run(0.6f);
        Assert.Equal(
            [GameFlowEvent.ComsumedManaCore, GameFlowEvent.ComsumedManaCore, GameFlowEvent.OutOfManaCore],
            field.events.received.Where(e => e != GameFlowEvent.AllBallExit)
        );
        Assert.Equal(0, status.CurrentManaCore);

        // Nothing left to break: the clear that follows starts from the middle, not from the last broken core.
        status.ConsumeManaCore();
        Assert.Equal(GameFlowEvent.OutOfManaCore, field.events.received[^1]);
        Assert.Equal(Vector2.Zero, field.game.valueBarManager.LastConsumeCorePos);
    }

    [Fact]
    public void On_a_hidden_core_row_the_outcome_of_a_lost_core_follows_at_once_and_sees_that_core_gone()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        var row = field.game.valueBarManager.witchLifeNodeHadler!;
        foreach (var core in field.cores)
            core.SceneObject.SetActive(false);
        (Vector2 from, int lit)? seen = null;
        // The values are captured inside the event because they must already hold when it arrives.
        // If it never comes, seen stays null and the comparison fails.
        field.events.onEvent = e =>
        {
            if (e == GameFlowEvent.ComsumedManaCore)
                seen = (field.game.valueBarManager.LastConsumeCorePos, row.NextOffIndex);
        };

        // No time is run after this call. Node 2 stands at (2, 10), and once it is gone the next
        // to break is index 1.
        field.Status.ConsumeManaCore();
        // The field clears from the core that broke, and the row already counts it broken.
        Assert.Equal((new Vector2(2, 10), 1), seen);
    }

    [Theory]
    [InlineData(1, 0)] // a row without nodes
    [InlineData(0, 3)] // no core to light
    public void Losing_a_core_with_no_lit_node_completes_at_once(int manaCores, int nodes)
    {
        var field = new PlayerField(MagicSchool.ArmorSchool, manaCores, nodes);
        // Both cases end at zero cores, 1 - 1 in the first and 0 held at 0 in the second, hence
        // OutOfManaCore.
        field.Status.ConsumeManaCore();
        Assert.Equal([GameFlowEvent.OutOfManaCore], field.events.received);
    }

    [Fact]
    public void A_core_is_recovered_only_below_the_maximum_and_a_resumed_run_lights_what_it_kept()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        var status = field.Status;
        status.RecoverManaCore();
        Assert.Equal(3, status.CurrentManaCore);

        // Nodes light from index 0 upwards, so one core leaves only the first lit.
        status.SetManaCore(1);
        Assert.Equal(1, status.CurrentManaCore);
        Assert.Equal([true, false, false], field.cores.Select(c => PlayerField.Lit(c)));
        status.RecoverManaCore();
        Assert.Equal(2, status.CurrentManaCore);
        Assert.Equal([true, true, false], field.cores.Select(c => PlayerField.Lit(c)));

        // The method and the setter both clamp to 0 through the maximum of 3.
        status.SetManaCore(9);
        Assert.Equal(3, status.CurrentManaCore);
        status.CurrentManaCore = -2;
        Assert.Equal(0, status.CurrentManaCore);
    }

    [Fact]
    public void A_new_game_rolls_the_ball_changes_and_fills_every_core()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        field.game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ChangeBall, value = 2 });
        // Emptying the cores first makes the refill visible.
        field.Status.SetManaCore(0);
        field.game.OnNewGame();
        Assert.Equal(2, field.Status.RemainChangeBall);
        Assert.Equal(3, field.Status.CurrentManaCore);
        Assert.All(field.cores, c => Assert.True(PlayerField.Lit(c)));
    }
}
