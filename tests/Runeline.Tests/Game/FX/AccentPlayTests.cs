/*
 * Plays shipped content frame by frame and judges small visual effects by particle counts, child
 * objects and shader globals instead of by pictures. Three tests build an enemy field, and two of
 * them bring in a named enemy through Arrive; the other two start or reset the test game
 * themselves. Content.Root, ShaderGlobals, EngineRandom and Engine.Time are static and outlive a
 * single test, so a test sets the ones it depends on before it loads or reads anything. The time
 * scale and the game started by hand are put back in finally blocks, which run even when an
 * assertion fails.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.FX;

/// <summary>The small looks of the shipped content each do their part in play: the stir of power bricks, star wakes, the corona's light, the menu's depths and the boss crest.</summary>
public class AccentPlayTests
{
    static EnemyField Field() => new(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });

    /// <summary>
    /// Component types and the content root must be set before the load, and the enemy must be
    /// assigned before CreateNewEnemy is called. The frames then play the arrival, with the flow's
    /// passTime switched off, before the enemy is handed back.
    /// </summary>
    static Enemy Arrive(EnemyField f, string address)
    {
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>(address), 0);
        manager.CreateNewEnemy();
        f.flow.passTime = false;
        EnemyField.Frames(3f);
        return manager.currentEnemy!;
    }

    [Fact]
    public void As_the_player_takes_aim_only_the_bricks_with_powers_stir_and_then_settle()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/sand-vane");
        enemy.SetWarningShow(true);
        EnemyField.Frames(0.1f);
        var stirring = enemy.bricks.Where(b => b.warningObj is { ActiveSelf: true }).ToList();
        // Assert.All passes on an empty list, so this line is what proves that something stirs at
        // all.
        Assert.NotEmpty(stirring);
        Assert.All(stirring, b => Assert.NotEmpty(b.brickPowers));
        // The enemy must also hold a brick without powers that does own a warning object. Without
        // one, the check above could pass merely because plain bricks have nothing to show.
        Assert.Contains(enemy.bricks, b => b.brickPowers.Count == 0 && b.warningObj != null);
        Assert.All(stirring, b => Assert.True(b.warningObj!.GetComponent<ParticleSystem>()!.particleCount > 0));

        // The warning is never switched off here; the stir has to end by itself within this span.
        EnemyField.Frames(1.2f);
        Assert.DoesNotContain(enemy.bricks, b => b.warningObj is { ActiveSelf: true });

        // In the pause the field's clock stands, and the motes still rise.
        Engine.Time.timeScale = 0f;
        try
        {
            // The warning is still on from the first call, so it goes off and on again to ask for
            // a fresh stir.
            enemy.SetWarningShow(false);
            enemy.SetWarningShow(true);
            EnemyField.Frames(0.1f);
            // The list dates from the first stir, so the same bricks must show motes again.
            Assert.All(stirring, b => Assert.True(b.warningObj!.GetComponent<ParticleSystem>()!.particleCount > 0));
        }
        finally
        {
            // The time scale is static; left at 0 it would stop the clock for tests that run
            // later.
            Engine.Time.timeScale = 1f;
        }
    }

    [Fact]
    public void A_star_s_wake_hangs_still_while_game_time_stands_and_drifts_while_it_passes()
    {
        TestField.Start(closed: false);
        try
        {
            ContentTypes.Register(typeof(BallEffectBase).Assembly);
            Content.Root = ShaderControllerTests.ContentFolder;
            var star = (SimpleReflectionBall)
                Content.Load<SceneObject>("projectiles/falling-star").GetComponent<SimpleReflectionBall>()!.New(new Vector2(0, 4))!;
            star.Mover!.Launch(-Vector2.UnitY, 2);
            EngineHost.RunFrame(0.02f);
            for (var i = 0; i < 10; i++)
                BallField.Step();
            var sparks = star.Transform.Find("Wake")!.SceneObject.GetComponent<ParticleSystem>()!;
            // At least one spark must exist, because the next line reads the particle at index 0.
            Assert.True(sparks.particleCount > 0);
            var held = sparks.GetParticlePosition(0);
            var count = sparks.particleCount;

            // Frames without game steps, as in a pause or a staged attack: nothing of the wake moves.
            for (var i = 0; i < 20; i++)
                EngineHost.RunFrame(0.02f);
            Assert.Equal(count, sparks.particleCount);
            Assert.Equal(held, sparks.GetParticlePosition(0));

            // A single game step is enough to move the spark that twenty bare frames left in
            // place, so the wake follows steps and not frames.
            BallField.Step();
            Assert.NotEqual(held, sparks.GetParticlePosition(0));
        }
        finally
        {
            TestGame.Reset();
        }
    }

    [Fact]
    public void The_corona_s_light_streams_from_the_regent_s_heart()
    {
        using var f = Field();
        var eye = new SceneObject("Main camera");
        eye.Transform.Position = new Vector3(0, 0, -40);
        var camera = eye.AddComponent<Camera>();
        camera.orthographicSize = 8;
        // The camera is in the scene before the regent arrives, and its own projection later gives
        // the expected centre.
        eye.Spawn();
        // Clearing the global first means that a value left by an earlier test cannot satisfy the
        // check below.
        ShaderGlobals.SetVector(BrickFlowCenterAssigner.FLOW_CENTER_STRING, Vector4.Zero);

        var regent = Arrive(f, "enemies/corona-regent");
        var heart = camera.WorldToViewportPoint(regent.Transform.Position);
        var centre = ShaderGlobals.GetVector(BrickFlowCenterAssigner.FLOW_CENTER_STRING);
        Assert.Equal(new Vector4(heart.X, heart.Y, heart.Z, 0), centre);
        // This range puts the heart in the upper half of the view, so a centre left at zero would
        // fail.
        Assert.InRange(centre.Y, 0.5f, 1f);
        Assert.Contains(regent.Bricks, b => b.Transform.Find("Corona Light") != null);
    }

    [Fact]
    public void A_boss_s_crest_leaves_the_field_once_its_flare_is_spent()
    {
        using var f = Field();
        var boss = Arrive(f, "enemies/loft-keeper");
        Assert.NotNull(boss.Transform.Find("Boss Crest"));
        // Arrive has already run 3f of frames with the crest still present, so the crest must go
        // between 3f and 5f after the boss is created.
        EnemyField.Frames(2f);
        Assert.Null(boss.Transform.Find("Boss Crest"));
    }

    [Fact]
    public void The_menu_s_far_motes_lie_at_their_own_depths_and_shrink_with_depth()
    {
        TestGame.Reset();
        try
        {
            ContentTypes.Register(typeof(BallEffectBase).Assembly);
            Content.Root = ShippedGame.ContentFolder;
            // A fixed seed makes the engine's random draws repeat from run to run.
            EngineRandom.Seed(11);
            var layer = SceneObject.Instantiate(Content.Load<SceneObject>("fx/menu-depths"));
            layer.Spawn();
            EngineHost.RunFrame(0.02f);
            var motes = layer.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("Mote", StringComparison.Ordinal)).ToList();
            var depths = motes.Select(m => m.LocalPosition.Z).ToList();
            Assert.All(depths, z => Assert.InRange(z, 0.5f, 7f));
            // The two counts agree only when no two motes share a depth.
            Assert.True(depths.Distinct().Count() == depths.Count);
            // Scale falls off as 3 / (3 + z): a mote at depth 3 has scale 0.5, and one at the far
            // limit of 7 has 0.3. The comparison holds to four decimals.
            foreach (var m in motes)
                Assert.Equal(3f / (3f + m.LocalPosition.Z), m.LocalScale.X, 4);
        }
        finally
        {
            TestGame.Reset();
        }
    }
}
