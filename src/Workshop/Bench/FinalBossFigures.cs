using System.Diagnostics;
using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// The heaviest battle the game offers, without a window: the final boss in its own place at a full moon,
/// fought in practice with builds of the shipped runes that throw off the most balls, copies, phantoms and
/// shots, the ball launched and met with lines by pointer input. Each frame is the game's logic, layout and
/// draw list, everything but the rasterising; the figure is the 99th percentile of the busiest build's frames.
/// </summary>
static class FinalBossFigures
{
    const string Name = "final boss, busiest build, logic and draw list: 99th percentile frame";
    const string Boss = "enemies/corona-regent";
    const string Place = "environments/eclipse-threshold";

    /// <summary>Seconds of battle measured for each build, after the boss has come in and the first ball is out.</summary>
    const float Seconds = 60f;

    const float Frame = 1f / 60;

    /// <summary>Each build as its two spells: a main rune, an echo rune and supports, by their content names.</summary>
    static readonly (string name, string[] left, string[] right)[] builds =
    [
        (
            "splits and copies",
            ["main/hunting-split", "second/twin-star", "support/envoy", "support/rebound-echo", "support/echo-strike", "support/shatter-rite"],
            [
                "main/prism-choir",
                "second/mirror-echo",
                "support/counterstroke",
                "support/second-chance",
                "support/fortune-knot",
                "support/common-hearth",
            ]
        ),
        (
            "shots and familiars",
            ["main/sparrow-volley", "second/wisp-companion", "support/envoy", "support/rebound-echo", "support/echo-strike", "support/shatter-rite"],
            [
                "main/firefly-herald",
                "second/dying-star",
                "support/counterstroke",
                "support/second-chance",
                "support/fortune-knot",
                "support/common-hearth",
            ]
        ),
    ];

    public static void Add(List<Figure> figures)
    {
        var content = Commands.AutoplayCommand.FindContent();
        if (content == null)
        {
            figures.Add(Figure.Unmeasured(Name, 4, "ms", "the content folder was not found"));
            return;
        }
        var worst = 0.0;
        var worstBuild = "";
        var data = Path.Combine(Path.GetTempPath(), "runeline-bench-boss-" + Environment.ProcessId);
        try
        {
            foreach (var (name, left, right) in builds)
            {
                var (p99, balls, problem) = Fight(content, data, left, right);
                if (problem != null)
                {
                    figures.Add(Figure.Unmeasured(Name, 4, "ms", $"the build \"{name}\": {problem}"));
                    return;
                }
                if (p99 > worst)
                {
                    worst = p99;
                    worstBuild = $"{name}, up to {balls} balls";
                }
            }
        }
        finally
        {
            RunelineRuntime.ResetAll();
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
        figures.Add(new Figure($"{Name} ({worstBuild})", worst, 4, "ms"));
    }

    /// <summary>
    /// One practice battle with the build: the 99th percentile of its frames in milliseconds and the most balls and
    /// shots in play at once, or why it could not be fought.
    /// </summary>
    static (double p99, int balls, string? problem) Fight(string content, string data, string[] left, string[] right)
    {
        HeadlessLaunch.Prepare(content, data, emptyFolder: true, 720, 1280, seed: 1);
        RunelineGame.Start();
        if (!Until(() => RunelineGame.AtMenu, 20f))
            return (0, 0, "the menu never came up");
        var game = GameManager.Instance!;
        SaveSystem.Instance.TutorialEnable = false;
        game.SendEvent(GameFlowEvent.CheatStart);
        if (!Until(() => GameStateMechineSystem.Instance.CurrentGameState is TrainPrepareGameFlowState, 5f))
            return (0, 0, "the practice screen never came up");
        Frames(1f);
        // Chosen once the practice screen stands, as a player would: opening, it picks its own first foe.
        game.TrainManager.TrainMoon = 4;
        game.TrainManager.SetTrain(Content.Load<Enemy>(Boss), Content.Load<EnvironmentSO>(Place));
        game.UpgradeManager.EquipSpell(Spell(left), Spell(right));
        game.SendEvent(GameFlowEvent.UpgradeFinalShowDone);
        game.SendEvent(GameFlowEvent.Next);
        // The boss comes in, the ball is launched, and the battle runs until the boss stands on the field.
        if (
            !Until(
                () => BattleStage.Fighting && game.EnemyManager.CurrentEnemy.Exists() && game.BallManager.MainBalls.Count > 0,
                30f,
                BattleStage.Play
            )
        )
            return (0, 0, $"the battle never started ({RunelineGame.Report()})");
        if (game.EnemyManager.CurrentEnemy!.SceneObject.Name != "Corona Regent")
            return (0, 0, $"the practice brought {game.EnemyManager.CurrentEnemy.SceneObject.Name}, not the final boss");
        var times = new List<double>();
        var most = 0;
        for (var t = 0f; t < Seconds; t += Frame)
        {
            most = Math.Max(most, game.BallManager.AllBalls.Count);
            BattleStage.Play();
            var start = Stopwatch.GetTimestamp();
            EngineHost.RunFrame(Frame);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (Log.Failures.Count > 0)
                return (0, 0, Log.Failures[0].Split('\n')[0]);
        }
        // The first seconds meet every effect of the build for the first time; that is another figure's business.
        times.RemoveRange(0, times.Count / 6);
        times.Sort();
        return (times[(int)Math.Ceiling(0.99 * times.Count) - 1], most, null);
    }

    static SpellArtifacts Spell(string[] runes)
    {
        var set = new SpellArtifacts { main = Content.Load<ArtifactSO>("runes/" + runes[0]), second = Content.Load<ArtifactSO>("runes/" + runes[1]) };
        for (var i = 2; i < runes.Length; i++)
            set.supporters.Add(Content.Load<ArtifactSO>("runes/" + runes[i]));
        return set;
    }

    static void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static bool Until(Func<bool> done, float seconds, Action? each = null)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (done())
                return true;
            each?.Invoke();
            EngineHost.RunFrame(Frame);
        }
        return done();
    }
}
