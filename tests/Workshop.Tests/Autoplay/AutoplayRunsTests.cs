using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Commands;

namespace Workshop.Tests.Autoplay;

/// <summary>What the many-run autoplay adds around one run: the returning player's folder, closing and reopening the game, and the tallies.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class AutoplayRunsTests
{
    static string Content => AutoplayCommand.FindContent()!;

    const float QuitLate = 400f;

    // Starts the game on a fresh folder of a returning player at magic level 5, as the next launch of the
    // program would read it, and hands over the game once the menu stands.
    static void AtTheMenuOfAReturningPlayer(Action<GameManager> check)
    {
        var data = Path.Combine(Path.GetTempPath(), $"runeline-returning-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            AutoplayCommand.MakeReturningPlayer(Content, data, 5);
            Application.PersistentDataPath = data;
            RunelineGame.Start();
            for (var i = 0; i < 600 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
                EngineHost.RunFrame(AutoPlayer.Frame);
            check(GameManager.Instance!);
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_returning_players_folder_offers_both_schools_every_ball_and_every_world_level_on_the_preparation_screen()
    {
        AtTheMenuOfAReturningPlayer(game =>
        {
            Assert.False(SaveSystem.Instance.TutorialEnable);
            Assert.True(GeneralUiManager.MagicUnlocked && GeneralUiManager.SecondSpellUnlocked);
            Assert.Equal(game.MagicPointManager.MaxLevel, game.MagicPointManager.CalMagicData().level);
            for (var i = 0; i < game.MagicBallManager.magicBallSettings.Count; i++)
                Assert.True(game.MagicPointManager.IsBallUnlock(i), $"ball {i} is locked");
            foreach (var school in Enum.GetValues<MagicSchool>())
                Assert.True(game.MagicPointManager.IsSchoolUnlock(school), $"{school} is locked");
            Assert.True(game.EnemyManager.CurrentMaxWorldLevel > 0);
            Assert.Equal(game.EnemyManager.MaxWorldLevel, game.EnemyManager.CurrentMaxWorldLevel);
            // The points leave room for a run's earnings on top.
            Assert.True(SaveSystem.Instance.TotalMagicPoint < int.MaxValue / 2);
        });
    }

    [Fact]
    public void The_preparation_screen_is_set_to_the_plans_ball_and_world_level_from_the_choices_the_run_before_left()
    {
        AtTheMenuOfAReturningPlayer(game =>
        {
            var balls = game.MagicBallManager;
            // The run before set out with the last ball at the top world level; the screen opens on them.
            SaveSystem.Instance.CurrentWorldLevel = game.EnemyManager.CurrentMaxWorldLevel;
            game.EnemyManager.UpdateWorldDataByLevel();
            game.EnemyManager.SaveWorldData();
            balls.CurrentMagicBallIndex = balls.magicBallSettings.Count - 1;
            var plan = new RunPlan(Returning: true, School: 0.9, Ball: 0, WorldLevel: 0.1, QuitAfter: RunPlan.Never, RestartOnQuit: false);

            var result = new AutoPlayer(5, 30f, plan).Play();

            var wanted = RunPlan.Pick(0.1, game.EnemyManager.CurrentMaxWorldLevel + 1);
            Assert.True(wanted > 0);
            Assert.True(result.Choices.Contains($"world level={wanted};"), $"{result.Choices}: {result.Detail}");
            Assert.True(result.Choices.Contains($"ball={balls.magicBallSettings[0].SceneObject.Name};"), result.Choices);
        });
    }

    [Theory]
    // The first place keeps no saved run, so a run closed there is begun anew; a later one is offered back.
    [InlineData(15f, false, "closed=afresh")]
    [InlineData(QuitLate, false, "closed=resumed")]
    [InlineData(QuitLate, true, "closed=restarted")]
    public void A_run_closed_in_battle_is_picked_up_again_or_left_at_home_and_begun_anew(float quitAfter, bool restart, string closing)
    {
        var plan = new RunPlan(Returning: true, School: 0.9, Ball: 0.5, WorldLevel: 0.1, QuitAfter: quitAfter, RestartOnQuit: restart);

        var result = AutoplayCommand.PlayOne(Content, 13, maxSeconds: QuitLate + 60, plan);

        // The run goes on after the reopening until it ends or meets the limit, without an error or a stall.
        Assert.True(result.Outcome is RunOutcome.Won or RunOutcome.Lost || result.Detail.StartsWith("over the limit"), result.Detail);
        Assert.Contains(closing, result.Choices);
        Assert.Contains("school=DexSchool", result.Choices);
        Assert.DoesNotContain("world level=0;", result.Choices);
    }

    [Fact]
    public void The_tallies_count_run_lines_by_ending_for_each_option_and_runs_a_dead_process_left_as_errors()
    {
        var tally = new AutoplayCommand.Tally();
        string[] lines =
        [
            "seed 1: won after 10.0 s in MenuGameFlowState (0 balls, 0 bricks): the final place was reached {player=new; ball=Nebula}",
            "seed 2: lost after 10.0 s in MenuGameFlowState (0 balls, 0 bricks): the run was lost {player=returning; ball=Nebula}",
            "seed 3: errored after 1.0 s in MainGameFlowState (1 balls, 4 bricks): NaN: Ball at <NaN, 0, 0>; repeat with: autoplay --runs 1 --seed 3 {player=returning; ball=Pulsar}",
            "process 2 ended with code 134 and 1 runs unplayed",
        ];

        var counted = lines.Select(tally.Add).ToArray();
        tally.AddLost(1);
        var output = new StringWriter();
        tally.Write(output);

        Assert.Equal([true, true, true, false], counted);
        Assert.True(tally.Failed);
        Assert.Equal(
            [
                "  ball Nebula: 2 runs, 1 won, 1 lost, 0 stalled, 0 errors",
                "  ball Pulsar: 1 runs, 0 won, 0 lost, 0 stalled, 1 errors",
                "  player new: 1 runs, 1 won, 0 lost, 0 stalled, 0 errors",
                "  player returning: 2 runs, 0 won, 1 lost, 0 stalled, 1 errors",
                "4 runs, 1 won, 1 lost, 0 stalled, 2 errors",
            ],
            output.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd('\r'))
        );
    }
}
