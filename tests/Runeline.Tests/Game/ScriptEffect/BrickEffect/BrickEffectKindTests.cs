/*
 * Puts the separate kinds of brick effect through real hits and game time: shields, ticking
 * damage, event slots, rate figures, guards, frost, locks, weak points and gathering effects. A
 * test sets up a template, lays it on bricks of a fresh BrickEffectField directly or through a
 * global effect, then reads the brick's figures or the records a probe node noted. Expected
 * numbers follow from the rates set in the test and from the helpers' defaults, such as three
 * bricks of 100 hit points and a duration of 100 s. Step sizes are chosen to land just before or
 * after a deadline, so changing one can change what a test proves.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

public sealed class BrickEffectKindTests
{
    /// <summary>
    /// Counts from full hit points, so it adds up the hits since the test began; tests that need
    /// the cost of a single hit compare before and after instead.
    /// </summary>
    static float Lost(ReflectionBrick brick) => brick.MaxHp - brick.TempHp;

    [Fact]
    public void A_shield_takes_its_share_and_a_drained_pool_fires_and_leaves_at_the_end_of_the_step()
    {
        using var f = new BrickEffectField(brickHp: 1000);
        var brick = f.bricks[0];
        ProbeBrickNode? dry = null;
        var big = Template<AbsorbBrickEffectHandler>(h =>
        {
            h.absorbLimit = 100;
            h.absorbRate = 0.5f;
        });
        var small = Template<AbsorbBrickEffectHandler>(h =>
        {
            h.absorbLimit = 10;
            h.absorbRate = 0.5f;
            dry = Node<ProbeBrickNode>(h);
            h.triggerOnOutOfAbsorb = dry;
        });
        var bigHandler = Apply(big, brick);
        var smallHandler = Apply(small, brick);
        Step();

        brick.Damage(40, Hit());
        // Half of 40 is 20, so the brick loses 20 and the big pool drops from 100 to 80. The small
        // pool holds 10, cannot cover a share of 20 and runs dry, but its stack stays until the
        // next step.
        Assert.Equal(20f, Lost(brick), 3);
        Assert.Equal(80f, bigHandler.StackAttributes[0].remainAbsorb);
        Assert.Equal(20f, bigHandler.StackAttributes[0].absorbedDamage);
        Assert.Equal(1, dry!.Count);
        Assert.Equal(1, smallHandler.Stacks);

        // A further hit in the same step finds the pool dry and fires the slot again.
        brick.Damage(2, Hit());
        Assert.Equal(2, dry.Count);
        Step();
        Assert.Equal(0, smallHandler.Stacks);
        Assert.Equal(1, bigHandler.Stacks);
        // The second hit of 2 took half, 1, from the 80 left, and the drained shield no longer
        // counts.
        Assert.Equal(79f, brick.TotalAbsorb);
    }

    [Fact]
    public void A_poison_ticks_over_time_as_damage_over_time_on_its_brick()
    {
        using var f = new BrickEffectField();
        var brick = f.bricks[0];
        var template = Template<EventTriggerBrickEffectHandler>(h =>
            h.triggerOverTime = Node<DamageBrickTriggerEffect>(
                h,
                n =>
                {
                    n.damage = Value("10");
                    // The time factor makes 10 a rate per second: a step of 0.02 s costs 0.2 for
                    // each stack instead of 10 at every firing.
                    n.useTimeFactor = true;
                }
            )
        );
        var handler = Apply(template, brick);
        Apply(template, brick);

        Steps(5);
        // Two stacks of 10 per second over 0.1 s.
        Assert.Equal(2f, Lost(brick), 3);
        Assert.Equal(2, handler.Stacks);
    }

    [Fact]
    public void A_period_fires_at_most_once_a_step_however_long_the_step()
    {
        using var f = new BrickEffectField();
        ProbeBrickNode? tick = null;
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            h.triggerInterval = 2f;
            tick = Node<ProbeBrickNode>(h);
            h.triggerByPeriod = tick;
        });
        Apply(template, f.bricks[0]);

        // Each step of 5 s spans two whole intervals of 2 s but may fire just once, so two steps
        // give two records. Their time factor stays 1 and does not make up for the periods passed
        // over.
        Step(5f);
        Step(5f);
        Assert.Equal(2, tick!.Count);
        Assert.All(tick.records, r => Assert.Equal(1f, r.timeFactor));
    }

    [Fact]
    public void A_hit_slot_answers_only_the_damage_kinds_it_names_with_the_raw_hit()
    {
        using var f = new BrickEffectField();
        var brick = f.bricks[0];
        ProbeBrickNode? hit = null;
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            h.damageTriggerCondition = new DamageTriggerCondition { dot = true };
            hit = Node<ProbeBrickNode>(h);
            h.triggerOnDamaged = hit;
        });
        Apply(template, brick);
        Step();

        brick.Damage(5, Hit(DamageTriggerType.Direct));
        brick.Damage(7, Hit(DamageTriggerType.None));
        Assert.Equal(0, hit!.Count);
        brick.Damage(3, Hit(DamageTriggerType.Dot));
        // The record carries the 3 of the matching hit alone; the 5 and 7 before it neither fire
        // the slot nor add to it.
        Assert.Equal(3f, Assert.Single(hit.records).triggerDamage);
    }

    [Fact]
    public void A_fall_slot_hands_on_the_overkill_once_the_brick_has_fallen()
    {
        using var f = new BrickEffectField(brickHp: 10);
        var brick = f.bricks[0];
        ProbeBrickNode? fall = null;
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            fall = Node<ProbeBrickNode>(h);
            h.triggerOnDestroy = fall;
        });
        var handler = Apply(template, brick);
        Step();

        brick.Damage(25, Hit());
        Step();
        Step();
        // A hit of 25 on 10 hit points leaves 15 over, and that is what the slot receives.
        Assert.Equal(15f, Assert.Single(fall!.records).triggerDamage);
        Assert.Equal(0, handler.Stacks);
    }

    /// <summary>
    /// Expected figures with two stacks on the brick, one core in play and four charges. Accelerate
    /// and charge multiply per stack (0.5 * 0.5 = 0.25, 2 * 2 = 4) and trigger-times adds per stack
    /// (1.5 + 1.5 = 3). The others do not grow with the second stack: defence stays 0.5,
    /// core-defence is 0.5 + 0.2 = 0.7, core-trigger-times 0.5 + 2 = 2.5 and lightning 0.5 + 4 *
    /// 0.25 = 1.5.
    /// </summary>
    public static TheoryData<string, float> Rates =>
        new()
        {
            { "accelerate", 0.25f },
            { "charge", 4f },
            { "defence", 0.5f },
            { "core-defence", 0.7f },
            { "trigger-times", 3f },
            { "core-trigger-times", 2.5f },
            { "lightning-trigger-times", 1.5f },
        };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Rate_effects_fold_into_their_brick_figure(string kind, float expected)
    {
        using var f = new BrickEffectField();
        var brick = f.bricks[0];
        // A new row in Rates needs its own arm here, and a look at Figure and standing below,
        // because an unknown kind falls through to the core trigger times handler without an
        // error.
        BrickEffectHandlerBase template = kind switch
        {
            "accelerate" => Template<AccelerateBrickEffectHandler>(h => h.accelerateRate = 0.5f),
            "charge" => Template<ChargeRateBrickEffectHandler>(h => h.chargeRate = 2f),
            "defence" => Template<NormalDefenceBrickEffectHandler>(h => h.defenceRate = 0.5f),
            "core-defence" => Template<CoreNumberDefenceBrickEffectHandler>(h =>
            {
                h.defenceRate = 0.5f;
                h.defenceRatePreAlive = 0.2f;
            }),
            "trigger-times" => Template<NormalTriggerTimesBrickEffectHandler>(h => h.incTriggerTimes = 1.5f),
            "lightning-trigger-times" => Template<LightningStackTriggerTimesBrickEffectHandler>(h =>
            {
                h.incTriggerTimes = 0.5f;
                h.incTriggerTimesPreStack = 0.25f;
            }),
            _ => Template<CoreNumberTriggerTimesBrickEffectHandler>(h =>
            {
                h.incTriggerTimes = 0.5f;
                h.incTriggerTimesPreCore = 2f;
            }),
        };
        // This count is static rather than part of the field, so it is set here before the
        // lightning figure is read.
        LightningGlobalEffect.chargeStack = 4;
        var handler = Apply(template, brick);
        Apply(template, brick);
        Step();

        float Figure() =>
            kind switch
            {
                "accelerate" => brick.TotalAccelerateRate,
                "charge" => brick.TotalChargeRate,
                "defence" or "core-defence" => brick.TotalDefenceRate,
                _ => brick.AdditionalTriggerTimes,
            };
        Assert.Equal(expected, Figure(), 4);

        // Without stacks a rate effect stays registered and leaves the figure alone, except the kinds
        // that count cores or charges, which add their part regardless.
        handler.RemoveAllStack();
        Step();
        // Core-defence takes the default arm: although it counts cores, its rate goes back to 1
        // once the stacks are gone.
        var standing = kind switch
        {
            "core-trigger-times" => 2.5f,
            "lightning-trigger-times" => 1.5f,
            "trigger-times" => 0f,
            _ => 1f,
        };
        Assert.Equal(standing, Figure(), 4);
    }

    [Fact]
    public void A_guard_closes_on_the_first_hit_opens_after_its_active_time_and_is_ready_again_after_its_cooldown()
    {
        using var f = new BrickEffectField(brickHp: 10000);
        var brick = f.bricks[0];
        var template = Template<TemporaryDefenceBrickEffectHandler>(h =>
        {
            h.firstDefenceRate = 0.5f;
            h.defenceRate = 0.1f;
            h.activeTime = 1f;
            h.cooldownTime = 3f;
            h.increaseThreat = 5f;
        });
        var guard = Apply(template, brick);
        Step();

        // Returns what one hit really cost, since the hits of this test pile up on the same brick.
        float HitFor(float damage)
        {
            var before = brick.TempHp;
            brick.Damage(damage, Hit());
            return before - brick.TempHp;
        }

        // A ready guard shows its second look and draws a little less aim, a closed one its first look and less still.
        (float, bool, bool) Shown() => (guard.IncreaseThreat, guard.EnableBrickDefence, guard.EnableSecondBrickDefence);

        // Threat is 5 - 1 = 4 while ready, 5 - 2 = 3 while closed and the full 5 while cooling
        // down.
        Assert.Equal((4f, false, true), Shown());
        // The hit that closes the guard is itself cut by firstDefenceRate, 10 * 0.5 = 5; hits
        // during the active time use defenceRate, 10 * 0.1 = 1.
        Assert.Equal(5f, HitFor(10), 3);
        Assert.Equal((3f, true, false), Shown());
        Step(0.5f);
        Assert.Equal(1f, HitFor(10), 3);
        Step(1f);
        Assert.Equal(10f, HitFor(10), 3);
        Assert.Equal((5f, false, false), Shown());
        // This makes 3.5 s since the first hit but only 2.5 s since the active time ran out, so
        // being ready again shows that the cooldown of 3 s is counted from the hit.
        Step(2f);
        Assert.Equal((4f, false, true), Shown());
        Assert.Equal(5f, HitFor(10), 3);
        Step(0.2f);
        Assert.Equal(1f, HitFor(10), 3);
    }

    [Fact]
    public void Frost_slows_the_enemy_s_powers_by_at_most_three_tenths_and_thaws_when_the_frozen_fall()
    {
        using var f = new BrickEffectField(brickHp: 10);
        var slow = new Engine.SceneObject("Frost").AddComponent<FreezeGlobalEffect>();
        slow.faction = ReflectionFaction.Enemy;
        // With an endless duration, the effect can leave the list below only because the frozen
        // bricks have fallen, not because time ran out.
        slow.duration = float.PositiveInfinity;
        slow.uniqueString = "frost";
        var template = Template<FreezeBrickEffectHandler>(h =>
        {
            h.freezeGlobalEffect = slow;
            h.freezeMaxStack = 3;
            h.normalFreezeValue = 0.2f;
        });
        Apply(template, f.bricks[0]);
        Step();
        Assert.Equal(0.8f, f.bricks[2].TotalAccelerateRate, 4);

        Apply(template, f.bricks[1]);
        Step();
        // Two frozen bricks at 0.2 each would slow by 0.4, but the cap holds it at 0.3. The figure
        // is read on a brick that is not frozen itself, as the slowing reaches the whole enemy.
        Assert.Equal(0.7f, f.bricks[2].TotalAccelerateRate, 4);

        f.bricks[0].DirectDestroy(true);
        f.bricks[1].DirectDestroy(true);
        Step();
        Step();
        Assert.Empty(f.Game.GlobalEffectManager.EnemyEffectList);
        Assert.Equal(1f, f.bricks[2].TotalAccelerateRate, 4);
    }

    [Fact]
    public void A_lock_cancels_one_firing_of_its_brick_s_trigger_power()
    {
        using var f = new BrickEffectField(configure: g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });
        var brick = f.bricks[0];
        var power = brick.SceneObject.AddComponent<TriggerBrickPower>();
        var fired = 0;
        var node = brick.SceneObject.AddComponent<CountingPowerNode>();
        node.onTrigger = () => fired++;
        power.triggerEffects.Add(node);
        power.ignoreCycleSpeed = true;
        power.triggerInterval = 1f;
        brick.brickPowers.Add(power);
        // The field made its enemy ready before this power was added, so the power has to be
        // initialised and readied by hand.
        power.Init(brick);
        power.OnReady();
        var lockTemplate = Template<LockBrickEffectHandler>();
        Apply(lockTemplate, brick);

        // 60 steps make 1.2 s, past the first firing at 1 s. The lock would last 100 s by its
        // duration, so its absence here means the cancelled firing used it up. The next 55 steps
        // reach 2.3 s and let the second firing through.
        Steps(60);
        Assert.Equal(0, fired);
        Assert.False(brick.HasBrickEffect(lockTemplate));
        Steps(55);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Gathered_damage_against_the_brick_s_hit_points_may_turn_into_a_lock()
    {
        using var f = new BrickEffectField(brickHp: 100);
        var brick = f.bricks[0];
        var lockTemplate = Template<LockBrickEffectHandler>();
        var chance = Template<LockChanceBrickEffectHandler>(h =>
        {
            h.lockEffect = lockTemplate;
            h.chanceThreshold = 0.5f;
            // Merging matters here: one stack gathers 30 + 30 = 60, above half of the 100 hit
            // points, while either application alone would stay below 50.
            h.unique = true;
        });
        // Damage of half the hit points makes the lock certain at the first check, a second on.
        var handler = Apply(chance, brick, initDamage: 30);
        Apply(chance, brick, initDamage: 30);
        // 49 steps end at 0.98 s, just short of the check, and three more reach 1.04 s, just past
        // it.
        Steps(49);
        Assert.False(brick.HasBrickEffect(lockTemplate));
        Steps(3);
        Assert.True(brick.HasBrickEffect(lockTemplate));
        // Turning into a lock spends the gathered damage but leaves the stack in place.
        Assert.Equal(0f, handler.StackAttributes[0].absorbedDamage);
    }

    [Fact]
    public void A_weak_point_worn_by_every_brick_exposes_a_core_five_times_as_much()
    {
        using var f = new BrickEffectField(brickHp: 1000, coreHp: 1000);
        f.Game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.WeakPoint, value = 0.2f });
        var weak = new Engine.SceneObject("Weak").AddComponent<BrickEffectGlobalEffect>();
        weak.faction = ReflectionFaction.Enemy;
        weak.duration = float.PositiveInfinity;
        weak.allBrickEffects.Add(Template<WeakPointDefenceBrickEffectHandler>());
        weak.NewEffect(0, 0, 1);
        Step();

        // Reading another brick's list last must not lend the hit that brick's bonus.
        _ = f.bricks[0].AllBrickEffects;
        var before = f.core.TempHp;
        f.core.Damage(10, Hit() with { ignoreAbsorb = true });
        // The core takes 1 + 5 * 0.2 = 2 times the hit of 10, and a plain brick below takes 1 +
        // 0.2 = 1.2 times, which is 12.
        Assert.Equal(20f, before - f.core.TempHp, 3);
        // The same check the other way round: the getter is read for its side effect, and the
        // core's larger bonus must not reach the brick.
        _ = f.core.AllBrickEffects;
        f.bricks[0].Damage(10, Hit() with { ignoreAbsorb = true });
        Assert.Equal(12f, Lost(f.bricks[0]), 3);
    }

    [Fact]
    public void A_gathering_effect_fires_once_enough_stacks_have_come_and_at_every_one_after()
    {
        using var f = new BrickEffectField();
        ProbeBrickNode? full = null;
        var template = Template<StackTriggerBrickEffectHandler>(h =>
        {
            h.stackMin = 3;
            full = Node<ProbeBrickNode>(h);
            h.triggerOnStackNew = full;
        });

        // No step is run, as the slot fires within the application itself. The first two fall
        // short of stackMin; the third and fourth fire with 3 and 4 stacks.
        for (var i = 0; i < 4; i++)
            Apply(template, f.bricks[0]);
        Assert.Equal(2, full!.Count);
        Assert.Equal(new[] { 3, 4 }, full.stacks.Select(s => s.Count));
    }

    [Fact]
    public void A_shared_event_effect_ticks_for_each_brick_it_reaches_with_that_brick_as_owner()
    {
        using var f = new BrickEffectField(bricks: 2);
        ProbeBrickNode? tick = null;
        var handler = Template<EventTriggerBrickEffectHandler>(h =>
        {
            tick = Node<ProbeBrickNode>(h);
            h.triggerOverTime = tick;
        });
        var everywhere = new Engine.SceneObject("Everywhere").AddComponent<BrickEffectGlobalEffect>();
        everywhere.faction = ReflectionFaction.Enemy;
        everywhere.duration = float.PositiveInfinity;
        everywhere.allBrickEffects.Add(handler);
        everywhere.NewEffect(0, 0, 1);
        Step();
        // Firings of the first step are dropped, so the count below covers exactly one step: one
        // firing for the core and one for each of the two bricks.
        tick!.log.records.Clear();
        tick.log.targets.Clear();

        Step();
        var owners = tick.targets.Select(t => Assert.Single(t)).ToList();
        Assert.Equal(3, owners.Count);
        // Both sides are sorted by position because the order in which bricks are served is not
        // part of the rule.
        Assert.Equal(new ReflectionBrick[] { f.core, f.bricks[0], f.bricks[1] }.OrderBy(b => b.Center.X), owners.OrderBy(b => b.Center.X));
    }
}

/// <summary>A power node that only counts its firings.</summary>
sealed class CountingPowerNode : BrickPowerTriggerEffectBase
{
    /// <summary>
    /// May stay null, in which case a firing does nothing.
    /// </summary>
    public Action? onTrigger;

    public override void OnTrigger(TriggerProperty triggerProperty) => onTrigger?.Invoke();

    /// <summary>
    /// Nothing is held between firings, so there is nothing to stop.
    /// </summary>
    public override void Interrupt() { }
}
