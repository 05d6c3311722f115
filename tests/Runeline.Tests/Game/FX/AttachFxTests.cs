/*
 * Attaches effects to a target transform and checks how they follow it, let go of it and return
 * for another use. Each test sets up a template first, because NewAttach hands out an instance
 * that carries the template's settings, and then steps the scene and reads that instance. Release
 * has two stages: hasUnattach turns true at once or at a planned time, and InUse turns false only
 * after the destroy delay. From then on the pool can give the same instance out again, so whatever
 * one use changed must be restored for the next.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

public class AttachFxTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so every case starts with its own
    /// scene and pools.
    /// </summary>
    readonly FxScene scene = new();

    /// <summary>
    /// The default delay of 0.1 is five frames of 0.02, which is why the tests run six or more
    /// frames before they expect an instance to be free.
    /// </summary>
    static AttachFx MakeTemplate(float destroyDelay = 0.1f)
    {
        var template = FxScene.Template<AttachFx>();
        template.destoryDelay = destroyDelay;
        return template;
    }

    [Fact]
    public void An_aura_rides_on_its_ball_and_a_planned_release_comes_once_engine_time_passes_it()
    {
        var ball = FxScene.Target(new Vector3(1, 1, 0));
        var fx = MakeTemplate().NewAttach(ball);
        fx.Unattach(0.05f);
        ball.Position = new Vector3(2, 3, 0);
        FxScene.Frame();
        // The aura takes the ball's x and y but sits one unit lower in z, at -1 for a ball at 0.
        Assert.Equal(new Vector3(2, 3, -1), fx.Transform.Position);
        Assert.False(fx.hasUnattach);
        // One frame has passed 0.02 of the planned 0.05; two more bring it to 0.06, past the due
        // time.
        FxScene.Frames(2);
        Assert.True(fx.hasUnattach);
        Assert.Null(fx.fakeParent);
        FxScene.Frames(6);
        Assert.False(fx.InUse);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_switched_off_parent_ends_the_attachment_unless_it_is_kept(bool keepWhenDisable, bool released)
    {
        var ball = FxScene.Target(Vector3.Zero);
        var template = MakeTemplate();
        template.keepWhenDisable = keepWhenDisable;
        var fx = template.NewAttach(ball);
        ball.SceneObject.SetActive(false);
        // The parent moves after it is switched off, so a kept aura proves that it still follows
        // by reaching x = 4.
        ball.Position = new Vector3(4, 0, 0);
        FxScene.Frame();
        Assert.Equal(released, fx.hasUnattach);
        if (!released)
            Assert.Equal(4, fx.Transform.Position.X);
    }

    [Fact]
    public void A_destroyed_parent_releases_the_aura_and_a_second_release_does_nothing()
    {
        var ball = FxScene.Target(Vector3.Zero);
        var template = MakeTemplate();
        template.exitParticle = FxScene.Template<PositionFx>("Exit");
        template.exitParticle.lifeTime = 0.05f;
        var fx = template.NewAttach(ball);
        SceneObject.Destroy(ball.SceneObject);
        FxScene.Frame();
        FxScene.Frame();
        Assert.True(fx.hasUnattach);
        fx.Unattach();
        // The exit effect is still playing, so none lies idle yet.
        Assert.Equal(0, scene.game.ObjPoolManager.IdleCount(template.exitParticle));
        FxScene.Frames(10);
        // Exactly one idle copy shows that the second Unattach spawned no further exit effect; two
        // spawned together would leave two here.
        Assert.Equal(1, scene.game.ObjPoolManager.IdleCount(template.exitParticle));
    }

    [Fact]
    public void Stages_and_counters_play_the_matching_particle_systems()
    {
        var template = MakeTemplate();
        for (var i = 0; i < 4; i++)
        {
            template.countParticles.Add(FxScene.Child<ParticleSystem>(template, "Count" + i));
            template.stageParticles.Add(FxScene.Child<ParticleSystem>(template, "Stage" + i));
        }
        // With playOnAwake off, a counter system can be playing only because SetCounter started
        // it.
        foreach (var p in template.countParticles)
            p.playOnAwake = false;
        var fx = template.NewAttach(FxScene.Target(Vector3.Zero));
        fx.SetCounter(2);
        // A counter is cumulative: 2 plays the first two systems.
        Assert.Equal(new[] { true, true, false, false }, fx.countParticles.Select(p => p.IsPlaying).ToArray());
        fx.SetStage(3);
        // A stage is exclusive and counts from one: 3 plays only the system at index 2, and 0
        // below plays none.
        Assert.Equal(new[] { false, false, true, false }, fx.stageParticles.Select(p => p.IsPlaying).ToArray());
        fx.SetStage(0);
        Assert.All(fx.stageParticles, p => Assert.False(p.IsPlaying));
    }

    [Fact]
    public void Fading_compounds_within_one_use_and_the_next_use_starts_at_full_alpha()
    {
        var template = MakeTemplate();
        var glow = FxScene.Child<ParticleSystem>(template, "Glow");
        glow.startColor = new ParticleColor
        {
            mode = ParticleColorMode.Gradient,
            color = new Color(1, 1, 1, 0.8f),
            gradient = new Gradient(new Color(1, 0, 0, 0.8f), new Color(0, 0, 1, 0.4f)),
        };
        template.setAlphaParticles.Add(glow);
        template.particle = glow;
        glow.emission.rateOverTimeMultiplier = 2;

        var fx = template.NewAttach(FxScene.Target(Vector3.Zero));
        // Alpha multiplies into the current value, so two halvings turn 0.8 into 0.2 and the
        // second gradient key from 0.4 into 0.1. The emission multiplier works from the template's
        // rate instead: 2 times 3 stays 6 after a second call, not 18.
        fx.SetFxAlpha(0.5f);
        fx.SetFxAlpha(0.5f);
        fx.SetEmmitRateMul(3);
        fx.SetEmmitRateMul(3);
        var c = fx.setAlphaParticles[0].startColor;
        Assert.Equal(0.2f, c.color.a, 5);
        Assert.Equal(0.1f, c.gradient!.alphaKeys[1].alpha, 5);
        Assert.Equal(6, fx.particle!.emission.rateOverTimeMultiplier);

        fx.Unattach();
        FxScene.Frames(10);
        Assert.False(fx.InUse);
        var again = template.NewAttach(FxScene.Target(Vector3.Zero));
        // The pool must return the very same instance, or the checks below would say nothing about
        // resetting a used one. They read c again without fetching it anew, so the reset has to
        // show through that same colour object.
        Assert.Same(fx, again);
        Assert.Equal(0.8f, c.color.a, 5);
        Assert.Equal(0.4f, c.gradient.alphaKeys[1].alpha, 5);
        Assert.Equal(2, again.particle!.emission.rateOverTimeMultiplier);
    }

    [Fact]
    public void A_distortion_aura_moves_the_screen_distortion_with_it_and_lets_go_on_release()
    {
        var template = MakeTemplate();
        template.distortionArea = true;
        var ball = FxScene.Target(new Vector3(1, 2, 0));
        var fx = template.NewAttach(ball).SetFxScale(1.5f);
        // The shader globals are read only after a frame, which lets the aura write its position
        // and radius.
        FxScene.Frame();
        Assert.Equal(new System.Numerics.Vector4(1, 2, 0, 0), ShaderGlobals.GetVector("_DistortionCenter"));
        Assert.Equal(1.5f, ShaderGlobals.GetFloat("_DistortionRadius"));
        ((AttachFx)fx).Unattach();
        // No frame runs between the release and this check, so Unattach itself must clear the
        // radius.
        Assert.Equal(0f, ShaderGlobals.GetFloat("_DistortionRadius"));
    }

    [Fact]
    public void A_stage_aura_plays_the_look_its_number_picks_clamped_to_the_list()
    {
        var template = FxScene.Template<StageAttachFx>();
        for (var i = 0; i < 3; i++)
        {
            var p = FxScene.Child<ParticleSystem>(template, "Look" + i);
            p.playOnAwake = false;
            template.dedicatedStageParticles.Add(p);
        }
        // The value 7.9 lies far beyond three looks, so the pick is clamped to the last one, index
        // 2.
        template.stageValue = Runeline.Tools.Values.ValueFunction.Parse("7.9");
        var fx = (StageAttachFx)template.NewAttach(FxScene.Target(Vector3.Zero));
        fx.UpdateStageParticle();
        Assert.Equal(new[] { false, false, true }, fx.dedicatedStageParticles.Select(p => p!.IsPlaying).ToArray());
        fx.Unattach();
        // This checks emission and not playing, since particles already in the air may outlive the
        // release.
        Assert.All(fx.dedicatedStageParticles, p => Assert.False(p!.IsEmitting));
    }
}
