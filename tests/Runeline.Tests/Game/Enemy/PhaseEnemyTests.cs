/*
 * Plays a PhaseEnemy boss through its formations and checks when phase changes start and end, how
 * the next formation enters, and when the closing music begins. Boss builds the field, the
 * formations and their animations, and makes the first formation ready. Beat then fells the
 * current one, and the tests run frames until the change is over. Progress is read from the events
 * counted by f.flow and from the boss's CurrentPhase, so a test must let one change finish before
 * it beats the next formation.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.Enemies;

public class PhaseEnemyTests
{
    // A boss of one formation per entry of hp: a core at the centre with bricks one and three units to its right.
    static (EnemyField f, PhaseEnemy boss) Boss(params float[] hp)
    {
        var f = new EnemyField();
        var root = new SceneObject("Boss");
        var boss = root.AddComponent<PhaseEnemy>();
        // The delay is 0.5 s per unit of distance from the core, so the brick at 1 waits 0.5 s and
        // the one at 3 waits 1.5 s.
        boss.brickEnterDelayPreDistance = 0.5f;
        boss.phaseChangeBrickEnterCurve = new CurveAssigner { duration = 0.4f };
        for (var i = 0; i < hp.Length; i++)
        {
            // The formations are not made the current enemy, because that place goes to the boss
            // that holds them, further down.
            var formation = f.Enemy(hp[i], current: false);
            formation.SceneObject.Name = "Phase " + i;
            var core = f.Core(formation, hp[i], Vector2.Zero);
            f.Brick(formation, 10, new Vector2(1, 0), core);
            f.Brick(formation, 10, new Vector2(3, 0), core);
            var outline = formation.SceneObject.AddComponent<SpriteAlphaFx>();
            // The first entry is the fade in and the second the fade out. Their durations differ
            // so that CurrentDuration tells which of them was played.
            outline.datas.Add(new SpriteAlphaFxData { duration = 0.3f, manual = true });
            outline.datas.Add(new SpriteAlphaFxData { duration = 0.7f, manual = true });
            formation.outlineFx = outline;
            var entrance = formation.SceneObject.AddComponent<WaitScriptAnimation>();
            entrance.waitTime = 0.3f;
            formation.specialEnterAni = entrance;
            boss.phaseSelectEnemys.Add(new EnemyList { enemyList = { formation } });
        }
        // The scale doubles the hit points passed in, so a formation given 100 starts with 200.
        boss.HpScale = 2f;
        boss.AssignMagicPoints(40);
        f.game.EnemyManager.currentEnemy = boss;
        root.Spawn();
        f.flow.passTime = false;
        EngineHost.RunFrame(0.02f);
        boss.PhaseEnemys[0].ReadyForFlight();
        return (f, boss);
    }

    /// <summary>
    /// Deals far more than any formation here can hold, then steps once so that the loss is acted
    /// on. The surplus does not carry over into the next formation.
    /// </summary>
    static void Beat(PhaseEnemy boss)
    {
        boss.BeDamaged(100000);
        EnemyField.Step();
    }

    [Fact]
    public void Each_formation_but_the_last_changes_phase_and_only_the_last_ends_the_battle()
    {
        var (f, boss) = Boss(100, 200, 300);
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the field when the test ends.
        using var _ = f;
        Assert.True(boss.IsBoss);
        Assert.Equal(3, boss.LifeNodeCount);
        Assert.Equal(200, boss.MaxHp);
        Assert.Equal(200, boss.CurrentHp);

        for (var phase = 1; phase < 3; phase++)
        {
            Beat(boss);
            Assert.Equal(phase, f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart));
            // The step in Beat only starts the change. Its end comes during the frames that
            // follow, so this count trails the starts by one.
            Assert.Equal(phase - 1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd));
            EnemyField.Frames(9f);
            Assert.Equal(phase, f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd));
            Assert.Equal(phase, boss.CurrentPhase);
            Assert.False(boss.PhaseEnemys[phase - 1].SceneObject.ActiveSelf);
            Assert.True(boss.PhaseEnemys[phase].IsReady);
            // The new formation stands at its own full, doubled maximum: 400 after the first
            // change and 600 after the second.
            Assert.Equal(200 * (phase + 1), boss.CurrentHp);
            Assert.Same(boss.PhaseEnemys[phase], boss.Bricks[0].OwnerEnemy);
            // The beaten formation's outline fades out, the new one's in.
            Assert.Equal(0.7f, boss.PhaseEnemys[phase - 1].outlineFx!.CurrentDuration);
            Assert.Equal(0.3f, boss.PhaseEnemys[phase].outlineFx!.CurrentDuration);
        }
        Assert.Equal(0, f.flow.Count(GameFlowEvent.EnemyDefeated));
        Beat(boss);
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        Assert.Equal(2, f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart));
    }

    [Fact]
    public void The_next_formation_grows_out_from_the_old_core_nearest_bricks_first()
    {
        var (f, boss) = Boss(100, 100);
        using var _ = f;
        var next = boss.PhaseEnemys[1];
        var near = next.bricks[1];
        var far = next.bricks[2];
        // NaN means the brick has not been seen growing yet, so each start time is written once.
        float nearStart = float.NaN,
            farStart = float.NaN,
            elapsed = 0;
        var shrunk = false;

        Beat(boss);
        for (var i = 0; i < 450 && f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd) == 0; i++)
        {
            EngineHost.RunFrame(0.02f);
            elapsed += 0.02f;
            // Growth counts only after the far brick has been seen at scale zero. Otherwise a
            // brick still at its size from before the change would pass for one that has begun to
            // grow.
            shrunk |= far.Transform.LocalScale.X == 0f;
            if (shrunk && float.IsNaN(nearStart) && near.Transform.LocalScale.X > 0f)
                nearStart = elapsed;
            if (shrunk && float.IsNaN(farStart) && far.Transform.LocalScale.X > 0f)
                farStart = elapsed;
        }

        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd));
        // The bricks lie 2 units apart in distance from the core, and 2 × 0.5 s gives a gap of 1
        // s. The margin allows for frames of 0.02 s.
        Assert.InRange(farStart - nearStart, 0.9f, 1.1f);
        Assert.All(next.bricks, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
    }

    [Fact]
    public void Steps_while_a_formation_is_taken_apart_start_no_second_phase_change()
    {
        // The old core's forced fall hands the old formation its maximum again; it must not fall twice.
        var (f, boss) = Boss(100, 100, 100);
        using var _ = f;
        Beat(boss);
        f.flow.passTime = true;
        EnemyField.Frames(9f);
        // A third formation is still waiting, so if the old one fell twice, a second start would
        // be counted here.
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeStart));
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyPhaseChangeEnd));
        Assert.Equal(1, boss.CurrentPhase);
    }

    [Fact]
    public void The_last_faces_music_comes_in_with_the_last_face_only()
    {
        var (f, boss) = Boss(100, 100, 100);
        using var _ = f;
        var finale = AudioClip.FromSamples(new float[4800], 2, 48000, "finale");
        boss.lastPhaseBgm = finale;
        // This is a function and not a stored value, so that each check reads the clip playing at
        // that moment.
        var music = () => f.game.SoundManager.bgmSource?.clip;

        Beat(boss);
        EnemyField.Frames(9f);
        Assert.Equal(1, boss.CurrentPhase);
        Assert.NotSame(finale, music());

        Beat(boss);
        EnemyField.Frames(9f);
        Assert.Equal(2, boss.CurrentPhase);
        Assert.Same(finale, music());
    }
}
