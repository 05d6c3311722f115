/*
 * Checks how a brick passes game events on to its powers and effects, and how its look follows its
 * state. The constructors reset the global state, and xUnit runs them anew for each test; the
 * shared "Engine" collection keeps the classes from running in parallel over the same singletons.
 * A typical test builds bricks with the Bricks fixture, runs one frame to start them, calls a hook
 * or deals damage, then reads the probes or the material. Damage alone does not change the look:
 * CheckDestroy, called directly or through FieldEnemy.EndStep, commits it.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class BrickHookTests
{
    readonly FieldEnemy enemy;

    public BrickHookTests()
    {
        // The resets come first, so that the settings and the enemy below are not laid over state
        // left by an earlier test.
        EngineHost.ResetAll();
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        MainGameUpdater.Instance.GameTime = 1f;
        enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
    }

    /// <summary>
    /// Gives the brick a renderer and returns its material, through which a test reads the values
    /// the brick writes.
    /// </summary>
    static Material Look(ReflectionBrick brick)
    {
        var renderer = brick.SceneObject.AddComponent<SpriteRenderer>();
        brick.brickRenderer = renderer;
        return renderer.Material;
    }

    [Fact]
    public void A_brick_starts_at_its_scaled_hit_points_with_its_powers_bound_and_their_info_listed()
    {
        var brick = Bricks.Make(enemy, 40f);
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        brick.brickInfoUi = new SceneObject("Info").AddComponent<BrickInfoUi>();
        brick.additionInfoDatas.Add(new BrickInfoData());
        // Set before the first frame, so the brick starts at 40 × 1.5 = 60.
        brick.SetHpScale(1.5f);

        EngineHost.RunFrame(0.02f);

        Assert.Equal(60f, brick.CurrentHp);
        Assert.Same(brick, power.owner);
        // One entry comes from the brick itself and one from the probe power.
        Assert.Equal(2, brick.brickInfoUi.TotalDatas.Count);
    }

    [Fact]
    public void A_switched_off_brick_runs_none_of_its_powers_and_a_fallen_one_pauses_its_effects()
    {
        var brick = Bricks.Make(enemy, 40f);
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        EngineHost.RunFrame(0.02f);

        brick.OnPassTime(0.02f);
        // Exactly one entry: the step made by hand. The frame that started the brick left no call
        // of its own in the list.
        Assert.Equal(new[] { "pass" }, power.calls);

        brick.SceneObject.SetActive(false);
        brick.OnPassTime(0.02f);
        // Still the one entry from before, so the step on the inactive object did not reach the
        // power.
        Assert.Single(power.calls);
    }

    [Fact]
    public void A_core_s_damage_power_steps_after_the_core_s_own_powers_and_effects()
    {
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 40f);
        // The three sources write to one log, since separate records could not show which of them
        // stepped first.
        var log = new List<string>();
        var listed = new SceneObject("Listed").AddComponent<ProbePower>();
        listed.onPass = () => log.Add("listed power");
        core.brickPowers.Add(listed);
        var coreDamage = new SceneObject("CoreDamage").AddComponent<ProbePower>();
        coreDamage.onPass = () => log.Add("core-damage power");
        // Held in a field of its own and not in brickPowers, so its place in the step is separate
        // from the listed powers.
        core.coreDamageBrickPower = coreDamage;
        EngineHost.RunFrame(0.02f);
        var effect = new SceneObject("Effect").AddComponent<ProbeDefence>();
        effect.onPass = () => log.Add("effect");
        core.AddBrickEffect(effect);
        // Refreshed between adding the effect and the step, whose log must contain the effect.
        core.UpdateAllBrickEffectList();

        core.OnPassTime(0.02f);

        Assert.Equal(new[] { "listed power", "effect", "core-damage power" }, log);
    }

    [Fact]
    public void The_progress_display_shows_the_first_power_and_stays_unwritten_without_one()
    {
        var brick = Bricks.Make(enemy, 40f);
        var displayObj = new SceneObject("Progress");
        var display = displayObj.AddComponent<RendererFloatSetter>();
        display.targetRenderer = displayObj.AddComponent<SpriteRenderer>();
        display.keyString = "_Progress";
        brick.progressDisplayer = display;
        EngineHost.RunFrame(0.02f);

        brick.OnPassTime(0.02f);
        // Asks whether the property exists instead of reading it, which tells "never written"
        // apart from a written 0.
        Assert.False(display.targetRenderer.Material.HasProperty("_Progress"));

        var power = new SceneObject("Power").AddComponent<ProbePower>();
        // Differs from the probe's default of 0.25, so the value read below must come from this
        // power's current progress.
        power.progress = 0.75f;
        // Added after the brick has started; the next step must pick it up without any further
        // call.
        brick.brickPowers.Add(power);
        brick.OnPassTime(0.02f);
        Assert.Equal(0.75f, display.targetRenderer.Material.GetFloat("_Progress"));
    }

    [Fact]
    public void The_warning_shows_only_on_a_brick_with_powers()
    {
        var brick = Bricks.Make(enemy, 40f);
        brick.warningObj = new SceneObject("Warning");
        // Hidden at first, so the False below shows that the first SetWarning call switched
        // nothing on.
        brick.warningObj.SetActive(false);

        brick.SetWarning(true);
        Assert.False(brick.warningObj.ActiveSelf);

        brick.brickPowers.Add(new SceneObject("Power").AddComponent<ProbePower>());
        brick.SetWarning(true);
        Assert.True(brick.warningObj.ActiveSelf);
    }

    [Fact]
    public void Defence_looks_are_made_only_when_an_effect_asks_for_them()
    {
        var brick = Bricks.Make(enemy, 40f);
        var template = new SceneObject("Shield Look");
        brick.defenceFx1 = template.AddComponent<BrickShieldFx>();
        brick.defenceFxRoot = brick.Transform;
        EngineHost.RunFrame(0.02f);

        // The template and its root are already set here, so the missing look is due only to no
        // effect asking for one.
        brick.UpdateBrickDefenceEffect();
        Assert.Null(brick.currentDefenceFx1);

        var shield = new SceneObject("Shield").AddComponent<ProbeDefence>();
        // Drives EnableBrickDefence; the probe's second defence flag stays false, so only the
        // first look is in play.
        shield.firstLook = true;
        brick.AddBrickEffect(shield);
        brick.UpdateBrickDefenceEffect();
        var look = brick.currentDefenceFx1;
        Assert.NotNull(look);
        // The look is an object apart from the template, which stays as it was for further use.
        Assert.NotSame(brick.defenceFx1, look);

        // A repeated update with the same effect keeps the existing look and does not make
        // another.
        brick.UpdateBrickDefenceEffect();
        Assert.Same(look, brick.currentDefenceFx1);
    }

    [Fact]
    public void Hooks_reach_every_power_in_order()
    {
        var brick = Bricks.Make(enemy, 40f);
        var first = new SceneObject("A").AddComponent<ProbePower>();
        var second = new SceneObject("B").AddComponent<ProbePower>();
        brick.brickPowers.Add(first);
        brick.brickPowers.Add(second);
        EngineHost.RunFrame(0.02f);

        brick.OnReady();
        brick.OnClear();
        brick.Interrupt();
        brick.DisablePowerAndEffect();
        brick.EnableBrickPowers();
        brick.ShowPowerIcon();

        // One word for each call above, in the same order: DisablePowerAndEffect arrives as
        // "disable" and ShowPowerIcon as "icon". Comparing whole lists also shows that starting
        // the bricks added no call.
        var expected = new[] { "ready", "clear", "interrupt", "disable", "enable", "icon" };
        Assert.Equal(expected, first.calls);
        Assert.Equal(expected, second.calls);
    }

    [Fact]
    public void The_look_follows_committed_hit_points_and_a_pause_brings_tapped_bricks_forward()
    {
        var brick = Bricks.Make(enemy, 40f);
        var material = Look(brick);
        brick.brickInfoUi = new SceneObject("Info").AddComponent<BrickInfoUi>();
        EngineHost.RunFrame(0.02f);

        brick.Damage(10f, Bricks.Hit());
        // The hit has been dealt but not committed, so the look still shows full hit points.
        Assert.Equal(1f, material.GetFloat(ReflectionBrick.SHADER_LERP_VALUE));
        brick.CheckDestroy(false);
        // The commit writes the remaining share: (40 - 10) / 40 = 0.75.
        Assert.Equal(0.75f, material.GetFloat(ReflectionBrick.SHADER_LERP_VALUE));

        // The brick was made at depth 0, and leaving the pause must bring it back exactly there.
        brick.MoveRendererEnterPause();
        Assert.Equal(-21f, brick.Transform.LocalPosition.Z);
        brick.MoveRendererExitPause();
        Assert.Equal(0f, brick.Transform.LocalPosition.Z);
    }
}

[Collection("Engine")]
public class BrickLookTests
{
    public BrickLookTests()
    {
        EngineHost.ResetAll();
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        MainGameUpdater.Instance.GameTime = 1f;
    }

    [Fact]
    public void A_core_finds_its_bricks_depth_first_under_both_roots_without_itself()
    {
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        // Made without sub-bricks, so whatever the list holds later was found by the search.
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 10f);
        var root = new SceneObject("Root");
        var special = new SceneObject("Special");
        // Builds bare bricks without Bricks.Make, so they never enter the enemy's list and only
        // the transform tree leads the core to them.
        ReflectionBrick Under(Transform parent, string name)
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(parent, false);
            return o.AddComponent<ReflectionBrick>();
        }
        var a = Under(root.Transform, "A");
        var a1 = Under(a.Transform, "A1");
        var b = Under(root.Transform, "B");
        var s = Under(special.Transform, "S");
        // Puts the core beneath the very root it searches, so the search comes across it and has
        // to leave it out.
        core.Transform.SetParent(root.Transform, false);
        core.subBricksRoot = root.Transform;
        core.indenpendSpecialBricksRoot = special.Transform;

        core.FindSubBricks();

        // A1 before B shows depth before breadth, and S at the end shows that the special root is
        // searched second.
        Assert.Equal(new[] { a, a1, b, s }, core.subBricks);
    }

    [Fact]
    public void A_flash_shows_its_colour_fades_along_its_curve_and_ends_after_its_time()
    {
        var o = new SceneObject("Brick");
        var overlay = o.AddComponent<SpriteRenderer>();
        overlay.Enabled = false;
        var blink = o.AddComponent<BlinkEffectController>();
        blink.mainRenderer = overlay;
        o.Spawn();
        var red = new Color(1, 0, 0, 1);

        // A request that is not enabled must leave the overlay off, even though it carries a
        // colour and a time.
        blink.Blink(
            new BlinkEffectRequest
            {
                enable = false,
                blinkColor = red,
                blinkTime = 1f,
            }
        );
        Assert.False(overlay.Enabled);

        blink.Blink(
            new BlinkEffectRequest
            {
                enable = true,
                blinkColor = red,
                blinkTime = 0.5f,
                strengOverBlink = Curve.Linear(0, 1, 1, 0),
            }
        );
        Assert.True(overlay.Enabled);
        Assert.Equal(red, overlay.Material.GetColor(BlinkEffectController.COLOR_KEY));
        // A quarter second is half of the 0.5 s flash, and the curve falls from 1 to 0, so the
        // strength is about 0.5; the range leaves room for how the frame is counted.
        EngineHost.RunFrame(0.25f);
        Assert.InRange(overlay.Material.GetFloat(BlinkEffectController.ALPHA_KEY), 0.4f, 0.6f);
        // Now 0.75 s have passed in all, beyond the flash's 0.5 s.
        EngineHost.RunFrame(0.5f);
        Assert.False(overlay.Enabled);
    }

    [Fact]
    public void A_fade_ends_on_its_curve_s_last_value_and_can_switch_the_sprite_off()
    {
        var o = new SceneObject("Outline");
        // Stays inactive until both fades are listed. Switching it on then plays the first fade
        // without a PlayFx call.
        o.SetActive(false);
        var sprite = o.AddComponent<SpriteRenderer>();
        var fade = o.AddComponent<SpriteAlphaFx>();
        fade.targetRenderer = sprite;
        fade.datas.Add(new SpriteAlphaFxData { duration = 0.1f, curve = Curve.Linear(0, 0, 1, 1) });
        // With no duration, this fade must reach its last value, 0.25, within the PlayFx call; no
        // frame runs before the check.
        fade.datas.Add(new SpriteAlphaFxData { duration = 0f, curve = Curve.Linear(0, 1, 1, 0.25f) });
        o.Spawn();
        o.SetActive(true);
        // Ten frames of 0.02 s make 0.2 s, twice the first fade's length, so the sprite rests on
        // the curve's end.
        for (var i = 0; i < 10; i++)
            EngineHost.RunFrame(0.02f);
        Assert.Equal(1f, sprite.color.a);

        // Set only now, because the first fade had to finish with the object still active.
        fade.disableOnFinished = true;
        fade.PlayFx(1);
        Assert.Equal(0.25f, sprite.color.a);
        Assert.False(o.ActiveSelf);
    }
}

[Collection("Engine")]
public class UnyieldedBrickTests
{
    public UnyieldedBrickTests() => Runeline.Tests.Game.Managers.TestGame.Reset();

    [Fact]
    public void In_an_unyielding_run_a_fallen_brick_with_powers_stays_in_its_broken_look_until_its_core_falls()
    {
        var game = Runeline.Tests.Game.Managers.TestGame.Start(g => g.enemyManager.unyieldingValueByLevel.Add(0.5f));
        EngineHost.RunFrame(0.02f);
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        var brick = Bricks.Make(enemy, 20f, new Vector2(1, 0));
        var renderer = brick.SceneObject.AddComponent<SpriteRenderer>();
        brick.brickRenderer = renderer;
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        // Its 500 hit points are untouched by the hit below, so the brick falls while its core
        // still stands.
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 500f, brick);
        EngineHost.RunFrame(0.02f);
        Assert.True(brick.Unyielded);

        // 50 damage against 20 hit points brings the brick down, and EndStep commits the fall.
        brick.Damage(50f, Bricks.Hit());
        enemy.EndStep();

        Assert.True(brick.HasCompleteDestroy);
        // Counts as completely destroyed yet stays in the scene, and the checks below show the
        // destroyed look on and the power not disabled.
        Assert.True(brick.SceneObject.ActiveSelf);
        Assert.Equal(1, renderer.Material.GetInt(ReflectionBrick.DESTROYED_KEY));
        Assert.DoesNotContain("disable", power.calls);

        // Called directly, so the brick disappears without any wait for a delay.
        core.CoreCompleteDestroy();
        Assert.False(brick.SceneObject.ActiveSelf);
    }
}
