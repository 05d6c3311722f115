/*
 * Instantiates shipped bricks under the scene's effect root, acts on them as play would, and reads
 * the result from renderers, materials and particle systems. The tests cover the blink overlay,
 * frames that differ from their base only in colour, the shards of a broken pane, the charge ring
 * and a core's outline. A frame is run after each brick is made, before its looks are read or it
 * is acted on. The constructor sets the static content path that the loads rely on.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.FX;

/// <summary>What the shipped bricks show of what is done to them and of what they are about to do.</summary>
public class BrickLookTests
{
    readonly FxScene scene = new();

    public BrickLookTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
    }

    [Theory]
    [InlineData("bricks/sturdy")]
    [InlineData("bricks/glass")]
    [InlineData("bricks/gate")]
    [InlineData("bricks/core")]
    [InlineData("bricks/magma-heart")]
    public void A_struck_brick_flashes_in_the_strikers_colour_for_the_asked_time_then_goes_dark(string address)
    {
        // The request the tolling knell lays on every brick its ring reaches.
        var knell = Content.Load<SceneObject>("effects/tolling-knell").GetComponent<DamageBeTriggerEffect>()!;
        // Colour and duration come from the shipped effect, so the test keeps holding when that
        // content is retuned.
        var request = knell.targetBrickBlink;
        var brick = SceneObject.Instantiate(Content.Load<SceneObject>(address), scene.fxRoot).GetComponent<ReflectionBrick>()!;
        FxScene.Frame();
        var overlay = brick.blinkController!.mainRenderer!;
        Assert.False(overlay.Enabled);

        brick.Blink(request);
        FxScene.Frame();
        Assert.True(overlay.Enabled);
        Assert.Equal(request.blinkColor, overlay.Material.GetColor(BlinkEffectController.COLOR_KEY));
        Assert.Equal(brick.brickRenderer!.Transform.Position, overlay.Transform.Position);

        FxScene.Frames((int)MathF.Ceiling(request.blinkTime / 0.02f) + 1);
        Assert.False(overlay.Enabled);
    }

    /// <summary>
    /// Each row pairs a frame with the base pane it must match in everything but colour.
    /// </summary>
    [Theory]
    [InlineData("bricks/mirage-frame", "bricks/sturdy")]
    [InlineData("bricks/vane-iron", "bricks/sturdy")]
    [InlineData("bricks/watcher-kohl", "bricks/sturdy")]
    [InlineData("bricks/dial-bronze", "bricks/sturdy")]
    [InlineData("bricks/carillon-bronze", "bricks/bell")]
    [InlineData("bricks/clam-shell", "bricks/bell")]
    public void A_species_own_frame_is_its_base_pane_in_other_glass_and_takes_blows_the_same(string frame, string pane)
    {
        ReflectionBrick Make(string address) =>
            SceneObject.Instantiate(Content.Load<SceneObject>(address), scene.fxRoot).GetComponent<ReflectionBrick>()!;
        var own = Make(frame);
        var plain = Make(pane);
        FxScene.Frame();
        Assert.NotEqual(
            plain.brickRenderer!.Material.GetColor(ReflectionBrick.MAIN_COLOR_KEY),
            own.brickRenderer!.Material.GetColor(ReflectionBrick.MAIN_COLOR_KEY)
        );
        // Health, threat, number of powers and collider size are compared one by one, so a change
        // to a base pane must be carried over to its frames.
        Assert.Equal(plain.maxHp, own.maxHp);
        Assert.Equal(plain.threat, own.threat);
        Assert.Equal(plain.brickPowers.Count, own.brickPowers.Count);
        Assert.Equal(((RectBrickCollider)plain.brickCollider!).size, ((RectBrickCollider)own.brickCollider!).size);
        // Equal blows must leave equal health, which also catches a difference in how damage is
        // taken that the stored values would not show.
        own.Damage(25, default);
        plain.Damage(25, default);
        Assert.Equal(plain.EquivalenceHp, own.EquivalenceHp);
    }

    [Theory]
    [InlineData("bricks/glass")]
    [InlineData("bricks/sturdy")]
    [InlineData("bricks/spore")]
    [InlineData("bricks/umbra")]
    public void A_broken_pane_throws_shards_in_its_own_glass_colour(string address)
    {
        var brick = SceneObject.Instantiate(Content.Load<SceneObject>(address), scene.fxRoot).GetComponent<ReflectionBrick>()!;
        brick.Transform.Position = new Vector3(1, 2, 0);
        FxScene.Frame();
        // The blow is meant to exceed any listed pane's health, but Damage alone does not finish
        // the brick; CheckDestroy has to follow.
        brick.Damage(10000, default);
        // The step's end, as the enemy runs it for its bricks, commits the blow.
        brick.CheckDestroy(false);
        FxScene.Frame();
        Assert.False(brick.IsAlive);

        // The shatter effect is a separate object under the effect root, not a child of the brick,
        // so it is looked up there by component and name prefix.
        PositionFx? shatter = null;
        for (var i = 0; i < scene.fxRoot.ChildCount; i++)
            if (
                scene.fxRoot.GetChild(i).SceneObject.GetComponent<PositionFx>() is { } fx
                && fx.SceneObject.Name.StartsWith("Pane Shatter", StringComparison.Ordinal)
            )
                shatter = fx;
        Assert.NotNull(shatter);
        // The brick was moved to x = 1, so an effect left at the origin would fail here.
        Assert.Equal(1f, shatter!.Transform.Position.X, 2);
        var glass = brick.brickRenderer!.Material.GetColor(ReflectionBrick.MAIN_COLOR_KEY);
        // White is ruled out first, so the colour match below cannot pass on two untinted
        // materials.
        Assert.NotEqual(Color.white, glass);
        foreach (var part in new[] { "Shards", "Dust" })
        {
            var particles = shatter.Transform.Find(part)!.SceneObject.GetComponent<ParticleSystem>()!;
            Assert.Equal(glass, particles.startColor.color);
            Assert.True(particles.IsAlive());
        }
    }

    [Theory]
    [InlineData("bricks/magma-heart")]
    [InlineData("bricks/geode-heart")]
    [InlineData("bricks/spore-core")]
    [InlineData("bricks/bramble-heart")]
    [InlineData("bricks/firefly-queen")]
    [InlineData("bricks/moth-heart")]
    public void A_heart_with_a_power_fills_its_charge_ring_as_the_power_comes_due(string address)
    {
        var brick = SceneObject.Instantiate(Content.Load<SceneObject>(address), scene.fxRoot).GetComponent<ReflectionBrick>()!;
        FxScene.Frame();
        // Powers are enabled before time is passed, so that the charge has something to count.
        brick.EnableBrickPowers();
        var ring = brick.progressDisplayer!.targetRenderer!;
        var fills = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            // Time is fed straight to the brick, 40 steps of 0.05, without running scene frames;
            // the ring's material must be up to date after each call.
            brick.OnPassTime(0.05f);
            fills.Add(ring.Material.GetFloat("_Fill"));
        }
        // Two seconds of a charge that takes several: it climbs and stays within the ring.
        Assert.All(fills, f => Assert.InRange(f, 0f, 1f));
        // The fill must rise by more than 0.05 between the first and last sample, so a ring stuck
        // at one value fails. The message gives both ends.
        Assert.True(fills[^1] > fills[0] + 0.05f, $"{fills[0]} to {fills[^1]}");
        Assert.True(ring.Enabled && ring.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_core_draws_its_breathing_gilt_outline_in_as_it_appears_and_loses_it_as_it_falls()
    {
        var core = SceneObject.Instantiate(Content.Load<SceneObject>("bricks/core"), scene.fxRoot).GetComponent<CoreReflectionBrick>()!;
        var outline = core.outlineObjFx!.targetRenderer!;
        // Twenty-five frames of 0.02 give the outline half a second to fade in.
        FxScene.Frames(25);
        Assert.InRange(outline.color.a, 0.7f, 0.9f);
        Assert.True(outline.color.r > outline.color.b, "gilt, not a threat's magenta or a status colour");
        // The starting values lie outside the expected scales, so the first sample replaces both.
        var (least, most) = (float.MaxValue, 0f);
        // Seventy frames, or 1.4 seconds, must be long enough to catch both the smallest and the
        // largest scale of the breathing.
        for (var i = 0; i < 70; i++)
        {
            FxScene.Frame();
            least = MathF.Min(least, outline.Transform.LocalScale.X);
            most = MathF.Max(most, outline.Transform.LocalScale.X);
        }
        // It breathes, gently.
        Assert.InRange(least, 0.98f, 1.02f);
        // The two ranges do not overlap, so an outline that keeps one size fails one of them.
        Assert.InRange(most, 1.05f, 1.1f);

        core.CoreCompleteDestroy();
        FxScene.Frames(25);
        // Either ending will do: the object is switched off, or its alpha has dropped to 0.05 or
        // less.
        Assert.False(outline.SceneObject.ActiveInHierarchy && outline.color.a > 0.05f, $"still shown at {outline.color.a}");
    }
}
