/*
 * Builds a scoreboard by hand, sets the run's state on the game's managers, then checks what the
 * board shows once its root is spawned or switched back on. Strip wires child objects into a
 * ScoreboardDisplayer and reads the marks and the hat back as a short string and an index, which
 * the theory rows can state directly. The state has to be in place before the root is spawned or
 * reactivated, because the tests expect the board to read it at that moment. The game is reached
 * through the static TestGame, so it is reset before and after each case.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The compact scoreboard over the pause panel, which reads the run afresh each time it is shown.</summary>
public class CompactScoreboardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every theory row starts from a
    /// reset game too.
    /// </summary>
    public CompactScoreboardTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    sealed class Strip
    {
        public readonly SceneObject root = new("Run strip", rectTransform: true);
        public readonly ScoreboardDisplayer board;

        /// <summary>
        /// Leaves the root unspawned, so that a test can set the run's state first and then call
        /// Spawn itself.
        /// </summary>
        public Strip()
        {
            board = root.AddComponent<ScoreboardDisplayer>();
            board.enemyGroup = Child("Enemies");
            board.homeGroup = Child("Home");
            for (var i = 0; i < 4; i++)
                board.enemyDefeatIcons.Add(Mark($"Enemy {i}"));
            board.crystalDefeatIcons = Mark("Crystal");
            board.hatObj = (RectTransform)Child("Hat").Transform;
            // Four places under the enemies, then the home one last.
            for (var i = 0; i < 5; i++)
            {
                var pose = (RectTransform)Child($"Pose {i}").Transform;
                // Poses stand 100 apart, pose 3 at x = 300, which lets HatAt turn a position back
                // into an index.
                pose.AnchoredPosition = new Vector2(100 * i, 0);
                board.hatPoses.Add(pose);
            }
            board.noRetryGroup = Child("No revives");
            board.retryGroup = Child("Revives");
            board.magicPointTextNoRetry = Child("Points").AddComponent<Text>();
            board.magicPointTextRetry = Child("Points with revives").AddComponent<Text>();
            board.retryText = Child("Revive count").AddComponent<Text>();
        }

        SceneObject Child(string name)
        {
            var o = new SceneObject(name, rectTransform: true);
            o.Transform.SetParent(root.Transform, false);
            return o;
        }

        SimpleScoreboardEnemyIcon Mark(string name)
        {
            var o = Child(name);
            var mark = o.AddComponent<SimpleScoreboardEnemyIcon>();
            mark.enemyIcon = o.AddComponent<Image>();
            var cross = new SceneObject("Defeat", rectTransform: true);
            cross.Transform.SetParent(o.Transform, false);
            mark.defeatIcon = cross;
            return mark;
        }

        /// <summary>
        /// Walks the icons in list order and writes x where the cross is active, so two beaten
        /// enemies out of four read "xx--".
        /// </summary>
        public string Defeats()
        {
            var marks = "";
            foreach (var mark in board.enemyDefeatIcons)
                marks += mark.defeatIcon!.ActiveSelf ? "x" : "-";
            return marks;
        }

        public int HatAt() => (int)(board.hatObj!.AnchoredPosition.X / 100);
    }

    [Theory]
    // place, beaten here, current enemy beaten, revives: home group, crystal struck, marks, hat pose
    [InlineData(true, 0, false, 0, true, false, "----", 4)]
    [InlineData(true, 1, true, 0, true, true, "----", 4)]
    [InlineData(false, 0, false, 0, false, false, "----", 0)]
    [InlineData(false, 2, false, 1, false, false, "xx--", 2)]
    [InlineData(false, 2, true, 2, false, false, "xx--", 1)]
    [InlineData(false, 4, true, 0, false, false, "xxxx", 3)]
    public void The_compact_scoreboard_shows_the_place_s_marks_the_hat_on_the_enemy_to_fight_and_the_revives(
        bool atHome,
        int beaten,
        bool currentBeaten,
        int revives,
        bool homeShown,
        bool crystalStruck,
        string marks,
        int hat
    )
    {
        var game = TestGame.Start();
        var enemies = game.enemyManager;
        // Keeps a start environment the game already has and creates one only when it is null;
        // home rows then make that same object the current one.
        var home = enemies.startEnvi ??= new EnvironmentSO { isStartEnvi = true };
        enemies.CurrentEnvi = atHome ? home : new EnvironmentSO();
        enemies.enviEnemyCounter = beaten;
        enemies.isCurrentEnemyDefeat = currentBeaten;
        game.magicPointManager.MagicPointThisGame = 12345;
        game.magicPointManager.revivePenaltyTimes = revives;
        var strip = new Strip();

        strip.root.Spawn();

        var board = strip.board;
        Assert.Equal(homeShown, board.IsHomeGroup);
        Assert.Equal((!homeShown, homeShown), (board.enemyGroup!.ActiveSelf, board.homeGroup!.ActiveSelf));
        // Only the group on show is checked: a home row's marks and a field row's crystal value
        // are not compared.
        if (atHome)
            Assert.Equal(crystalStruck, board.crystalDefeatIcons!.defeatIcon!.ActiveSelf);
        else
            Assert.Equal(marks, strip.Defeats());
        // In the field the expected pose is the beaten count, less one while the current enemy is
        // beaten: 2 beaten gives pose 2, or pose 1 with the flag set. At home it is the last pose,
        // 4.
        Assert.Equal(hat, strip.HatAt());
        Assert.Equal((revives > 0, revives == 0), (board.retryGroup!.ActiveSelf, board.noRetryGroup!.ActiveSelf));
        var points = revives > 0 ? board.magicPointTextRetry! : board.magicPointTextNoRetry!;
        Assert.Equal("12345", points.text);
        if (revives > 0)
            Assert.Equal(revives.ToString(System.Globalization.CultureInfo.InvariantCulture), board.retryText!.text);
    }

    [Fact]
    public void Shown_again_later_the_compact_scoreboard_follows_the_run()
    {
        var game = TestGame.Start();
        var enemies = game.enemyManager;
        enemies.CurrentEnvi = new EnvironmentSO();
        var strip = new Strip();
        strip.root.Spawn();
        Assert.Equal("----", strip.Defeats());

        // The run changes while the strip is hidden, so the new marks can only be picked up by
        // showing it again.
        strip.root.SetActive(false);
        enemies.enviEnemyCounter = 3;
        enemies.isCurrentEnemyDefeat = true;
        strip.root.SetActive(true);

        Assert.Equal("xxx-", strip.Defeats());
        // Three beaten with the current one among them puts the hat at 3 - 1 = 2.
        Assert.Equal(2, strip.HatAt());
    }
}
