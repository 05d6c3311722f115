/*
 * Checks the nodes and area triggers that act on a trigger record, using a ball and an enemy built
 * anew for each test case. Brick puts bricks on that enemy, At builds a record around a centre,
 * and Area builds a trigger whose first sub-effect is a ProbeNode. A test sends the record through
 * a trigger or straight into a node, then reads the probe's copied records, the hits a ProbeBrick
 * noted, or the brick's remaining hit points. Delayed effects need MoveStep calls before their
 * results can be read.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>A trigger effect that keeps a copy of every record it is given, target lists included.</summary>
class ProbeNode : BallEffectTriggerEffectBase
{
    [NonSerialized]
    public readonly List<TriggerProperty> records = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        // The base call comes first because it removes destroyed bricks from the target list; the
        // copy then shows the list a real node would work with.
        base.OnTrigger(triggerProperty);
        records.Add(new TriggerProperty(triggerProperty));
    }
}

/// <summary>A brick that remembers the damage records it was dealt.</summary>
class ProbeBrick : ReflectionBrick
{
    /// <summary>
    /// Filled in step with amounts, so the same index in both lists describes one hit.
    /// </summary>
    [NonSerialized]
    public readonly List<DamageProperty> hits = new();

    [NonSerialized]
    public readonly List<float> amounts = new();

    public override void Damage(float damage, DamageProperty property)
    {
        // Noted before the base call, so the lists hold the damage as it was passed in, before the
        // brick does anything with it.
        hits.Add(property);
        amounts.Add(damage);
        base.Damage(damage, property);
    }
}

/// <summary>An area trigger, the node base and the damage actions against bricks of a live enemy.</summary>
public class TriggerNodeTests
{
    readonly SimpleReflectionBall ball;
    readonly FieldEnemy enemy;

    /// <summary>
    /// xUnit creates the class anew for each test case, theory rows included, so no test sees
    /// another's bricks, groups or attached effects.
    /// </summary>
    public TriggerNodeTests()
    {
        ball = Ball();
        enemy = Foe();
    }

    /// <summary>
    /// Also runs a frame of 0.02 seconds, so a brick has been through the engine once before a test
    /// searches for it or hits it. Building several bricks moves the engine on by as many frames.
    /// </summary>
    ProbeBrick Brick(float x, float y, float hp = 100f)
    {
        var brick = Bricks.Make<ProbeBrick>(enemy, hp, new Vector2(x, y));
        EngineHost.RunFrame(0.02f);
        return brick;
    }

    /// <summary>
    /// The radius travels as text through Parse, so it is written with the invariant culture; under
    /// a culture with a decimal comma 0.5 would otherwise become "0,5".
    /// </summary>
    static CircleRange Circle(float radius) =>
        new() { radius = StatusValueFunction.Parse(radius.ToString(System.Globalization.CultureInfo.InvariantCulture)) };

    /// <summary>
    /// The probe must stay the first sub-effect, since Node reads index 0. configure runs last, so
    /// it can change any of the settings made here.
    /// </summary>
    static AreaEffectTrigger Area(float radius, Action<AreaEffectTrigger>? configure = null)
    {
        var obj = new SceneObject("area");
        var area = obj.AddComponent<AreaEffectTrigger>();
        area.range = Circle(radius);
        area.subEffects.Add(obj.AddComponent<ProbeNode>());
        configure?.Invoke(area);
        return area;
    }

    static ProbeNode Node(AreaEffectTrigger area) => (ProbeNode)area.subEffects[0];

    /// <summary>
    /// The record has no source effect and no damageProperty set here; tests that deal damage with
    /// it assign one first.
    /// </summary>
    TriggerProperty At(Vector2 center) =>
        new TriggerProperty(null).SetTriggerCenter(center).SetTriggerBall(ball).SetMainStatus(new SimpleStatus(1, 1, 1));

    /// <summary>
    /// Near and excepted lie equally far from the centre, so just the exception list can part them,
    /// while the third brick at 4 is out of reach. The second half finds a ball 0.2 from the centre
    /// within a radius of 0.5, and that alone makes the trigger succeed.
    /// </summary>
    [Fact]
    public void An_area_hands_its_nodes_the_bricks_in_reach_minus_the_excepted_ones_and_succeeds_on_a_brick_or_a_ball()
    {
        var near = Brick(1f, 0);
        var excepted = Brick(-1f, 0);
        Brick(4f, 0);
        var area = Area(1f);
        var record = At(Vector2.Zero);
        record.recursiveInfo.exceptBricks = new List<ReflectionBrick> { excepted };

        Assert.True(area.OnSingleTrigger(record));
        Assert.Equal(new[] { near }, Node(area).records[0].targetBricks);

        var ballsOnly = Area(
            0.5f,
            a =>
            {
                a.findBricks = false;
                a.findBalls = true;
            }
        );
        ball.Position = new Vector2(0, 3);
        Assert.True(ballsOnly.OnSingleTrigger(At(new Vector2(0, 3.2f))));
        // With the brick search off, the node receives an empty list and not null.
        Assert.Empty(Node(ballsOnly).records[0].targetBricks!);
        Assert.Equal(new ReflectionBall[] { ball }, Node(ballsOnly).records[0].targetBalls);
    }

    /// <summary>
    /// The outsider is the closest brick but belongs to group 0, and farMember is in group 1 but
    /// out of reach. Just member passes both conditions, and it does so even with findBricks false:
    /// naming a group is enough to start a search.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_area_with_a_group_reaches_only_that_groups_bricks_in_reach(bool findBricks)
    {
        var outsider = Brick(0, 0);
        var member = Brick(0.5f, 0);
        var farMember = Brick(3f, 0);
        enemy.groups.Add(new SceneObject("group 0").AddComponent<BrickGroup>());
        enemy.groups[0].bricks.Add(outsider);
        enemy.groups.Add(new SceneObject("group 1").AddComponent<BrickGroup>());
        enemy.groups[1].bricks.AddRange(new ReflectionBrick[] { member, farMember });
        var area = Area(
            1f,
            a =>
            {
                a.findBricks = findBricks;
                a.findGroup = 1;
            }
        );

        Assert.True(area.OnSingleTrigger(At(Vector2.Zero)));
        Assert.Equal(new ReflectionBrick[] { member }, Node(area).records[0].targetBricks);
    }

    /// <summary>
    /// The two failures differ. An area with both searches off still runs its nodes and then
    /// answers false, while a missing snap centre stops it before any node runs, for single and
    /// continue calls alike.
    /// </summary>
    [Fact]
    public void An_area_that_searches_nothing_or_needs_a_missing_snap_point_fails()
    {
        Brick(0, 0);
        var blind = Area(1f, a => a.findBricks = false);
        Assert.False(blind.OnSingleTrigger(At(Vector2.Zero)));
        Assert.Single(Node(blind).records);

        var snapped = Area(1f, a => a.useSnapCenter = true);
        Assert.False(snapped.OnSingleTrigger(At(Vector2.Zero)));
        Assert.False(snapped.OnContinueTrigger(At(Vector2.Zero)));
        Assert.Empty(Node(snapped).records);
    }

    /// <summary>
    /// The destroyed brick stands first in the list, so its removal also has to keep the one after
    /// it. The change is made in the caller's own list, which is why the record is checked and not
    /// a copy.
    /// </summary>
    [Fact]
    public void A_node_drops_destroyed_bricks_from_the_callers_list()
    {
        var kept = Brick(0, 0);
        var gone = Brick(2, 0);
        var record = At(Vector2.Zero);
        record.targetBricks!.AddRange(new[] { gone, kept });
        SceneObject.Destroy(gone.SceneObject);
        // Lets a frame pass after Destroy, so the node meets a brick that is really gone.
        EngineHost.RunFrame(0.02f);

        new SceneObject("node").AddComponent<EmptyBeTriggerEffect>().OnTrigger(record);

        Assert.Equal(new[] { kept }, record.targetBricks);
    }

    /// <summary>
    /// Each brick adds 0.25 to the counter. The first call brings it to 0.5 and does nothing; in
    /// the second call the first brick makes 0.75 and the second brick 1, so the action runs for
    /// that second brick and the counter is back at 0.
    /// </summary>
    [Fact]
    public void Per_step_final_actions_come_once_per_brick_each_time_the_counter_fills_and_a_one_off_comes_once_with_no_bricks()
    {
        var first = Brick(0, 0);
        var second = Brick(2, 0);
        var calls = new List<ReflectionBrick?>();
        // Notes the brick when the action receives exactly one and null otherwise, so the null
        // expected at the end stands for a call without a brick.
        Action<TriggerProperty, float> onAction = (r, _) => calls.Add(r.targetBricks!.Count == 1 ? r.targetBricks[0] : null);
        var counter = 0f;
        var record = At(Vector2.Zero).SetTimeFactor(0.25f);
        record.targetBricks!.AddRange(new[] { first, second });

        BallEffectTriggerEffectBase.FinalTargetTrigger(record, 1f, ref counter, onAction);
        Assert.Empty(calls);
        BallEffectTriggerEffectBase.FinalTargetTrigger(record, 1f, ref counter, onAction);
        Assert.Equal(new ReflectionBrick?[] { second }, calls);
        Assert.Equal(0f, counter);

        calls.Clear();
        // No time factor is set on this record and it has no bricks. The action must still run,
        // once, or effects that need no target would be lost.
        BallEffectTriggerEffectBase.FinalTargetTrigger(At(Vector2.Zero), 1f, ref counter, onAction);
        Assert.Equal(new ReflectionBrick?[] { null }, calls);
    }

    /// <summary>
    /// Row one gives 10 * 0.02 * 0.5 * 0.5 = 0.05. Row two drops the time factor and gives 2.5, and
    /// counts as direct although the record has a small factor. Row three is still damage over time
    /// at 0.999. In row four a recursion of -1 leaves the 10 alone; taken as a power of 0.5 it
    /// would double it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.02f, 2, 0.05f, DamageTriggerType.Dot)]
    [InlineData(false, 0.02f, 2, 2.5f, DamageTriggerType.Direct)]
    [InlineData(true, 0.999f, 0, 9.99f, DamageTriggerType.Dot)]
    [InlineData(true, 1f, -1, 10f, DamageTriggerType.Direct)]
    public void Damage_scales_by_time_and_recursion_and_only_a_one_off_hit_is_direct(
        bool useTimeFactor,
        float timeFactor,
        int recursiveTimes,
        float expected,
        DamageTriggerType kind
    )
    {
        var brick = Brick(3, 0);
        var node = new SceneObject("damage").AddComponent<DamageBeTriggerEffect>();
        node.damage = StatusValueFunction.Parse("10");
        node.useTimeFactor = useTimeFactor;
        var record = At(Vector2.Zero).SetTimeFactor(timeFactor);
        record.recursiveTimes = recursiveTimes;
        record.recursiveInfo.recursiveFactor = 0.5f;
        record.damageProperty = Bricks.Hit();
        record.targetBricks!.Add(brick);

        node.OnTrigger(record);

        Assert.Equal(100f - expected, brick.tempHp, 3);
        Assert.Equal(kind, brick.hits[0].damageType);
    }

    /// <summary>
    /// The push has length 2 and points from the trigger centre to the brick, whatever the
    /// distance: a brick at (3, 0) gets (2, 0). A brick on the centre has no direction and must get
    /// zero, not a division by zero.
    /// </summary>
    [Fact]
    public void Damage_pushes_bricks_away_from_the_centre_and_takes_a_colour_set_before_it()
    {
        var right = Brick(3, 0);
        var centred = Brick(0, 0);
        var obj = new SceneObject("nodes");
        var damage = obj.AddComponent<DamageBeTriggerEffect>();
        damage.damage = StatusValueFunction.Parse("1");
        damage.damageForce = 2f;
        var colour = obj.AddComponent<OverrideDamageColorBeTriggerEffect>();
        colour.damageColor = new Color(0, 1, 0, 1);
        // The damage node hangs below the colour node, so the colour is on the record by the time
        // the hit is dealt.
        colour.subEffect = damage;
        var record = At(Vector2.Zero);
        record.damageProperty = Bricks.Hit();
        record.targetBricks!.AddRange(new ReflectionBrick[] { right, centred });

        colour.OnTrigger(record);

        Assert.Equal(new Vector2(2, 0), right.hits[0].damageForce);
        Assert.Equal(Vector2.Zero, centred.hits[0].damageForce);
        Assert.Equal(new Color(0, 1, 0, 1), right.hits[0].damageColor);
    }

    /// <summary>
    /// The share is 0.1 * 200 = 20, leaving 180. Neither the time factor of 0.02 nor three levels
    /// of recursion at 0.5 may shrink it, and the hit counts as direct in spite of the small time
    /// factor.
    /// </summary>
    [Fact]
    public void Rate_damage_takes_its_full_share_on_every_step_ignoring_fatigue_and_a_node_missing_its_figure_deals_nothing()
    {
        var brick = Brick(0, 0, 200f);
        var obj = new SceneObject("rate");
        var rate = obj.AddComponent<RateDamageBeTriggerEffect>();
        rate.rateSource = RateSource.Max;
        rate.damageRate = StatusValueFunction.Parse("0.1");
        var record = At(Vector2.Zero).SetTimeFactor(0.02f);
        record.damageProperty = Bricks.Hit();
        record.recursiveTimes = 3;
        record.recursiveInfo.recursiveFactor = 0.5f;
        record.targetBricks!.Add(brick);

        rate.OnTrigger(record);
        Assert.Equal(180f, brick.tempHp, 3);
        Assert.True(brick.hits[0].ignoreFatigue);
        Assert.Equal(DamageTriggerType.Direct, brick.hits[0].damageType);

        // Neither new node has its damage or rate assigned. They must return without a hit, so the
        // brick still holds the one from before.
        obj.AddComponent<DamageBeTriggerEffect>().OnTrigger(record);
        obj.AddComponent<RateDamageBeTriggerEffect>().OnTrigger(record);
        Assert.Single(brick.hits);
    }

    /// <summary>
    /// The hit brick has 200 at most and has lost 100, so half of max, remaining and lost is 100,
    /// 50 and 50. The unbreakable one takes a tenth of its core, which has 40 and lost 10: 4, 3 and
    /// 1, of which half is 2, 1.5 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(RateSource.Max, 100f, 2f)]
    [InlineData(RateSource.Remain, 50f, 1.5f)]
    [InlineData(RateSource.Lost, 50f, 0.5f)]
    public void Rate_damage_reads_this_step_s_hit_points_and_an_unbreakable_brick_stands_for_a_tenth_of_its_core(
        RateSource source,
        float onHitBrick,
        float onUnbreakable
    )
    {
        var hit = Brick(0, 0, 200f);
        var unbreakable = Brick(1, 0, float.PositiveInfinity);
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 40f, unbreakable);
        // The core does not come from the Brick helper, so the frame that helper would run is run
        // here.
        EngineHost.RunFrame(0.02f);
        // Earlier hits of this step, not yet committed.
        hit.Damage(100f, Bricks.Hit());
        core.Damage(10f, Bricks.Hit());
        var rate = new SceneObject("rate").AddComponent<RateDamageBeTriggerEffect>();
        rate.rateSource = source;
        rate.damageRate = StatusValueFunction.Parse("0.5");
        var record = At(Vector2.Zero);
        record.damageProperty = Bricks.Hit();
        record.targetBricks!.AddRange(new ReflectionBrick[] { hit, unbreakable });

        rate.OnTrigger(record);

        // Reads the last amount because the brick's list already holds the 100 dealt as
        // preparation.
        Assert.Equal(onHitBrick, hit.amounts[^1], 3);
        Assert.Equal(onUnbreakable, unbreakable.amounts[^1], 3);
    }

    /// <summary>
    /// The record comes from the host, and that is the link: the area and its damage node know
    /// nothing of the host, yet the hit runs its onFinalEffects. The node's proc factor of 0.5 and
    /// the host's red arrive on that final record.
    /// </summary>
    [Fact]
    public void A_brick_host_runs_its_final_effects_on_the_bricks_a_proc_damage_reaches_in_its_colour()
    {
        var brick = Brick(0.5f, 0);
        var template = Template<BrickTriggerBallEffect>(
            "procs",
            e =>
            {
                e.duration = 10f;
                e.mainColor = new Color(1, 0, 0, 1);
                e.onFinalEffects = e.SceneObject.AddComponent<ProbeNode>();
            }
        );
        var host = Make(template);
        ball.AddBallEffect(host, false);
        var area = Area(1f);
        var damage = area.SceneObject.AddComponent<DamageBeTriggerEffect>();
        damage.damage = StatusValueFunction.Parse("5");
        damage.procFactor = StatusValueFunction.Parse("0.5");
        // Appended after the probe node that Area puts first, so Node would still find its probe.
        area.subEffects.Add(damage);

        Assert.True(area.OnSingleTrigger(host.GeneralBaseTriggerProperty()));

        var final = Assert.Single(((ProbeNode)host.onFinalEffects!).records);
        Assert.Equal(new ReflectionBrick[] { brick }, final.targetBricks);
        Assert.Equal(0.5f, final.procFactor);
        Assert.Equal(new Color(1, 0, 0, 1), final.damageProperty.damageColor);
        Assert.Equal(95f, brick.tempHp, 3);
    }

    /// <summary>
    /// From -0.5 the radius of 0.4 touches just the first brick, and each level starts again from
    /// the bricks it reached. Levels 0, 1 and 2 deal 10, 5 and 2.5, leaving 90, 95 and 97.5; the
    /// fourth brick would need a third level. The first brick staying at 90 shows that the spread
    /// does not hit backwards.
    /// </summary>
    [Fact]
    public void A_spreading_area_reaches_one_brick_further_per_level_at_half_damage_each_and_stops_at_its_depth()
    {
        var row = new[] { Brick(0, 0), Brick(0.5f, 0), Brick(1f, 0), Brick(1.5f, 0) };
        var obj = new SceneObject("chain");
        var chain = obj.AddComponent<RecursiveAreaEffectTrigger>();
        chain.range = Circle(0.4f);
        chain.maxRecursiveTimes = StatusValueFunction.Parse("2");
        chain.recursiveDelay = StatusValueFunction.Parse("0.05");
        chain.recursiveFactor = StatusValueFunction.Parse("0.5");
        var damage = obj.AddComponent<DamageBeTriggerEffect>();
        damage.damage = StatusValueFunction.Parse("10");
        damage.procFactor = StatusValueFunction.Parse("1");
        chain.subEffects.Add(damage);
        var record = At(new Vector2(-0.5f, 0));
        record.damageProperty = Bricks.Hit();

        Assert.True(chain.OnSingleTrigger(record));
        // Both spreads wait 0.05 seconds, so steps have to run before the second and third bricks
        // are hit.
        for (var i = 0; i < 10; i++)
            MoveStep();

        Assert.Equal(new[] { 90f, 95f, 97.5f, 100f }, row.Select(b => MathF.Round(b.tempHp, 3)).ToArray());
    }

    /// <summary>
    /// A moving enemy's brick has infinite equivalent hit points, so the damage is limited by what
    /// the source can pay. At 0.5 seconds per point, 10 seconds buy 10 / 0.5 = 20 and leave 0.
    /// </summary>
    [Fact]
    public void A_life_share_hit_on_a_moving_enemy_deals_what_the_remaining_time_buys_or_nothing_without_a_price()
    {
        var brick = Brick(0, 0);
        enemy.moving = true;
        Assert.True(float.IsPositiveInfinity(brick.EquivalenceHp));
        var source = Make(Template<CountingDurationEffect>("source", e => e.duration = 10f));
        ball.AddBallEffect(source, false);
        var obj = new SceneObject("smash");
        var smash = obj.AddComponent<BrickHpRatioBallEffectTrigger>();
        var probe = obj.AddComponent<ProbeNode>();
        smash.subEffect = probe;
        var record = source.GeneralBaseTriggerProperty().SetOriginTargetBrick(brick);

        // The call without a price has to come first, because the priced one spends the whole
        // duration. It succeeds with 0 damage, and the last call, lacking a brick, fails without
        // reaching the probe.
        Assert.True(smash.OnSingleTrigger(record));
        smash.costDurationRatio = StatusValueFunction.Parse("0.5");
        Assert.True(smash.OnSingleTrigger(record));
        Assert.False(smash.OnSingleTrigger(record.SetOriginTargetBrick(null)));

        Assert.Equal(new[] { 0f, 20f }, probe.records.Select(r => r.triggerDamage).ToArray());
        Assert.Equal(0f, source.remainingDuration);
    }

    /// <summary>
    /// No chance is set, so passing depends on the guarantee: two misses, then a pass that starts
    /// the count again, so the fourth call misses.
    /// </summary>
    [Fact]
    public void A_luck_trigger_with_no_chance_passes_after_its_guaranteed_number_of_misses()
    {
        var obj = new SceneObject("luck");
        var luck = obj.AddComponent<ChanceEffectTrigger>();
        var probe = obj.AddComponent<ProbeTrigger>();
        luck.subTrigger = probe;
        luck.guaranteeKey = "luck";
        luck.guaranteeTimes = 2;

        var results = new List<bool>();
        for (var i = 0; i < 4; i++)
            results.Add(luck.OnSingleTrigger(At(Vector2.Zero)));

        Assert.Equal(new[] { false, false, true, false }, results);
        Assert.Equal(1, probe.singles);
    }

    /// <summary>
    /// Three iterations mean one for firstTriggers at (1, 0) and two for subTriggers at (1, 0.5)
    /// and (1, 1). The speed of (0, 4) gives the direction alone; its length does not stretch the
    /// distance of 0.5.
    /// </summary>
    [Fact]
    public void A_row_trigger_fires_the_first_at_the_centre_now_and_the_rest_a_step_further_along_the_direction_each()
    {
        var obj = new SceneObject("row");
        var row = obj.AddComponent<CenterIterationEffectTrigger>();
        var first = obj.AddComponent<ProbeTrigger>();
        var rest = obj.AddComponent<ProbeTrigger>();
        row.firstTriggers = first;
        row.subTriggers = rest;
        row.iterationTimes = StatusValueFunction.Parse("3");
        row.iterationDistance = StatusValueFunction.Parse("0.5");
        row.iterationDelay = 0.02f;

        Assert.True(row.OnSingleTrigger(At(new Vector2(1, 0)).SetTriggerSpeed(new Vector2(0, 4))));
        // The rest must wait for their delay, so none may have fired before a step has run.
        Assert.Equal(0, rest.singles);
        for (var i = 0; i < 5; i++)
            MoveStep();

        Assert.Equal(1, first.singles);
        Assert.Equal(new[] { new Vector2(1, 0.5f), new Vector2(1, 1f) }, rest.records.Select(r => r.triggerCenter).ToArray());
    }

    /// <summary>
    /// Two recorded sets are replayed in the order they were recorded, the first on the next step
    /// and the second 0.1 seconds later.
    /// </summary>
    [Fact]
    public void A_record_trigger_replays_each_recorded_set_one_delay_apart_until_its_records_are_cleared()
    {
        var first = Brick(0, 0);
        var second = Brick(2, 0);
        var obj = new SceneObject("slash");
        var replay = obj.AddComponent<RecordBricksBallEffectTrigger>();
        var probe = obj.AddComponent<ProbeNode>();
        replay.subEffects = probe;
        replay.triggerDelayPreRecord = 0.1f;
        var record = obj.AddComponent<RecordTargetsBeTriggerEffect>();
        record.recordTrigger = replay;
        var sets = At(Vector2.Zero);
        sets.targetBricks!.Add(first);
        record.OnTrigger(sets);
        // The same list is overwritten and recorded again. If the replay kept the list itself
        // instead of its contents, both sets would show the second brick.
        sets.targetBricks[0] = second;
        record.OnTrigger(sets);

        Assert.True(replay.OnSingleTrigger(At(Vector2.Zero)));
        MoveStep();
        Assert.Equal(new[] { first }, Assert.Single(probe.records).targetBricks);
        for (var i = 0; i < 6; i++)
            MoveStep();
        Assert.Equal(new[] { second }, probe.records[1].targetBricks);

        var clear = obj.AddComponent<RecordClearBeTriggerEffect>();
        clear.recordTrigger = replay;
        clear.OnTrigger(At(Vector2.Zero));
        replay.OnSingleTrigger(At(Vector2.Zero));
        for (var i = 0; i < 6; i++)
            MoveStep();
        // The count is still 2, so the trigger after the clearing replayed nothing.
        Assert.Equal(2, probe.records.Count);
    }

    /// <summary>
    /// The size is the drain over the base, raised to the power: 16 / 8 = 2 to the power of 1 is 2,
    /// and 16 / 4 = 4 to the power of 0.5 is 2. The row with base 0 leaves the component's settings
    /// alone and expects size 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(8f, 1f, 2f)]
    [InlineData(4f, 0.5f, 2f)]
    public void A_mana_drain_shows_its_spark_at_its_own_size_unless_the_template_scales_it_by_the_drain(float scaleBase, float power, float scale)
    {
        // The list is static and outlives a test case, so sizes from an earlier row would break
        // the check for a single entry.
        ScaleProbeFx.seen.Clear();
        var obj = new SceneObject("drain");
        var drain = obj.AddComponent<CostManaEffectTrigger>();
        drain.manaCost = StatusValueFunction.Parse("16");
        var spark = new SceneObject("spark").AddComponent<ScaleProbeFx>();
        spark.lifeTime = 1f;
        drain.triggerFx = spark;
        if (scaleBase > 0)
        {
            drain.fxScaleValueBase = scaleBase;
            drain.fxScaleValuePower = power;
        }

        Assert.True(drain.OnSingleTrigger(At(Vector2.Zero)));
        // A single frame gives the spark one Update and so one entry in the list.
        EngineHost.RunFrame(0.02f);

        Assert.Equal(scale, Assert.Single(ScaleProbeFx.seen), 3);
    }
}

/// <summary>A spark that notes its size on each frame it is in play; only the drain test shows it.</summary>
class ScaleProbeFx : PositionFx
{
    /// <summary>
    /// Static, so the test can read the sizes without holding the spark that is shown.
    /// </summary>
    public static readonly List<float> seen = new();

    protected override void Update()
    {
        seen.Add(Transform.LocalScale.X);
        base.Update();
    }
}
