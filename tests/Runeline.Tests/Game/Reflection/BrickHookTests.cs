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
        EngineHost.ResetAll();
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        MainGameUpdater.Instance.GameTime = 1f;
        enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
    }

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
        brick.SetHpScale(1.5f);

        EngineHost.RunFrame(0.02f);

        Assert.Equal(60f, brick.CurrentHp);
        Assert.Same(brick, power.owner);
        Assert.Equal(2, brick.brickInfoUi.infoDatas.Count);
    }

    [Fact]
    public void A_switched_off_brick_runs_none_of_its_powers_and_a_fallen_one_pauses_its_effects()
    {
        var brick = Bricks.Make(enemy, 40f);
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        EngineHost.RunFrame(0.02f);

        brick.OnPassTime(0.02f);
        Assert.Equal(new[] { "pass" }, power.calls);

        brick.SceneObject.SetActive(false);
        brick.OnPassTime(0.02f);
        Assert.Single(power.calls);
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
        Assert.False(display.targetRenderer.Material.HasProperty("_Progress"));

        var power = new SceneObject("Power").AddComponent<ProbePower>();
        power.progress = 0.75f;
        brick.brickPowers.Add(power);
        brick.OnPassTime(0.02f);
        Assert.Equal(0.75f, display.targetRenderer.Material.GetFloat("_Progress"));
    }

    [Fact]
    public void The_warning_shows_only_on_a_brick_with_powers()
    {
        var brick = Bricks.Make(enemy, 40f);
        brick.warningObj = new SceneObject("Warning");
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

        brick.UpdateBrickDefenceEffect();
        Assert.Null(brick.currentDefenceFx1);

        var shield = new SceneObject("Shield").AddComponent<ProbeDefence>();
        shield.firstLook = true;
        brick.AddBrickEffect(shield);
        brick.UpdateBrickDefenceEffect();
        var look = brick.currentDefenceFx1;
        Assert.NotNull(look);
        Assert.NotSame(brick.defenceFx1, look);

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
        Assert.Equal(1f, material.GetFloat(ReflectionBrick.SHADER_LERP_VALUE));
        brick.CheckDestroy(false);
        Assert.Equal(0.75f, material.GetFloat(ReflectionBrick.SHADER_LERP_VALUE));

        brick.MoveRendererEnterPause();
        Assert.Equal(-21f, brick.Transform.LocalPosition.Z);
        brick.MoveRendererExitPause();
        Assert.Equal(0f, brick.Transform.LocalPosition.Z);
    }
}
