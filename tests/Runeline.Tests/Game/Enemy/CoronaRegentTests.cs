/*
 * Plays the shipped corona regent through its whole fight and watches it through the counted flow
 * events and the updater's CurrentSolo. The first test takes the faces in order: it waits for the
 * works of the face, lets the last one end, breaks the cores and checks the change to the next
 * face, then destroys the boss and looks for leftovers. The second test follows only the time
 * scale effect that appears while the first face stands, from its start until it is gone.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The final boss: three faces, each with the great works that stop time, and one defeat at the end.</summary>
public class CoronaRegentTests
{
    // The works each face casts while it stands, in the order their first charges run out; a quick work may come round again first.
    static readonly Type[][] works =
    {
        new[] { typeof(StarRainSoloUpdateBpTriggerEffect) },
        new[] { typeof(EventHorizonSoloUpdateBpTriggerEffect), typeof(ToESoloUpdateBpTriggerEffect) },
        new[] { typeof(StarRainSoloUpdateBpTriggerEffect), typeof(HeatDeathSoloUpdateBpTriggerEffect) },
    };

    // The field of the main scene, so that the falling stars leave it where the player stands.
    static EnemyField Field() =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f };
            EnemyField.MainSceneArea(g);
        });

    [Fact]
    public void The_corona_regent_casts_the_works_of_each_face_and_falls_once_after_its_last()
    {
        using var f = Field();
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>("enemies/corona-regent"), 0);
        manager.currentMagicPointBase = 100;
        manager.CreateNewEnemy();
        var boss = Assert.IsType<PhaseEnemy>(manager.currentEnemy);
        Assert.True(boss.IsBoss);
        Assert.Equal(3, boss.LifeNodeCount);

        f.flow.passTime = false;
        EnemyField.Frames(3f);
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyHasEnter));
        Assert.True(boss.PhaseEnemys[0].IsReady);
        f.flow.passTime = true;

        var updater = MainGameUpdater.Instance;
        for (var phase = 0; phase < works.Length; phase++)
        {
            var face = boss.PhaseEnemys[phase];
            // The boss exposes the bricks of the face that now stands, so the owner of its first
            // brick tells which face is active.
            Assert.Same(face, boss.Bricks[0].OwnerEnemy);
            var cast = new List<Type>();
            IUpdateSolo? running = null;
            // Ends as soon as the last expected type has been seen, or after 60 s, in which case
            // the comparison below fails on the shorter list.
            for (var t = 0f; t < 60f && cast.Count < works[phase].Length; t += 0.02f)
            {
                EngineHost.RunFrame(0.02f);
                // One work stays in CurrentSolo for many frames, so only a change of object counts
                // as a new cast. A type already in the list is skipped, which lets a quick work
                // come round again without spoiling the order.
                if (updater.CurrentSolo != null && updater.CurrentSolo != running && !cast.Contains(updater.CurrentSolo.GetType()))
                    cast.Add(updater.CurrentSolo.GetType());
                running = updater.CurrentSolo;
            }
            Assert.Equal(works[phase], cast);
            // Each work lets time run again once it is over.
            EnemyField.Frames(5f);
            // The search stops while the last work may still be running, so time is given for it
            // to finish before the cores are struck.
            Assert.Null(updater.CurrentSolo);

            // Copied so that the indices used in the loop below stay fixed while cores are being
            // destroyed.
            var cores = face.coreBricks.ToList();
            // The count so far is kept because events of earlier faces are still in it; only a
            // rise above it ends the loop.
            var changes = f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart);
            // A face that has a successor ends the loop with a phase change and the last one with
            // the defeat; 400 steps are the limit if neither comes.
            for (
                var i = 0;
                i < 400 && f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart) == changes && f.flow.Count(GameFlowEvent.EnemyDefeated) == 0;
                i++
            )
            {
                // Blows go round the cores in turn. With two cores, i = 0, 1, 2 strikes the first,
                // the second and the first again; a destroyed core uses up its turn without a
                // blow, but the step still runs.
                var core = cores[i % cores.Count];
                if (!core.CoreDestroyed)
                    EnemyField.HitCore(core, 100);
                EnemyField.Step();
            }
            // The last face has nothing to change into, so it is checked after the loop instead.
            if (phase + 1 < works.Length)
            {
                Assert.Equal(phase + 1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart));
                EnemyField.Frames(12f);
                Assert.Equal(phase + 1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd));
                // CurrentPhase counts from 0, so after the first face falls it is 1, the index of
                // the face that takes over.
                Assert.Equal(phase + 1, boss.CurrentPhase);
                Assert.True(boss.PhaseEnemys[phase + 1].IsReady);
                Assert.False(face.SceneObject.ActiveSelf);
            }
        }
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        // Three faces have only two changes between them; the fall of the last one must not count
        // as a third.
        Assert.Equal(2, f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart));

        var finished = 0;
        // The defeat has already been counted by now. This call takes the body away, and the
        // counts below show that its callback runs once and that no second defeat is raised.
        boss.DestoryEnemy(
            null,
            () =>
            {
                finished++;
                manager.ClearCurrentEnemy();
            }
        );
        EnemyField.Frames(10f);
        Assert.Equal(1, finished);
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        Assert.False(boss.Exists());
        Assert.All(boss.PhaseEnemys, face => Assert.False(face.Exists()));
        // The updater is reached through a shared instance, so an action left behind here would
        // outlive the boss that queued it.
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
        Assert.Empty(MainGameUpdater.Instance.AdditionUpdates);
    }

    [Fact]
    public void The_regents_pendulum_stops_the_hour_in_fits_of_halt_and_leap_and_then_lets_it_run()
    {
        using var f = Field();
        var boss = Assert.IsType<PhaseEnemy>(f.Arrived<Enemy>("enemies/corona-regent"));
        Assert.Contains(boss.PhaseEnemys[0].bricks, b => b.SceneObject.Name.StartsWith("Regent Pendulum", StringComparison.Ordinal));

        var effects = f.game.GlobalEffectManager.PlayerEffectList;
        TurnTimeScaleGlobalEffect? hour = null;
        for (var t = 0f; t < 40f && hour == null; t += 0.02f)
        {
            EngineHost.RunFrame(0.02f);
            // Looked up anew each frame, so the loop stops on the frame in which the effect is
            // first seen and its opening mode is not missed.
            hour = effects.OfType<TurnTimeScaleGlobalEffect>().FirstOrDefault();
        }
        Assert.NotNull(hour);
        // The effect is itself one of the time scalers, so its presence here and its absence at
        // the end show that it takes hold of the hour and lets go.
        Assert.Contains(hour, f.game.InGameTimeScaleManager.Scalers);

        // It halts first, then leaps, four times over, and gives time back when it is done.
        var paces = new List<bool>();
        for (var t = 0f; t < 20f && hour.Exists(); t += 0.02f)
        {
            // Notes the mode only when it differs from the last one noted, so samples of false,
            // false, true, true become false, true, however many frames each fit lasts.
            if (paces.Count == 0 || paces[^1] != hour.JumpMode)
                paces.Add(hour.JumpMode);
            EngineHost.RunFrame(0.02f);
        }
        Assert.False(hour.Exists());
        // Four pairs of halt and leap make eight entries; whatever might follow them is not
        // compared.
        Assert.Equal(new[] { false, true, false, true, false, true, false, true }, paces.Take(8));
        Assert.DoesNotContain(f.game.InGameTimeScaleManager.Scalers, s => s is TurnTimeScaleGlobalEffect);
    }
}
