/*
 * Exercises the nodes that run when a brick effect fires, by calling them directly instead of
 * waiting for a real effect to reach them. A test typically applies a template to a brick, turns
 * the resulting handler into a record of its stacks and target bricks, and passes that record to
 * the node's Trigger. The outcome is read either from a ProbeBrickNode set as the sub-effect,
 * which keeps one entry of targets, stacks and record per firing, or from the hit points the
 * bricks lost. Nodes that queue their work or wait show nothing until Step or Steps moves the game
 * on, so the position of those calls among the checks matters.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

/// <summary>
/// Each test builds its own BrickEffectField and disposes it on leaving, so bricks, stacks and the
/// marked brick are set up afresh for every case.
/// </summary>
public sealed class BrickTriggerNodeTests
{
    /// <summary>A record of the template's stacks on its brick, as a slot would hand it.</summary>
    static TriggerProperty RecordOf(BrickEffectHandlerBase handler) => handler.GenerateBaseTriggerProperty(0);

    /// <summary>
    /// Hit points missing since the brick was last full, not since the last blow; a test that
    /// wounds a brick beforehand has to subtract the earlier figure itself.
    /// </summary>
    static float Lost(ReflectionBrick brick) => brick.MaxHp - brick.TempHp;

    [Fact]
    public void A_counter_lets_a_stack_through_from_its_third_firing_on()
    {
        using var f = new BrickEffectField();
        // Filled in by the set-up callback while Template runs, hence the null-forgiving reads
        // below. The probe belongs to the template, and firings of the applied effect are counted
        // there.
        ProbeBrickNode? passed = null;
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            passed = Node<ProbeBrickNode>(h);
            h.triggerOverTime = Node<CounterBrickTriggerEffect>(
                h,
                n =>
                {
                    n.requestTriggerTimes = 3;
                    n.subEffect = passed;
                }
            );
        });
        Apply(template, f.bricks[0]);

        // The effect fires once a step. Firings 1 and 2 fall short of the requested 3; firings 3,
        // 4 and 5 all pass, which gives 3. A counter that started over after reaching its goal
        // would give 1.
        Steps(2);
        Assert.Equal(0, passed!.Count);
        Steps(3);
        Assert.Equal(3, passed.Count);
    }

    /// <summary>
    /// A node that narrows the stacks does so on the caller's own record, so it has to put the full
    /// list back or the nodes that run after it would work on too few stacks.
    /// </summary>
    [Fact]
    public void Narrowing_nodes_give_the_caller_back_its_stacks_except_the_absorb_threshold_that_filters_out_all()
    {
        using var f = new BrickEffectField();
        var template = Template<BrickEffectHandlerBase>();
        var holder = new SceneObject("Nodes");
        var seen = Node<ProbeBrickNode>(holder.AddComponent<ProbeBrickNode>());
        var firstFrame = Node<FirstFrameCheckBrickTriggerEffect>(
            seen,
            n =>
            {
                n.firstFrameCheck = true;
                n.subEffect = seen;
            }
        );
        var threshold = Node<AbsorbThresholdTriggerEffect>(
            seen,
            n =>
            {
                n.damageThreshold = 5;
                n.subEffect = seen;
            }
        );
        // Both applications land on the same brick and join one handler, so a record made from the
        // first result holds both stacks. The step between them makes the 9 stack older than one
        // frame, leaving only the 1 stack for the first-frame check.
        var old = Apply(template, f.bricks[0], initDamage: 9);
        Step();
        Apply(template, f.bricks[0], initDamage: 1);

        var record = RecordOf(old);
        firstFrame.Trigger(record);
        Assert.Single(seen.stacks[0]);
        Assert.Equal(1f, seen.stacks[0][0].absorbedDamage);
        Assert.Equal(2, record.attributes!.Count);

        // The same record is used again, which works only because the first node restored both
        // stacks. All three nodes share one probe, so this firing is its entry 1.
        threshold.Trigger(record);
        Assert.Equal(9f, Assert.Single(seen.stacks[1]).absorbedDamage);
        Assert.Equal(2, record.attributes.Count);

        var high = Node<AbsorbThresholdTriggerEffect>(
            seen,
            n =>
            {
                n.damageThreshold = 100;
                n.subEffect = seen;
            }
        );
        // No stack reaches 100, so the probe stays at two firings. In this case the record is left
        // with no stacks at all, which is why this trigger comes last: the record cannot serve
        // another node afterwards.
        high.Trigger(record);
        Assert.Equal(2, seen.Count);
        Assert.Empty(record.attributes);
    }

    /// <summary>
    /// The bricks cost 5, 20 and 8 hit points and are bought in the order 5, 8, 20. A brick is
    /// taken as long as some damage is left, even if the rest does not cover it: 15 leaves 10, then
    /// 2, and the 2 still takes the third; 12 leaves 7, then nothing, so two are taken. With 0 the
    /// cheapest is still chosen.
    /// </summary>
    [Theory]
    [InlineData(15f, 3)]
    [InlineData(12f, 2)]
    [InlineData(0f, 1)]
    public void Absorbed_damage_pays_for_the_cheapest_bricks_first_and_always_for_one(float absorbed, int selected)
    {
        using var f = new BrickEffectField(bricks: 3, brickHp: 5);
        f.bricks[1].maxHp = 20;
        f.bricks[2].maxHp = 8;
        f.bricks[1].ResetHp();
        f.bricks[2].ResetHp();
        var template = Template<BrickEffectHandlerBase>();
        var handler = Apply(template, f.bricks[0], initDamage: absorbed);
        // The initial damage sits on the stack as absorbed damage; converting it moves it into the
        // working amount that the selection spends.
        handler.StackAttributes[0].ConvertAbsorb();
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var select = Node<SelectByAbsorbBrickTriggerEffect>(
            seen,
            n =>
            {
                n.ratioFunc = Value("1");
                n.subEffect = seen;
            }
        );
        var record = RecordOf(handler).SetTargetBricks(f.bricks);

        select.Trigger(record);
        // Listed by rising cost rather than by position in the field, since the order of the
        // selection is checked as well as its size.
        var expected = new[] { f.bricks[0], f.bricks[2], f.bricks[1] }.Take(selected);
        Assert.Equal(expected, seen.targets[0]);
        // The selection is handed to the sub-effect only; the caller's record still lists all
        // three bricks.
        Assert.Equal(3, record.targetBricks!.Count);
    }

    /// <summary>
    /// Two neighbouring bricks serve as centres, so each lies inside the other's circle. With
    /// exceptSelf neither is listed: the exclusion covers every target brick, not just the centre
    /// of the circle being searched. What remains is the core on one side and the third brick on
    /// the other.
    /// </summary>
    [Fact]
    public void An_area_without_its_centre_brick_lists_each_brick_in_reach_once()
    {
        using var f = new BrickEffectField(bricks: 3);
        // Bricks stand a world unit apart and are a cell (0.24) wide.
        var range = new CircleRange { radius = Value("1") };
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var area = Node<AreaBrickTriggerEffect>(
            seen,
            n =>
            {
                n.range = range;
                n.exceptSelf = true;
                n.subEffect = seen;
            }
        );
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);
        var record = RecordOf(handler).SetTargetBricks(new List<ReflectionBrick> { f.bricks[0], f.bricks[1] });

        area.Trigger(record);
        // Sorted by position so that the check does not depend on the order in which the node
        // finds the bricks.
        Assert.Equal(new ReflectionBrick[] { f.core, f.bricks[2] }, seen.targets[0].OrderBy(b => b.Center.X));
        Assert.Equal(new[] { f.bricks[0], f.bricks[1] }, record.targetBricks);
    }

    [Fact]
    public void An_area_reaches_as_far_as_its_own_range_whatever_status_the_record_carries()
    {
        using var f = new BrickEffectField(bricks: 3);
        // If the record's red of 10 counted, the radius would be 10.5 and take in the whole row.
        // Only the centre brick is found, so the range is worked out without that status.
        // exceptSelf is left unset, which is why the centre itself is listed.
        var range = new CircleRange { radius = Value("0.5 + red") };
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var area = Node<AreaBrickTriggerEffect>(
            seen,
            n =>
            {
                n.range = range;
                n.subEffect = seen;
            }
        );
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);
        var record = RecordOf(handler).SetMainStatus(new SimpleStatus(10, 0, 0));

        area.Trigger(record);
        Assert.Equal(new[] { f.bricks[0] }, seen.targets[0]);
    }

    /// <summary>
    /// The factor is the absorbed damage over the base, raised to the boost power: (400 / 100) ^
    /// 0.5 = 2, which takes the radius from 0.5 to 1.
    /// </summary>
    [Fact]
    public void An_absorb_boost_doubles_an_area_at_four_times_its_base_damage()
    {
        using var f = new BrickEffectField();
        var range = new CircleRange { radius = Value("0.5") };
        var boost = new SceneObject("Boost").AddComponent<AbsorbDamageBoostAreaBrickTriggerEffect>();
        boost.range = range;
        boost.damageBase = 100;
        boost.boostPower = 0.5f;
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0], initDamage: 400);
        handler.StackAttributes[0].ConvertAbsorb();

        // The scaling is stored on the range object and outlasts the trigger, so whatever node
        // shares this range afterwards sees the larger radius.
        boost.Trigger(RecordOf(handler));
        Assert.Equal(1f, range.Radius(null, null), 4);
    }

    /// <summary>
    /// 30 absorbed at a rate of 1 over three targets is 10 each. Bricks that are not cores take
    /// half of that, 5, while the core takes its full 10 plus the 5 each of the two bricks passes
    /// on, 20 in all.
    /// </summary>
    [Fact]
    public void Repaid_absorbed_damage_is_shared_over_the_targets_and_softened_on_bricks_that_are_not_cores()
    {
        using var f = new BrickEffectField(bricks: 2, brickHp: 100, coreHp: 1000);
        var repay = new SceneObject("Repay").AddComponent<DamageByAbsorbBrickTriggerEffect>();
        repay.damageRate = Value("1");
        repay.average = true;
        repay.multiDamageToNonCore = 0.5f;
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0], initDamage: 30);
        var convert = new SceneObject("Convert").AddComponent<ConvertAbsorbTriggerEffect>();
        // The conversion has to run before the repayment, so the converting node is the outer one
        // and calls the repaying node as its sub-effect.
        convert.subEffect = repay;
        var record = RecordOf(handler).SetTargetBricks(new List<ReflectionBrick> { f.core, f.bricks[0], f.bricks[1] });

        convert.Trigger(record);
        Assert.Equal(5f, Lost(f.bricks[0]), 3);
        Assert.Equal(5f, Lost(f.bricks[1]), 3);
        // The core takes its own ten and what its bricks pass on.
        Assert.Equal(20f, f.core.MaxHp - f.core.TempHp, 3);
        // Runs the chain a second time. The answer is Direct and not None, so a hit still reaches
        // this brick's callback on that run.
        Assert.Equal(DamageTriggerType.Direct, KindOfNextHit(f.bricks[1], () => convert.Trigger(record)));

        // Nothing was absorbed since, so the second conversion leaves nothing to repay.
        Assert.Equal(0f, handler.StackAttributes[0].workingAbsorbDamage);
    }

    /// <summary>
    /// Runs the action and returns the kind of damage announced to the brick meanwhile. None means
    /// no hit arrived; with several hits the last one wins. The callback is not removed afterwards,
    /// but it writes only to this call's own variable, so a later call is not disturbed.
    /// </summary>
    static DamageTriggerType KindOfNextHit(ReflectionBrick brick, Action hit)
    {
        var kind = DamageTriggerType.None;
        void Note(DamageTriggerType k) => kind = k;
        brick.RegisterBeforeDamaged(Note);
        hit();
        return kind;
    }

    /// <summary>
    /// The key picks the node in the test below; the numbers are what bricks 0, 1 and 2 lose
    /// through that node alone.
    /// </summary>
    public static TheoryData<string, float[]> Damages =>
        new()
        {
            // Three stacks of 2, 3 and 4 on one target of the three.
            { "per-stack", new[] { 9f, 0f, 0f } },
            { "combined", new[] { 9f, 0f, 0f } },
            // A hit of 12 shared over three targets.
            { "trigger-shared", new[] { 4f, 4f, 4f } },
            { "rate-of-lost", new[] { 5f, 0f, 0f } },
        };

    /// <summary>
    /// Per stack and combined both come to 2 + 3 + 4 = 9 on the effect's own brick. The shared hit
    /// is 12 / 3 = 4 for each brick, and the rate node takes 0.5 of the 10 already lost, which is
    /// 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void Damage_nodes_deal_what_their_stacks_or_their_record_carry(string kind, float[] lost)
    {
        using var f = new BrickEffectField(bricks: 3, brickHp: 100);
        var template = Template<BrickEffectHandlerBase>(h => h.effectPower = Value("red"));
        BrickEffectHandlerBase handler = null!;
        // The three applications gather in one handler, so keeping the last result is enough to
        // reach all three stacks.
        foreach (var red in new[] { 2f, 3f, 4f })
            handler = Apply(template, f.bricks[0], red);
        // Gives the rate node some lost hit points to measure. This wound must come before the
        // snapshot of losses further down, or it would be counted as the node's own damage.
        f.bricks[0].Damage(10, Hit());
        Step();
        var node = new SceneObject("Node");
        // The last arm catches every key not named above it, so a new row in the data needs its
        // own arm or it will run the rate node.
        BrickTriggerEffect effect = kind switch
        {
            "per-stack" => Configure(node.AddComponent<DamageBrickTriggerEffect>(), n => n.damage = Value("red")),
            "combined" => Configure(node.AddComponent<DamageCombineBrickTriggerEffect>(), n => n.damage = Value("red")),
            "trigger-shared" => Configure(node.AddComponent<TriggerDamageBrickTriggerEffect>(), n => n.averageDamage = true),
            _ => Configure(
                node.AddComponent<RateDamageBrickTriggerEffect>(),
                n =>
                {
                    n.rateSource = RateSource.Lost;
                    n.damageRate = Value("0.5");
                }
            ),
        };
        // The hit of 12 is put on the record for every case, but only the shared node deals it.
        // The other cases keep the record's default target, the brick the effect sits on.
        var record = RecordOf(handler).SetTriggerDamage(12);
        if (kind == "trigger-shared")
            record.SetTargetBricks(f.bricks);
        var before = f.bricks.Select(Lost).ToArray();

        effect.Trigger(record);
        Assert.Equal(lost, f.bricks.Select((b, i) => Lost(b) - before[i]).ToArray());
    }

    /// <summary>
    /// Hands the node back after setting it up, so that a switch arm can add and configure a node
    /// in one expression.
    /// </summary>
    static T Configure<T>(T node, Action<T> setup)
    {
        setup(node);
        return node;
    }

    [Fact]
    public void A_stack_tick_with_the_time_factor_is_damage_over_time_scaled_by_the_step()
    {
        using var f = new BrickEffectField();
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);
        var tick = new SceneObject("Tick").AddComponent<DamageBrickTriggerEffect>();
        tick.damage = Value("10");
        tick.useTimeFactor = true;

        // 10 scaled by a step of 0.02 is 0.2, and the hit is announced as Dot.
        var kind = KindOfNextHit(f.bricks[0], () => tick.Trigger(RecordOf(handler).SetTimeFactor(0.02f)));
        Assert.Equal(DamageTriggerType.Dot, kind);
        Assert.Equal(0.2f, Lost(f.bricks[0]), 4);
        // A fresh record on which no time factor was set leaves the damage unscaled: the full 10
        // lands on top of the earlier 0.2.
        tick.Trigger(RecordOf(handler));
        Assert.Equal(10.2f, Lost(f.bricks[0]), 4);
    }

    /// <summary>
    /// A copy keeps the end time of its source rather than starting a new 5 seconds, so spreading
    /// cannot prolong an effect. The status is the very same object in both stacks, so a change to
    /// it would show in both.
    /// </summary>
    [Fact]
    public void A_spread_copies_each_stack_to_the_living_targets_with_the_same_end_and_one_more_generation()
    {
        using var f = new BrickEffectField(bricks: 3);
        var template = Template<BrickEffectHandlerBase>(h => h.durationBase = 5f);
        var handler = Apply(template, f.bricks[0]);
        // Destroyed before the spread runs, so that the target list holds one living and one dead
        // brick; the dead one must receive nothing.
        f.bricks[2].DirectDestroy(true);
        var spread = new SceneObject("Spread").AddComponent<CloneAttachBrickTriggerEffect>();

        spread.Trigger(RecordOf(handler).SetTargetBricks(new List<ReflectionBrick> { f.bricks[1], f.bricks[2] }));
        // No step is needed here: the copy is on its brick as soon as Trigger returns, unlike an
        // effect added by the new-effect node.
        var copy = (BrickEffectHandlerBase)f.bricks[1].GetCurrentEffect(template)!;
        Assert.Equal(handler.StackAttributes[0].endTime, copy.StackAttributes[0].endTime);
        Assert.Equal(1, copy.StackAttributes[0].cloneTimes);
        Assert.Same(handler.StackAttributes[0].status, copy.StackAttributes[0].status);
        Assert.Null(f.bricks[2].GetCurrentEffect(template));

        // A generation limit of 1 keeps the copy from spreading further.
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var limit = Node<MaxCloneLimitBrickTriggerEffect>(
            seen,
            n =>
            {
                n.maxCloneTimes = Value("1");
                n.subEffect = seen;
            }
        );
        // The copy is at generation 1, which is not below the limit of 1, so it is stopped; the
        // source is at generation 0 and passes.
        limit.Trigger(RecordOf(copy));
        Assert.Equal(0, seen.Count);
        limit.Trigger(RecordOf(handler));
        Assert.Equal(1, seen.Count);
    }

    [Fact]
    public void A_new_effect_node_applies_its_effect_to_each_target_after_the_firing_hook()
    {
        using var f = new BrickEffectField(bricks: 3);
        var added = Template<BrickEffectHandlerBase>();
        var node = new SceneObject("New").AddComponent<NewBrickEffectBrickTriggerEffect>();
        node.newEffectHandler = added;
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);

        // Trigger only queues the new effects. They are absent from every target when it returns
        // and present after the next step, so code that runs straight after the node cannot count
        // on them.
        node.Trigger(RecordOf(handler).SetTargetBricks(f.bricks));
        Assert.All(f.bricks, b => Assert.False(b.HasBrickEffect(added)));
        Step();
        Assert.All(f.bricks, b => Assert.True(b.HasBrickEffect(added)));
    }

    [Fact]
    public void Ending_marking_and_destroying_nodes_act_at_the_end_of_the_step()
    {
        using var f = new BrickEffectField(bricks: 2);
        var template = Template<BrickEffectHandlerBase>();
        var handler = Apply(template, f.bricks[0]);
        new SceneObject("End").AddComponent<UnattachBrickTriggerEffect>().Trigger(RecordOf(handler));
        new SceneObject("Kill").AddComponent<DestroyBrickTriggerEffect>().Trigger(RecordOf(handler).SetTargetBrick(f.bricks[1]));
        // The stack is still there once both nodes have run, so other work in the same step can go
        // on using the handler.
        Assert.Equal(1, handler.Stacks);

        Step();
        Assert.Equal(0, handler.Stacks);
        Assert.False(f.bricks[1].IsFrameAlive);
    }

    /// <summary>
    /// The node has to keep its own copy of the record and of its target list, because the caller
    /// goes on changing both while the delay runs.
    /// </summary>
    [Fact]
    public void A_split_delay_fires_later_with_the_record_as_it_was()
    {
        using var f = new BrickEffectField();
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0], initDamage: 25);
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var delay = Node<SplitFxDelayBrickTriggerEffect>(
            seen,
            n =>
            {
                n.delay = 0.5f;
                n.splitValue = 10;
                n.subEffect = seen;
            }
        );
        var record = RecordOf(handler);

        delay.Trigger(record);
        // This alters the same record the first call was given. The first firing must still report
        // 0 and the second 3.
        delay.Trigger(record.SetTriggerDamage(3));
        record.targetBricks!.Clear();
        // At 0.02 seconds a step the delay of 0.5 is 25 steps: after 20 nothing has fired, after
        // 26 both have.
        Steps(20);
        Assert.Equal(0, seen.Count);
        Steps(6);
        Assert.Equal(2, seen.Count);
        Assert.All(seen.targets, t => Assert.Equal(new[] { f.bricks[0] }, t));
        Assert.Equal(new[] { 0f, 3f }, seen.records.Select(r => r.triggerDamage));
    }

    [Fact]
    public void Checks_split_targets_by_effect_and_stacks_by_spell_side()
    {
        using var f = new BrickEffectField(bricks: 2);
        var marker = Template<BrickEffectHandlerBase>();
        Apply(marker, f.bricks[1]);
        var yes = new SceneObject("Yes").AddComponent<ProbeBrickNode>();
        var no = new SceneObject("No").AddComponent<ProbeBrickNode>();
        var check = new SceneObject("Check").AddComponent<BrickEffectCheckBrickTriggerEffect>();
        check.checkBeTriggerEffect = marker;
        check.trueEffect = yes;
        check.falseEffect = no;
        var template = Template<BrickEffectHandlerBase>();
        // Attached directly rather than through Apply, so that the two stacks on this brick can
        // carry different spell sides.
        var handler = template.NewAttach(f.bricks[0], new SimpleStatus(1, 1, 1), Hit() with { enchantSource = EnchantSpellSourceType.Left }, 0f)!;
        template.NewAttach(f.bricks[0], new SimpleStatus(1, 1, 1), Hit() with { enchantSource = EnchantSpellSourceType.Right }, 0f);

        check.Trigger(RecordOf(handler).SetTargetBricks(f.bricks));
        // Assert.Single holds only at this point; the second check below reuses both probes and
        // adds another entry to each.
        Assert.Equal(new[] { f.bricks[1] }, Assert.Single(yes.targets));
        Assert.Equal(new[] { f.bricks[0] }, Assert.Single(no.targets));

        var side = new SceneObject("Side").AddComponent<AffectSpellSourceCheckBrickTriggerEffect>();
        side.sameSourceEffect = yes;
        side.diffSourceEffect = no;
        var ball = new SceneObject("Effect").AddComponent<DurationBallEffect>();
        ball.enchantSource = EnchantSpellSourceType.Right;
        // The effect on the record comes from the right side, so the right stack goes to the
        // same-source branch and the left one to the other. Index 1 is this second firing of the
        // shared probes.
        side.Trigger(RecordOf(handler).SetSourceBallEffect(ball));
        Assert.Equal(EnchantSpellSourceType.Right, Assert.Single(yes.stacks[1]).damageProperty.enchantSource);
        Assert.Equal(EnchantSpellSourceType.Left, Assert.Single(no.stacks[1]).damageProperty.enchantSource);
    }

    /// <summary>
    /// One flight is sent for each started share of 10: 25 makes 10, 10 and 5, so three; 5 makes
    /// one; 0 makes none. The shares are not divided among the targets: each of the two bricks gets
    /// the full number.
    /// </summary>
    [Theory]
    [InlineData(25f, 3)]
    [InlineData(5f, 1)]
    [InlineData(0f, 0)]
    public void A_split_chain_sends_a_flight_for_each_share_of_the_absorbed_damage_to_every_target(float working, int perTarget)
    {
        using var f = new BrickEffectField(bricks: 2);
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);
        // Set directly, so no conversion is needed before the node runs.
        handler.StackAttributes[0].workingAbsorbDamage = working;
        var chain = new SceneObject("Chain").AddComponent<MoveFx>();
        chain.updateMode = UpdateMode.ManualUpdate;
        var delay = Node<SplitFxDelayBrickTriggerEffect>(
            chain,
            n =>
            {
                n.delay = 0.5f;
                n.splitValue = 10;
                n.chainFx = chain;
            }
        );

        delay.Trigger(RecordOf(handler).SetTargetBricks(f.bricks));

        var flights = new List<MoveFx>();
        // The node returns nothing, so its flights are found by searching the scene tree. The
        // template chain itself and inactive objects are left out, but their children are still
        // visited.
        void Walk(Transform t)
        {
            if (t.SceneObject.GetComponent<MoveFx>() is { } fx && fx != chain && fx.SceneObject.ActiveInHierarchy)
                flights.Add(fx);
            foreach (var child in t.Children)
                Walk(child);
        }
        // Both scenes are searched so that the count does not depend on which of them the flights
        // are placed in.
        foreach (var scene in new[] { World.Current.ActiveScene, World.Current.PersistentScene })
            if (scene != null)
                foreach (var root in scene.Roots)
                    Walk(root.Transform);
        // A flight is matched by its end at the brick's centre and by a move time equal to the
        // delay, so it arrives when the delayed effect is due.
        foreach (var brick in f.bricks)
            Assert.Equal(perTarget, flights.Count(fx => fx.endPosition == brick.Center && fx.moveTime == 0.5f));
    }

    [Fact]
    public void A_random_pick_draws_for_each_stack_alone_and_gives_the_caller_back_its_bricks_and_stacks()
    {
        using var f = new BrickEffectField(bricks: 3);
        var template = Template<BrickEffectHandlerBase>(h => h.effectPower = Value("red"));
        Apply(template, f.bricks[0], red: 1);
        var handler = Apply(template, f.bricks[0], red: 2);
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        // The number of targets is worked out from each stack's own red, so a stack of red 1 draws
        // one brick and a stack of red 2 draws two.
        var pick = Node<RandomSelectBrickTriggerEffect>(
            seen,
            n =>
            {
                n.maxTarget = Value("red");
                n.subEffect = seen;
            }
        );
        var record = RecordOf(handler).SetTargetBricks(f.bricks);

        pick.Trigger(record);

        // The stack applied last is served first, hence 2 before 1. Which bricks are drawn is
        // random, so only their number, their distinctness and their membership of the field are
        // checked.
        Assert.Equal(new[] { 2, 1 }, seen.targets.Select(t => t.Count));
        Assert.All(seen.targets, t => Assert.Equal(t.Count, t.Distinct().Count()));
        Assert.All(seen.targets, t => Assert.All(t, b => Assert.Contains(b, f.bricks)));
        Assert.Equal(new[] { 2f, 1f }, seen.stacks.Select(s => Assert.Single(s).power));
        Assert.Equal(f.bricks, record.targetBricks);
        Assert.Equal(2, record.attributes!.Count);
    }

    /// <summary>
    /// The three runs cover a marked brick that is ignored because the option is off, one that is
    /// taken because it is on, and the fallback to the core when the option is on but nothing is
    /// marked.
    /// </summary>
    [Fact]
    public void A_core_pick_takes_the_marked_brick_when_asked_and_else_the_core_of_the_effect_s_own_brick()
    {
        using var f = new BrickEffectField(bricks: 2);
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var pick = Node<SelectCoreBrickTriggerEffect>(seen, n => n.subEffect = seen);
        f.Game.GeneralFuncManager.markedBrick = f.bricks[1];
        var record = RecordOf(handler);

        pick.Trigger(record);
        pick.selectMarkIfHave = true;
        pick.Trigger(record);
        f.Game.GeneralFuncManager.markedBrick = null;
        pick.Trigger(record);

        Assert.Equal(new ReflectionBrick[] { f.core, f.bricks[1], f.core }, seen.targets.Select(t => Assert.Single(t)));
        Assert.Equal(new[] { f.bricks[0] }, record.targetBricks);
    }

    /// <summary>
    /// The limit itself does not pass: 10 against a threshold of 10 is stopped, 10.5 goes through.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(10.5f, 1)]
    public void A_damage_threshold_passes_only_damage_above_it(float damage, int passed)
    {
        using var f = new BrickEffectField();
        var handler = Apply(Template<BrickEffectHandlerBase>(), f.bricks[0]);
        var seen = new SceneObject("Seen").AddComponent<ProbeBrickNode>();
        var gate = Node<DamageThresholdTriggerEffect>(
            seen,
            n =>
            {
                n.damageThreshold = 10;
                n.subEffect = seen;
            }
        );

        gate.Trigger(RecordOf(handler).SetTriggerDamage(damage));

        Assert.Equal(passed, seen.Count);
    }
}
