/*
 * Drives the battle flow from a lost last ball to what follows, using the mana and cores the
 * player has left. StartArmed builds a running battle, then the tests send AllBallExit and step
 * simulated time, because the flow decides only after a delay of a little over a second. Mana for
 * a launch leads back to launching, an empty pool costs a core, and spending the last core ends
 * the battle. Global state is reset before and after each test.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Managers;

/// <summary>What the battle does once the last ball is gone, by what the witch has left.</summary>
public class LostBallFlowTests : IDisposable
{
    public LostBallFlowTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Maximum mana of 40 against a launch cost of 4 leaves the launch affordable until a test
    /// calls ClearMana, so only that call selects the core-spending path.
    /// </summary>
    static GameManager StartArmed(int manaCores)
    {
        var game = TestGame.Start(g =>
        {
            var armed = g.playerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
            armed.launchMana = 4;
            armed.drawMinCost = 1;
            armed.drawCostPreUnit = 1;
            armed.magicPoineManaDamageBase = 20;
            g.playerStatusManager.armedStyle = armed;
            g.playerStatusManager.dexStyle = armed;
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 40 });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaCore, value = manaCores });
        });
        TestGame.PlayToMain(game);
        return game;
    }

    [Fact]
    public void With_mana_for_another_launch_the_battle_returns_to_launching_and_keeps_every_core()
    {
        var game = StartArmed(2);
        var status = game.playerStatusManager;
        Assert.True(status.ResourceEnoughLaunch());
        game.SendEvent(GameFlowEvent.AllBallExit);
        // Together the two runs bracket the delay: still waiting after about 1.18 s, launching
        // again by about 1.24 s.
        TestGame.Run(1.18f);
        Assert.IsType<AllBallExitGameFlowState>(TestGame.State);
        TestGame.Run(0.06f);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        Assert.Equal(2, status.CurrentManaCore);
    }

    [Fact]
    public void Without_mana_a_core_is_spent_and_the_last_one_ends_the_battle()
    {
        var game = StartArmed(2);
        var status = game.playerStatusManager;
        status.ClearMana();
        Assert.False(status.ResourceEnoughLaunch());

        game.SendEvent(GameFlowEvent.AllBallExit);
        TestGame.Run(1.3f);
        Assert.Equal(1, status.CurrentManaCore);
        // The spent core refills the mana and the enemy answers the break before the relaunch.
        Assert.IsType<CoreRefillManaFlowState>(TestGame.State);
        TestGame.Run(1.3f);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);

        game.SendEvent(GameFlowEvent.BallLaunched);
        // The refill made the launch affordable again, so the mana must be emptied a second time
        // for this loss to cost the remaining core.
        status.ClearMana();
        game.SendEvent(GameFlowEvent.AllBallExit);
        TestGame.Run(1.3f);
        Assert.Equal(0, status.CurrentManaCore);
        Assert.IsType<OverGameFlowState>(TestGame.State);
    }
}
