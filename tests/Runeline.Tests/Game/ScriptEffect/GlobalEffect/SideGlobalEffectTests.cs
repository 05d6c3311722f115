/*
 * Checks what particular global effects do to the side they run on: its cores, bricks, balls,
 * clock and prophecies. A test configures a template, starts it with NewEffect and reads the
 * outcome from the manager, the running copy or the field. The fields start the game those effects
 * act in, so one must exist before an effect is started. Starting an effect with a unique string
 * again adds to the running copy, while effects without one pile up as separate copies.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Game.ScriptEffect.BrickEffects;
using Runeline.Tools.Values;

namespace Runeline.Tests.Game.ScriptEffect.GlobalEffects;

public sealed class SideGlobalEffectTests
{
    /// <summary>
    /// The template is not running yet, so callers may still change its fields, the 10 second
    /// duration included, before NewEffect makes the copy that counts.
    /// </summary>
    static T Effect<T>(ReflectionFaction faction, string unique = "")
        where T : GlobalEffect, new()
    {
        var effect = new SceneObject(typeof(T).Name).AddComponent<T>();
        effect.duration = 10f;
        effect.faction = faction;
        effect.uniqueString = unique;
        return effect;
    }

    [Fact]
    public void Lightning_overloads_the_enemy_past_its_charge_limit_and_then_strikes_its_first_core()
    {
        using var f = new BrickEffectField(coreHp: 1000);
        var overload = Effect<GlobalEffect>(ReflectionFaction.Enemy, "overload");
        var lightning = Effect<LightningGlobalEffect>(ReflectionFaction.Enemy, "lightning");
        lightning.maxStack = 3;
        lightning.overloadEffect = overload;
        lightning.overloadDamageFunc = StatusValueFunction.Parse("50");
        var manager = f.Game.GlobalEffectManager;

        for (var i = 0; i < 3; i++)
            lightning.NewEffect(0, 0, 1);
        // Three charges fill the limit of 3 without an overload; the fourth start passes it, sets
        // the charge back to 0 and starts the overload effect.
        Assert.Equal(3, LightningGlobalEffect.chargeStack);
        Assert.False(manager.CheckUnique(overload));

        lightning.NewEffect(0, 0, 1);
        Assert.Equal(0, LightningGlobalEffect.chargeStack);
        Assert.True(manager.CheckUnique(overload));
        // The spent lightning is gone after this step, so the next start is a fresh one. It finds
        // the overload still running and strikes the core for 50 without adding any charge.
        BrickEffectField.Step();
        Assert.False(manager.CheckUnique(lightning));

        lightning.NewEffect(0, 0, 1);
        Assert.Equal(50f, f.core.MaxHp - f.core.TempHp, 3);
        Assert.Equal(0, LightningGlobalEffect.chargeStack);
    }

    [Fact]
    public void A_weak_clear_halves_the_prophecies_and_a_forced_clear_ends_them()
    {
        using var f = new BrickEffectField();
        var prophecy = Effect<ProphecyGlobalEffect>(ReflectionFaction.Witch, "prophecy");
        var manager = f.Game.GlobalEffectManager;
        prophecy.NewEffect(0, 0, 3);
        // The second start adds its stacks to the running copy: 3 and 2 make 5.
        prophecy.NewEffect(0, 0, 2);
        Assert.Equal(5, manager.GetProphecy());

        manager.ClearAllEffect(false);
        // Halving rounds down, so the clears go 5, 2, 1, 0. At 0 the effect is still listed, and
        // only the forced clear removes it.
        Assert.Equal(2, manager.GetProphecy());
        manager.ClearAllEffect(false);
        manager.ClearAllEffect(false);
        Assert.Equal(0, manager.GetProphecy());
        Assert.Single(manager.PlayerEffectList);

        manager.ClearAllEffect(true);
        Assert.Empty(manager.PlayerEffectList);
    }

    [Fact]
    public void A_brick_wide_effect_lends_its_handlers_only_to_the_bricks_it_names_while_it_runs()
    {
        using var f = new BrickEffectField(bricks: 2);
        f.bricks[1].globalCheckString = "shell";
        var armour = Effect<BrickEffectGlobalEffect>(ReflectionFaction.Enemy);
        armour.duration = 1f;
        armour.allBrickEffects.Add(BrickEffectField.Template<NormalDefenceBrickEffectHandler>(h => h.defenceRate = 0.5f));
        // The condition sits on the template's own object and is assigned to it before the start,
        // so the running copy comes with its filter.
        var filter = armour.SceneObject.AddComponent<CheckStringBrickGlobalEffectCondition>();
        filter.targetStrings.Add("shell");
        armour.brickEffectCondition = filter;
        var copy = (BrickEffectGlobalEffect)armour.NewEffect(0, 0, 1);
        // A step has to run before the handlers take hold on the bricks. A rate of 1 is neutral,
        // so the brick without the shell string shows no change.
        BrickEffectField.Step();

        Assert.Equal(0.5f, f.bricks[1].TotalDefenceRate);
        Assert.Equal(1f, f.bricks[0].TotalDefenceRate);
        var handler = Assert.Single(copy.AllBrickEffects);
        Assert.True(handler.IsActive);

        // These steps outlast the one second duration. The extra frame then lets the destruction
        // of the lent handler go through.
        BrickEffectField.Steps(60);
        EngineHost.RunFrame(0.02f);
        Assert.Equal(1f, f.bricks[1].TotalDefenceRate);
        Assert.False(handler.Exists());
    }

    /// <summary>
    /// The last survivor value, 0.5, is the most that is added to the neutral rate of 1. Half of it
    /// is reached at 60 seconds and all of it at 120, so 300 seconds still gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 1.25f)]
    [InlineData(120f, 1.5f)]
    [InlineData(300f, 1.5f)]
    public void Bricks_take_more_damage_the_longer_a_battle_against_a_scaled_enemy_lasts(float battleTime, float rate)
    {
        using var f = new BrickEffectField();
        var manager = f.Game.GlobalEffectManager;
        Assert.Equal(1f, manager.GetFatigueDefenceRate());

        f.Game.EnemyManager.survivorValueByLevel = new List<float> { 0f, 0.2f, 0.5f };
        f.Game.EnemyManager.CurrentGameWorldLevelData = new WorldLevelData(2, 0, 0, 0, 0);
        var fatigue = Effect<FatigueDefenceGlobalEffect>(ReflectionFaction.Enemy);
        fatigue.duration = float.PositiveInfinity;
        fatigue.fatigueTimeBase = 60f;
        fatigue.fatigueTimePreSurvivor = 30f;
        fatigue.percentText = true;
        var running = fatigue.NewEffect(0, 0, 1);
        // The battle time is set directly after the effect has started and no step follows, so the
        // rate must come from the battle clock at the moment it is read. The icon shows only the
        // added part: 1.25 reads as 25%.
        MainGameUpdater.Instance.BattleTime = battleTime;

        Assert.Equal(rate, manager.GetFatigueDefenceRate(), 4);
        Assert.Equal(MathF.Round((rate - 1f) * 100f) + "%", running.GetNumberText());
    }

    [Fact]
    public void A_stackable_time_scale_compounds_with_every_stack_and_a_drain_grows_with_them()
    {
        using var f = new BrickEffectField();
        var slow = Effect<TimeScaleGlobalEffect>(ReflectionFaction.Witch, "slow");
        slow.timeScale = 0.8f;
        slow.stackable = true;
        var running = (TimeScaleGlobalEffect)slow.NewEffect(0, 0, 2);
        // Stacks multiply: 0.8 twice is 0.64, and a third stack gives 0.512. The empty set is
        // passed anew each time so that no call sees what another may have left in it.
        Assert.Equal(0.64f, running.GetPassTimeScale(new HashSet<string>()), 4);
        Assert.Contains(running, f.Game.InGameTimeScaleManager.Scalers);
        slow.NewEffect(0, 0, 1);
        Assert.Equal(0.512f, running.GetPassTimeScale(new HashSet<string>()), 4);

        var drain = Effect<PlayerDotGlobalEffect>(ReflectionFaction.Witch, "drain");
        drain.damagePreSecond = 5;
        drain.stackable = true;
        var draining = (PlayerDotGlobalEffect)drain.NewEffect(0, 0, 2);
        drain.NewEffect(0, 0, 1);
        Assert.Equal(15f, draining.CurrentDps);
        // Three stacks of 5 drain 15 a second, and the text shows the whole drain over the 10
        // second duration, 150.
        Assert.Equal(150f, draining.GetEffectTextValue());

        running.EndEffect(true);
        // The scaler is gone as soon as the effect ends, with no step in between; otherwise an
        // ended effect would go on slowing the clock.
        Assert.DoesNotContain(running, f.Game.InGameTimeScaleManager.Scalers);
    }

    [Fact]
    public void A_stutter_of_time_ends_after_its_cycles_whatever_its_duration()
    {
        using var f = new BrickEffectField();
        var stutter = Effect<TurnTimeScaleGlobalEffect>(ReflectionFaction.Witch, "stutter");
        // This is shorter than a single pause, so an effect that obeyed its duration would be gone
        // before the first check below; the cycle limit of 2 decides instead.
        stutter.duration = 0.1f;
        stutter.pauseDuration = 0.2f;
        stutter.jumpDuration = 0.2f;
        stutter.pauseTimeScale = 0.5f;
        stutter.jumpTimeScale = 1f;
        stutter.cycleLimit = 2;
        var running = (TurnTimeScaleGlobalEffect)stutter.NewEffect(0, 0, 1);
        var manager = f.Game.GlobalEffectManager;

        // The effect begins in its pause, so the pause scale applies before any frame has run.
        Assert.Equal(0.5f, running.GetPassTimeScale(new HashSet<string>()));
        EnemyField.Frames(0.5f);
        // Either sign of progress will do, since the check cares only that the effect has moved on
        // from its first pause and is still running.
        Assert.True(running.CycleCount >= 1 || running.JumpMode);
        Assert.Contains(running, manager.PlayerEffectList);
        EnemyField.Frames(3f);
        Assert.DoesNotContain(running, manager.PlayerEffectList);
        Assert.Equal(2, running.CycleCount);
    }

    /// <summary>
    /// The first level gives the base interval of 12. Each further level adds 0.5 to the rate, so
    /// level 3 runs at twice the rate and the interval is 12 / 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(1f, 12f)]
    [InlineData(3f, 6f)]
    public void Prophecies_come_faster_with_each_attribute_level(float level, float interval)
    {
        using var f = new BrickEffectField();
        var manager = f.Game.GlobalEffectManager;
        manager.baseProphecyInterval = 12f;
        manager.prophecyRatePerLevel = 0.5f;
        f.Game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.Prophecy, value = level });
        Assert.Equal(interval, manager.ProphecyInterval, 4);
    }

    [Fact]
    public void Spell_lines_age_by_the_product_of_the_spell_line_effects()
    {
        using var f = new BrickEffectField();
        var half = Effect<SpellLineGlobalEffect>(ReflectionFaction.Witch);
        half.passTimeScale = 0.5f;
        // Without a unique string the two starts make two copies, and their scales multiply: 0.5
        // times 0.5 is 0.25.
        half.NewEffect(0, 0, 1);
        half.NewEffect(0, 0, 1);
        Assert.Equal(0.25f, f.Game.GlobalEffectManager.SpellLinePassTimeScale);
    }

    [Fact]
    public void Shared_ball_effects_reach_the_balls_of_their_own_side_and_main_only_ones_only_main_balls()
    {
        new BallField();
        // Returns the ball effect held by the running copy and not the template, because the balls
        // are compared against that very instance.
        BallEffectBase Shared(ReflectionFaction side, bool onlyMain)
        {
            var global = Effect<BallEffectGlobalEffect>(side);
            global.allBallEffect = EffectBench.Template<DurationBallEffect>($"{side} {onlyMain}", e => e.duration = 5f);
            global.onlyWorkOnMain = onlyMain;
            return ((BallEffectGlobalEffect)global.NewEffect(0, 0, 1)).AllBallEffect!;
        }
        var mainOnly = Shared(ReflectionFaction.Witch, true);
        var everyBall = Shared(ReflectionFaction.Witch, false);
        var enemySide = Shared(ReflectionFaction.Enemy, true);
        BallField.Step();
        ReflectionBall Ball<T>(ReflectionFaction faction, Action<T>? setup = null)
            where T : ReflectionBall, new()
        {
            var ball = new SceneObject(typeof(T).Name).AddComponent<T>();
            ball.faction = faction;
            setup?.Invoke(ball);
            return ball;
        }

        Assert.Equal(new[] { mainOnly, everyBall }, Ball<MainReflectionBall>(ReflectionFaction.Witch).WorkingBallEffects);
        // A main ball whose counterMainBall is off loses the main-only effect but keeps the
        // general one.
        Assert.Equal(new[] { everyBall }, Ball<MainReflectionBall>(ReflectionFaction.Witch, b => b.counterMainBall = false).WorkingBallEffects);
        // On the enemy side a simple ball does receive an effect marked main-only, so the mark
        // does not shut it out there. The General faction below belongs to neither side and gets
        // nothing.
        Assert.Equal(new[] { enemySide }, Ball<SimpleReflectionBall>(ReflectionFaction.Enemy).WorkingBallEffects);
        Assert.Empty(Ball<SimpleReflectionBall>(ReflectionFaction.General).WorkingBallEffects);
    }

    [Fact]
    public void A_prophecy_ball_is_out_one_at_a_time_and_the_next_waits_a_full_interval_after_it_has_gone()
    {
        // Level 1 keeps the prophecy interval at its base value, so the 0.05 set below is the real
        // wait.
        var field = new BallField(configure: g => g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.Prophecy, value = 1f }));
        var manager = field.game.GlobalEffectManager;
        manager.baseProphecyInterval = 0.05f;
        manager.prophecyBall = BallField.Template<SimpleReflectionBall>("Prophecy");
        // The interval and the ball are set before the battle is made ready, so that the first
        // wait is already counted with them.
        manager.OnBattleReady();
        int Out() => field.Balls.AllBalls.Count(b => b.Exists());

        BallField.Step();
        BallField.Step();
        Assert.Equal(0, Out());
        // The interval is longer than two steps but no longer than three, so the ball appears on
        // the third.
        BallField.Step();
        Assert.Equal(1, Out());
        // Ten steps span several intervals, yet no second ball comes while the first is out.
        for (var i = 0; i < 10; i++)
            BallField.Step();
        Assert.Equal(1, Out());

        SceneObject.Destroy(field.Balls.AllBalls[0].SceneObject);
        // The pending destruction is carried out here, so that the very next step already finds
        // the ball gone.
        World.Current.ProcessDestroys();
        // The step that finds it gone sets the next time; two more steps stay within the interval.
        for (var i = 0; i < 3; i++)
            BallField.Step();
        Assert.Equal(0, Out());
        BallField.Step();
        Assert.Equal(1, Out());
    }

    [Fact]
    public void An_effect_for_every_main_ball_gives_each_another_copy_at_each_refresh_and_takes_them_all_back()
    {
        new BallField();
        var first = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        var second = BallField.Spawn<MainReflectionBall>(new Vector2(1, 0));
        var shot = BallField.Spawn<SimpleReflectionBall>(new Vector2(2, 0));
        BallField.Step();
        var template = EffectBench.Template<DurationBallEffect>("every main ball", e => e.duration = 5f);
        var apply = Effect<ApplyBallEffectGlobalEffect>(ReflectionFaction.Witch, "apply");
        apply.applyBallEffect = template;
        // Counts by template, since each ball holds its own copies, and leaves out effects that
        // are already detached but still listed.
        int Copies(ReflectionBall ball) => ball.BallEffects.Count(e => e.OriginPrefab == template && !e.unattached);

        var running = apply.NewEffect(0, 0, 1);
        // The unique string turns the second start into a refresh, which hands each main ball one
        // more copy: 2 and 2. The simple ball gets none.
        apply.NewEffect(0, 0, 1);
        Assert.Equal(new[] { 2, 2, 0 }, new[] { Copies(first), Copies(second), Copies(shot) });

        // Ending the one running effect takes back the copies from the first start and from the
        // refresh alike.
        running.EndEffect(true);
        Assert.Equal(new[] { 0, 0 }, new[] { Copies(first), Copies(second) });
    }
}
