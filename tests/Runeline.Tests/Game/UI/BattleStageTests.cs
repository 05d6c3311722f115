/*
 * Runs whole battles with BattleStage as the player and checks how they go. Each test resets the
 * shared state, sets screen, content, language and seed, starts the game, and then alternates
 * BattleStage.Step, which acts, with EngineHost.RunFrame, which advances the game. The first loop
 * of a test ends when Step reports the launched ball, and the second plays on while the battle
 * lasts. One test measures the play itself, the other when LoadingCollector does its work.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The ordinary battle that the frame measurements play: a ball kept in the air by lines, and launched again when lost.</summary>
public class BattleStageTests : IDisposable
{
    /// <summary>
    /// The same step advances the engine and the counters in the tests, so the seconds measured are
    /// game time and do not depend on how fast the machine runs.
    /// </summary>
    const float Frame = 1f / 30;

    public void Dispose()
    {
        BattleStage.Reset();
        TestGame.Reset();
    }

    [Fact]
    public void The_played_battle_launches_the_ball_draws_lines_under_it_and_wears_the_enemy_down()
    {
        TestGame.Reset();
        BattleStage.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = ShippedGame.ContentFolder;
        Application.SystemLanguage = "en";
        // A fixed seed, set before the start, makes the engine's random draws repeat from run to
        // run.
        EngineRandom.Seed(3);
        RunelineGame.Start();
        var frame = 0;
        for (; !BattleStage.Step(); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the ball was never launched ({RunelineGame.Report()})");
            EngineHost.RunFrame(Frame);
        }
        var game = GameManager.Instance!;
        var enemy = game.EnemyManager.CurrentEnemy!;
        var startHp = enemy.CurrentHp;
        var linesSeen = 0;
        var waited = 0f;
        var longestWait = 0f;
        // Half a minute of play: a ball that falls past its line must be sent up again without delay.
        for (var t = 0f; t < 30f && BattleStage.Fighting; t += Frame)
        {
            BattleStage.Step();
            EngineHost.RunFrame(Frame);
            linesSeen = Math.Max(linesSeen, game.SpellLineManager.activeSpellLines.Count);
            // Any other state sets the count back to zero, so longestWait holds the longest
            // unbroken wait. For example, 75 frames in a row in the launching state make 2.5 s and
            // fail the limit of 2 s.
            waited = GameStateMechineSystem.Instance.CurrentGameState is LaunchingBallGameFlowState ? waited + Frame : 0;
            longestWait = Math.Max(longestWait, waited);
        }
        Assert.True(linesSeen > 0, "no line was drawn under the falling ball");
        // A defeated enemy no longer exists and counts as struck, so its health is compared only
        // while it is still there.
        Assert.True(!enemy.Exists() || enemy.CurrentHp < startHp, $"the enemy was never struck ({RunelineGame.Report()})");
        Assert.True(longestWait < 2f, $"a lost ball waited {longestWait:0.0} s to be launched again");
    }

    [Fact]
    public void What_a_battle_is_built_from_is_collected_as_its_enemy_enters_and_not_again_while_it_is_fought()
    {
        TestGame.Reset();
        BattleStage.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = ShippedGame.ContentFolder;
        Application.SystemLanguage = "en";
        EngineRandom.Seed(3);
        RunelineGame.Start();
        var settledBefore = -1;
        var youngBefore = 0;
        var settledAtEntry = -1;
        for (var frame = 0; !BattleStage.Step(); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the ball was never launched ({RunelineGame.Report()})");
            // Read before the frame runs, so the two baselines below come from just before the
            // frame that switches to the entering state. They stop moving once the entry has been
            // recorded.
            var entering = GameStateMechineSystem.Instance.CurrentGameState is EnemyEnterGameFlowState;
            if (!entering && settledAtEntry < 0)
            {
                settledBefore = LoadingCollector.Settled;
                youngBefore = GC.CollectionCount(1);
            }
            EngineHost.RunFrame(Frame);
            if (settledAtEntry < 0 && GameStateMechineSystem.Instance.CurrentGameState is EnemyEnterGameFlowState)
            {
                settledAtEntry = LoadingCollector.Settled;
                // The frame the enemy was built in collected the young generations, once.
                Assert.Equal(settledBefore + 1, settledAtEntry);
                // The runtime counts a full collection for generation 1 as well, so this asks for
                // at least one more, while the settled count above must grow by exactly one.
                Assert.True(GC.CollectionCount(1) > youngBefore, "the young generations were not collected as the enemy entered");
            }
        }
        Assert.True(settledAtEntry >= 0, "the enemy never entered");
        for (var t = 0f; t < 10f && BattleStage.Fighting; t += Frame)
        {
            BattleStage.Step();
            EngineHost.RunFrame(Frame);
        }
        Assert.Equal(settledAtEntry, LoadingCollector.Settled);
    }
}
