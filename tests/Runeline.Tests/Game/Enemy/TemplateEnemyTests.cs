/*
 * Takes one enemy from a small content folder beside the test source through its whole life:
 * spawn, entrance, battle, defeat and removal. The flow's event counts show that entering and
 * defeat are announced once. Afterwards the bricks and the updater's pending work are checked, so
 * leftovers of the defeat show are caught too.
 */
using System.Runtime.CompilerServices;
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

public class TemplateEnemyTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the folder is found wherever the
    /// tests are run from, provided the sources still lie where they were compiled.
    /// </summary>
    static string ContentFolder([CallerFilePath] string file = "") => Path.Combine(Path.GetDirectoryName(file)!, "Content");

    [Fact]
    public void A_spawned_formation_enters_falls_once_to_its_damage_and_leaves_nothing_behind()
    {
        using var f = new EnemyField(g => g.enemyManager.magicPointRatioBySpecial = 0.5f);
        // The game's types are registered before the first load, because the content refers to
        // them.
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ContentFolder();
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>("enemies/lantern-warden"), 0);
        // A round budget set by hand before the enemy is created, so the reward for the special
        // pane is easy to check: 100 × 0.5 = 50.
        manager.currentMagicPointBase = 100;
        manager.CreateNewEnemy();
        var enemy = Assert.IsType<IndividualEnemy>(manager.currentEnemy);
        Assert.Equal("enemy_lantern_warden", enemy.SourceSpecies!.nameKey);
        Assert.Equal(400, enemy.CurrentHp);

        // The entrance: no step of game time, and the flow hears of it only at its end.
        f.flow.passTime = false;
        // With the next wait this brackets the entrance: unfinished after 0.4 s, finished by 0.7
        // s.
        EnemyField.Frames(0.4f);
        Assert.False(enemy.IsReady);
        Assert.Equal(0, f.flow.Count(GameFlowEvent.EnemyHasEnter));
        EnemyField.Frames(0.3f);
        Assert.True(enemy.IsReady);
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyHasEnter));
        // Copied now, because these same bricks are examined after the enemy is gone.
        var bricks = enemy.Bricks.ToList();
        Assert.All(bricks, b => Assert.Same(enemy, b.OwnerEnemy));
        Assert.All(bricks, b => Assert.True(b.CurrentHp > 0));

        // The battle: the special pane breaks, then the core is worn down step by step.
        var east = enemy.specialBricks[0];
        east.CurrentHp = 0;
        EnemyField.Step();
        Assert.Equal(50, f.MagicPoints.magicPointThisGame);
        var core = enemy.coreBricks[0];
        // The cap of twenty hits stops the loop if defeat is never announced, and the count below
        // then fails.
        for (var i = 0; i < 20 && f.flow.Count(GameFlowEvent.EnemyDefeated) == 0; i++)
        {
            EnemyField.HitCore(core, 60);
            EnemyField.Step();
        }
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        // One more blow on a fallen core must not announce a second defeat.
        EnemyField.HitCore(core, 60);
        EnemyField.Step();
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));

        // The defeat show, as the flow runs it, then the flow removes the enemy.
        int gone = 0,
            finished = 0;
        // The first callback only counts; the second also clears the enemy, so the checks below
        // cover the show and the removal together.
        enemy.DestoryEnemy(
            () => gone++,
            () =>
            {
                finished++;
                manager.ClearCurrentEnemy();
            }
        );
        EnemyField.Frames(10f);
        Assert.Equal(1, gone);
        Assert.Equal(1, finished);
        Assert.False(enemy.Exists());
        Assert.All(bricks, b => Assert.False(b.Exists()));
        // Nothing may stay queued in the shared updater, where it would go on running after the
        // enemy is gone.
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
        Assert.Empty(MainGameUpdater.Instance.AdditionUpdates);
    }
}
