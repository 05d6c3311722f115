/*
 * Plays the enemies in the shipped content folder through their whole life, from entrance to
 * removal. Each test points Content.Root at that folder, hands the loaded enemy to the enemy
 * manager, lets it create the enemy, and waits for the entrance before striking. The flow's
 * passTime is off during entrances and phase changes and on while blows land. The flow's event
 * counts show whether each stage happened exactly once.
 */
using System.Runtime.CompilerServices;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

public class ShippedEnemyTests
{
    /// <summary>
    /// The compiler fills in this source file's path, and four steps up from its folder lead to the
    /// folder holding "content". Moving the file to another depth breaks the lookup, and the
    /// sources must be present where the tests run.
    /// </summary>
    static string ShippedContent([CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "..", "..", "..", "..", "content"));

    public static TheoryData<string> Enemies()
    {
        var data = new TheoryData<string>();
        var folder = Path.Combine(ShippedContent(), "enemies");
        // Each yaml file becomes one test case, in ordinal order so that the list is the same on
        // each machine. The last five characters, ".yaml", are cut and backslashes turned, so a
        // file lyre.yaml gives "enemies/lyre".
        foreach (var path in Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add("enemies/" + Path.GetRelativePath(folder, path)[..^5].Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void Every_shipped_enemy_enters_falls_once_when_its_cores_are_worn_down_and_leaves_nothing(string address)
    {
        // The main scene's field: an enemy that answers blows on its core with shots needs room for them to fly.
        using var f = new EnemyField(EnemyField.MainSceneArea);
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        // The root must be set before the load below, and the enemy assigned before
        // CreateNewEnemy, which makes the manager's current enemy from it.
        Content.Root = ShippedContent();
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>(address), 0);
        manager.currentMagicPointBase = 100;
        manager.CreateNewEnemy();
        var enemy = Assert.IsAssignableFrom<Enemy>(manager.currentEnemy);
        // A boss of several faces is beaten face by face; every other enemy is its own single face.
        IndividualEnemy Face() => enemy is PhaseEnemy boss ? boss.PhaseEnemys[boss.CurrentPhase] : (IndividualEnemy)enemy;
        Assert.NotNull(enemy.SourceSpecies);

        f.flow.passTime = false;
        EnemyField.Frames(3f);
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyHasEnter));
        var faceCount = enemy is PhaseEnemy phased ? phased.PhaseEnemys.Count : 1;
        // A boss of several faces must have one life node for each face.
        Assert.Equal(enemy is PhaseEnemy ? enemy.LifeNodeCount : 1, faceCount);
        var bricks = new List<ReflectionBrick>();
        for (var phase = 0; phase < faceCount; phase++)
        {
            // Asked again in each round, because the boss moves to its next face between rounds.
            var face = Face();
            Assert.NotEmpty(face.coreBricks);
            Assert.True(face.CurrentHp > 0);
            Assert.True(face.IsReady);
            var faceBricks = face.Bricks.ToList();
            // Bricks of all the faces are gathered here, so that the end of the test can check
            // that none outlives the enemy.
            bricks.AddRange(faceBricks);
            Assert.All(faceBricks, b => Assert.Same(face, b.OwnerEnemy));
            Assert.All(faceBricks, b => Assert.True(b.IsCore || b.OwnerCore != null, $"{b} has no core"));

            f.flow.passTime = true;
            var cores = face.coreBricks.ToList();
            // Blows go round the cores in turn, passing over destroyed ones, with one step after
            // each turn. The loop ends when the enemy falls or its next phase change starts. The
            // cap of 400 turns makes a face that cannot be beaten fail in the asserts below
            // instead of hanging.
            for (
                var i = 0;
                i < 400 && f.flow.Count(GameFlowEvent.EnemyDefeated) == 0 && f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart) == phase;
                i++
            )
            {
                var core = cores[i % cores.Count];
                if (!core.CoreDestroyed)
                    EnemyField.HitCore(core, 50);
                EnemyField.Step();
            }
            // The last face ends in defeat, not in a phase change. A boss of three faces thus has
            // two changes, after rounds 0 and 1.
            if (phase + 1 == faceCount)
                break;
            Assert.Equal(phase + 1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart));
            f.flow.passTime = false;
            EnemyField.Frames(12f);
            Assert.Equal(phase + 1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd));
        }
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        var last = Face().coreBricks;
        // Blows on a core that has already fallen must not announce the defeat again.
        for (var i = 0; i < 5; i++)
        {
            EnemyField.HitCore(last[0], 50);
            EnemyField.Step();
        }
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));

        var finished = 0;
        // The manager lets go of the enemy only in the finishing callback, which must run exactly
        // once within the ten seconds below.
        enemy.DestoryEnemy(
            null,
            () =>
            {
                finished++;
                manager.ClearCurrentEnemy();
            }
        );
        EnemyField.Frames(10f);
        Assert.Equal(1, finished);
        Assert.False(enemy.Exists());
        Assert.All(bricks, b => Assert.False(b.Exists()));
        // The updater is shared through its static instance, so a delayed action or update left
        // behind would outlive this enemy.
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
        Assert.Empty(MainGameUpdater.Instance.AdditionUpdates);
    }

    [Fact]
    public void The_lantern_moths_heart_mends_its_wounded_wings_but_not_itself()
    {
        using var f = new EnemyField();
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedContent();
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>("enemies/lantern-moth"), 0);
        manager.currentMagicPointBase = 100;
        manager.CreateNewEnemy();
        var enemy = Assert.IsType<IndividualEnemy>(manager.currentEnemy);
        f.flow.passTime = false;
        EnemyField.Frames(3f);
        f.flow.passTime = true;
        var heart = enemy.coreBricks[0];
        var pane = enemy.Bricks.First(b => !b.IsCore);
        // The pane loses half its life, which leaves it standing with room to be mended.
        pane.Damage(pane.MaxHp / 2, new DamageProperty(new Runeline.Tools.Statuses.SimpleStatus(0, 0, 0)));
        EnemyField.HitCore(heart, 100);
        EnemyField.Step();
        // Both values are read after the blows and a step, so the later comparison sees only what
        // the flare changes.
        var wounded = pane.currentHp;
        var heartAfterHits = heart.currentHp;

        // Past one flare and the mending a second after it.
        for (var t = 0f; t < 7.5f; t += 0.02f)
            EnemyField.Step();

        Assert.True(pane.currentHp > wounded, $"the pane stayed at {pane.currentHp} of {pane.MaxHp}");
        // The heart's own wound stays, or no single ball could outpace the flares.
        Assert.Equal(heartAfterHits, heart.currentHp);
    }
}
