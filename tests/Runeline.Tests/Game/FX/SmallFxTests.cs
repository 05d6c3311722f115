/*
 * Covers small effects that need little setup: a marker counter, trails that outlive their owner,
 * particles on game time, an interface spark and an icon popped from a sprite. The constructor
 * resets the game before each test, and objects are assembled before they are spawned. Most tests
 * then run 0.02 s engine frames until a delay has passed. The particle test instead advances
 * MainGameUpdater by hand, because that effect ignores engine frames.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.FX;

public class SmallFxTests
{
    public SmallFxTests() => TestGame.Reset();

    /// <summary>
    /// A count above the number of markers shows them all, so 9 gives 4 and does not run past the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void A_counter_shows_that_many_markers(int count, int shown)
    {
        var o = new SceneObject("Pips");
        var counter = o.AddComponent<CountObjController>();
        for (var i = 0; i < 4; i++)
        {
            var pip = new SceneObject("pip" + i);
            pip.Transform.SetParent(o.Transform, false);
            counter.countObjs.Add(pip);
        }
        o.Spawn();
        EngineHost.RunFrame(0.02f);
        // After the first frame the markers are all hidden, so those seen later were switched on
        // by SetCount.
        Assert.All(counter.countObjs, p => Assert.False(p.ActiveSelf));
        counter.SetCount(count);
        Assert.Equal(shown, counter.countObjs.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void Trails_of_a_destroyed_owner_stay_where_they_were_for_their_delay()
    {
        var owner = new SceneObject("Ball");
        var keeper = owner.AddComponent<DetachForDelayDestroy>();
        keeper.DelayDestroy = 0.1f;
        var trail = new SceneObject("Trail");
        trail.Transform.SetParent(owner.Transform, false);
        trail.Transform.LocalPosition = new Vector3(1, 0, 0);
        keeper.AddDelayDestroy(trail);
        owner.Transform.Position = new Vector3(2, 3, 0);
        owner.Spawn();
        EngineHost.RunFrame(0.02f);

        // The trail must be detached while its owner goes down, otherwise it would be destroyed as
        // a child.
        SceneObject.Destroy(owner);
        EngineHost.RunFrame(0.02f);
        Assert.True(owner.IsDestroyed);
        Assert.True(trail.Exists());
        Assert.Null(trail.Parent);
        // Detaching keeps the world position: owner at (2, 3) plus the local offset of 1 in x
        // gives (3, 3).
        Assert.Equal(new Vector3(3, 3, 0), trail.Transform.Position);
        // Six frames are 0.12 s, just beyond the 0.1 s delay.
        for (var i = 0; i < 6; i++)
            EngineHost.RunFrame(0.02f);
        Assert.False(trail.Exists());
    }

    [Fact]
    public void Game_time_particles_stand_still_until_game_time_passes_and_go_after_their_duration()
    {
        var o = new SceneObject("Embers");
        var fx = o.AddComponent<GameTimeFx>();
        fx.particles = o.AddComponent<ParticleSystem>();
        fx.particles.emission.rateOverTime = 100;
        fx.duration = 0.05f;
        o.Spawn();
        // These frames add up to 0.1 s, twice the effect's duration, yet it neither emits nor
        // ends, because only game time counts for it.
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(0.02f);
        Assert.Equal(0, fx.particles.particleCount);

        var clock = MainGameUpdater.Instance;
        // At 100 particles a second, 0.04 s is enough to emit while staying below the 0.05 s
        // duration.
        clock.GameFlowUpdate(0.04f);
        Assert.True(fx.particles.particleCount > 0);
        clock.GameFlowUpdate(0.04f);
        // Game time is now 0.08 s, past the duration; the engine frame lets the object's removal
        // take effect before it is checked.
        EngineHost.RunFrame(0.02f);
        Assert.False(o.Exists());
        Assert.DoesNotContain(fx, clock.AdditionUpdates);
    }

    [Fact]
    public void An_interface_spark_removes_itself_after_its_life()
    {
        var template = new SceneObject("Spark").AddComponent<UiPositionFx>();
        template.lifeTime = 0.05f;
        var panel = new SceneObject("Panel");
        panel.Spawn();
        var spark = template.NewFx(panel.Transform);
        Assert.Same(panel.Transform, spark.Transform.Parent);
        // Four frames make 0.08 s against a life of 0.05 s. The spark is then gone altogether, not
        // kept idle for reuse.
        for (var i = 0; i < 4; i++)
            EngineHost.RunFrame(0.02f);
        Assert.False(spark.SceneObject.Exists());
    }

    [Fact]
    public void An_icon_popped_from_a_sprite_takes_its_place_picture_and_size_and_grows_from_its_scale()
    {
        var template = new SceneObject("Icon").AddComponent<SpriteIconFx>();
        template.mainRenderer = template.SceneObject.AddComponent<SpriteRenderer>();
        template.scaler = template.SceneObject.AddComponent<TransformScaler>();
        template.targetScale = 1.5f;
        template.fxDuration = 0.1f;

        var field = new SceneObject("Field");
        // The parent's scale makes world and local values differ: local (1, 1) becomes (2, 2) in
        // the world.
        field.Transform.LocalScale = new Vector3(2, 2, 1);
        var rune = new SceneObject("Rune");
        rune.Transform.SetParent(field.Transform, false);
        rune.Transform.LocalPosition = new Vector3(1, 1, 0);
        var sprite = rune.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite();
        sprite.size = new Vector2(0.5f, 0.75f);
        field.Spawn();

        var icon = template.NewFx(sprite);
        Assert.Equal(new Vector3(2, 2, 0), icon.Transform.Position);
        Assert.Same(sprite.sprite, icon.mainRenderer!.sprite);
        // The size is copied as the sprite has it, without the parent's scale, which goes into the
        // icon's own scale instead.
        Assert.Equal(new Vector2(0.5f, 0.75f), icon.mainRenderer.size);
        for (var i = 0; i < 8; i++)
            EngineHost.RunFrame(0.02f);
        // The end scale is the sprite's world scale times targetScale: (2, 2, 1) × 1.5 = (3, 3,
        // 1.5). The 0.16 s run outlasts the 0.1 s growth.
        Assert.Equal(new Vector3(3, 3, 1.5f), icon.Transform.LocalScale);
    }
}
