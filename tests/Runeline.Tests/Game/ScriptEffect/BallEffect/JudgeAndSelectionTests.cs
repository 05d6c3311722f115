/*
 * Runs trigger nodes one at a time and looks at what reaches the nodes below them. A test builds a
 * node with a probe on the same scene object, wires the probe in as a branch or sub-effect, and
 * sends in a record of target bricks or balls. The probe's records then show whether the branch
 * ran and with which targets. Many tests also check that the caller's record keeps its own list,
 * since a node that narrows targets must not change them for whoever called it. The last theory
 * covers nodes left without a setting they need, which must run nothing below them.
 */
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Nodes that test something and pick a branch, and nodes that choose which bricks and balls go on.</summary>
public class JudgeAndSelectionTests
{
    readonly SimpleReflectionBall ball;
    readonly FieldEnemy enemy;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the ball and the enemy are
    /// not shared between cases.
    /// </summary>
    public JudgeAndSelectionTests()
    {
        ball = Ball();
        enemy = Foe();
    }

    /// <summary>
    /// Bricks stand in a row at height 0, so x alone sets the distance between them.
    /// </summary>
    ReflectionBrick Brick(float x, float hp = 10f, BrickType type = BrickType.Normal)
    {
        var brick = Bricks.Make(enemy, hp, new Vector2(x, 0));
        brick.brickType = type;
        return brick;
    }

    /// <summary>
    /// Puts the node and a probe on one scene object but does not connect them. The caller must
    /// assign the probe to the branch it wants to watch, or nothing is recorded.
    /// </summary>
    static T Node<T>(out ProbeNode probe)
        where T : BallEffectTriggerEffectBase, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        probe = obj.AddComponent<ProbeNode>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The fixture's ball is the trigger ball unless a test replaces it with a later
    /// SetTriggerBall. With no arguments the record has no target bricks.
    /// </summary>
    TriggerProperty Record(params ReflectionBrick[] bricks)
    {
        var record = new TriggerProperty(null).SetMainStatus(new SimpleStatus(1, 1, 1)).SetTriggerBall(ball);
        record.targetBricks!.AddRange(bricks);
        return record;
    }

    /// <summary>
    /// The number goes through text, so it is written with the invariant culture. Otherwise 0.6
    /// could become "0,6" on a machine that uses a decimal comma.
    /// </summary>
    static StatusValueFunction Const(float v) => StatusValueFunction.Parse(v.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// One inner array per run of the probe, in run order. An empty inner array means the node ran
    /// with no bricks, which is not the same as no run at all.
    /// </summary>
    static ReflectionBrick[][] Seen(ProbeNode probe) => probe.records.Select(r => r.targetBricks!.ToArray()).ToArray();

    [Fact]
    public void A_brick_type_judge_sends_cores_down_one_branch_and_the_rest_down_the_other_leaving_the_callers_list_alone()
    {
        var a = Brick(0);
        var core = Brick(1, type: BrickType.Core);
        var b = Brick(2);
        var judge = Node<BrickTypeJudgeBeTriggerEffect>(out var yes);
        // A second probe on the same object watches the other branch, so each brick can be traced
        // to one side.
        var no = judge.SceneObject.AddComponent<ProbeNode>();
        judge.coreBrick = true;
        judge.trueEffects = yes;
        judge.failEffects = no;
        var record = Record(a, core, b);

        judge.OnTrigger(record);
        // An empty record must reach neither branch. If it did, an extra empty entry would show in
        // the lists compared below.
        judge.OnTrigger(Record());

        Assert.Equal(new[] { new[] { core } }, Seen(yes));
        Assert.Equal(new[] { new[] { a, b } }, Seen(no));
        Assert.Equal(new[] { a, core, b }, record.targetBricks);
    }

    [Theory]
    [InlineData(false, new[] { 3f, 4f })]
    [InlineData(true, new[] { 9f, 5f })]
    public void A_hit_point_pick_keeps_the_weakest_or_the_strongest_in_order(bool selectHighHp, float[] kept)
    {
        // With hit points 5, 3, 4 and 9 and a limit of 2, the weakest are 3 then 4 and the
        // strongest 9 then 5. The result is sorted by hit points, not by the order in the record.
        var bricks = new[] { Brick(0, 5), Brick(1, 3), Brick(2, 4), Brick(3, 9) };
        EngineHost.RunFrame(0.02f);
        var pick = Node<HpSelectBeTriggerEffect>(out var probe);
        pick.maxTarget = Const(2);
        pick.selectHighHp = selectHighHp;
        pick.subEffect = probe;
        var record = Record(bricks);

        pick.OnTrigger(record);

        Assert.Equal(kept, probe.records[0].targetBricks!.Select(b => b.EquivalenceHp));
        // The pick narrows its own list only; the caller still has all four bricks.
        Assert.Equal(4, record.targetBricks!.Count);
    }

    [Fact]
    public void A_priority_pick_marks_the_record_only_when_its_limit_leaves_bricks_out()
    {
        var bricks = new[] { Brick(0), Brick(1), Brick(2) };
        var pick = Node<PrioritySelectBeTriggerEffect>(out var probe);
        pick.subEffects.Add(probe);

        // A limit of 3 for three bricks leaves none out, so the mark stays off. The limit of 1
        // below drops two and turns it on.
        pick.maxTarget = Const(3);
        pick.OnTrigger(Record(bricks));
        pick.maxTarget = Const(1);
        pick.OnTrigger(Record(bricks));

        Assert.False(probe.records[0].isPrioritySelect);
        Assert.Equal(3, probe.records[0].targetBricks!.Count);
        Assert.True(probe.records[1].isPrioritySelect);
        Assert.Single(probe.records[1].targetBricks!);
    }

    [Fact]
    public void An_area_around_each_target_brick_runs_its_nodes_from_that_brick_and_gives_the_caller_its_list_back()
    {
        var a = Brick(0);
        var a2 = Brick(0.5f);
        var b = Brick(3);
        var far = Brick(6);
        EngineHost.RunFrame(0.02f);
        var area = Node<AreaTargetBeTriggerEffect>(out var probe);
        // The radius of 0.6 reaches from the first brick at 0 to the one at 0.5, but from the
        // brick at 3 it reaches neither neighbour, as both are at least 2.5 away.
        area.range = new CircleRange { radius = Const(0.6f) };
        // Without this each brick would turn up among its own targets, and the second run would
        // not be empty.
        area.exceptSelf = true;
        area.subEffects.Add(probe);
        var record = Record(a, b);

        area.OnTrigger(record);

        // One run per target brick, in list order. The second run still happens although nothing
        // lies around that brick.
        Assert.Equal(new[] { new[] { a2 }, Array.Empty<ReflectionBrick>() }, Seen(probe));
        // Each run has its centre moved to the brick it starts from, so nodes below measure from
        // there.
        Assert.Equal(new[] { a.Center, b.Center }, probe.records.Select(r => r.triggerCenter));
        Assert.Equal(new[] { a, b }, record.targetBricks);
        Assert.DoesNotContain(far, probe.records.SelectMany(r => r.targetBricks!));
    }

    [Fact]
    public void Picking_every_standing_brick_first_under_a_fan_out_changes_the_targets_of_the_nodes_after_it()
    {
        var a = Brick(0);
        var b = Brick(1);
        var fallen = Brick(2, 0.5f);
        EngineHost.RunFrame(0.02f);
        // Ten damage against half a hit point brings the brick down. The end of the enemy's step
        // and a field step follow before the pick, which must then leave it out.
        fallen.Damage(10f, Bricks.Hit());
        enemy.EndStep();
        BallField.Step();
        var fan = new SceneObject("fan").AddComponent<MultiBeTriggerEffect>();
        var all = fan.SceneObject.AddComponent<SelectAllBrickBeTriggerEffect>();
        var after = fan.SceneObject.AddComponent<ProbeNode>();
        // Order is the point here: the picking node runs first and changes the list that the probe
        // after it receives, from one brick to both standing ones.
        fan.subEffects.Add(all);
        fan.subEffects.Add(after);

        fan.OnTrigger(Record(a));

        Assert.Equal(new[] { a, b }, after.records[0].targetBricks);
    }

    [Fact]
    public void Leaving_out_the_trigger_ball_still_goes_on_with_no_balls_unless_told_to_stop()
    {
        var exclude = Node<ExcludeBallBeTriggerEffect>(out var probe);
        exclude.excludeSelf = true;
        exclude.subEffect = probe;
        var record = Record();
        record.targetBalls!.Add(ball);

        exclude.OnTrigger(record);
        // The first trigger, with the flag untouched, goes on with an empty ball list. With the
        // flag off the second stops, so the probe holds a single record.
        exclude.continueWithball = false;
        exclude.OnTrigger(record);

        Assert.Empty(Assert.Single(probe.records).targetBalls!);
        // The exclusion must not reach the caller's list, which still holds the ball after both
        // runs.
        Assert.Equal(new ReflectionBall[] { ball }, record.targetBalls);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0.2f, false)]
    [InlineData(0f, -1f, false)]
    public void A_direction_gate_passes_a_ball_moving_fast_enough_within_the_angle(float x, float y, bool passes)
    {
        ball.Mover!.SetSpeed(new Vector2(x, y));
        var gate = Node<DirectionConditionBeTriggerEffect>(out var probe);
        // The direction has length 2, so it is not a unit vector. Against it, (1, 1) has a cosine
        // of about 0.71 and passes the 0.5 threshold; (1, 0.2) has about 0.2 and (0, -1) has -1,
        // so both fail.
        gate.conditionDirection = new Vector2(0, 2);
        gate.cosThreshold = 0.5f;
        gate.subEffects.Add(probe);

        gate.OnTrigger(Record());

        Assert.Equal(passes ? 1 : 0, probe.records.Count);
    }

    [Fact]
    public void An_enter_check_keeps_balls_heading_for_the_centre_and_drops_one_moving_across()
    {
        var across = BallField.Spawn<SimpleReflectionBall>(new Vector2(2, 0));
        // From (0, 2) moving down, the ball heads straight for the origin. The other, at (2, 0)
        // moving up, goes at a right angle to its line to the origin, so it gets no closer.
        ball.Position = new Vector2(0, 2);
        ball.Mover!.SetSpeed(new Vector2(0, -1));
        across.Mover!.SetSpeed(new Vector2(0, 1));
        var check = Node<BallEnterCheckEffectTriggerEffect>(out var probe);
        check.subEffect = probe;
        var record = Record();
        record.targetBalls!.AddRange(new ReflectionBall[] { ball, across });

        check.OnTrigger(record);
        // With only the crossing ball left, the check has nothing to pass on and must not run the
        // probe again, which is why a single record is expected.
        record.targetBalls.Remove(ball);
        check.OnTrigger(record);

        Assert.Equal(new ReflectionBall[] { ball }, Assert.Single(probe.records).targetBalls);
    }

    [Fact]
    public void Chance_branches_and_per_brick_chances_at_the_extremes_always_or_never_pass()
    {
        var a = Brick(0);
        var chance = Node<ChanceJudgeBeTriggerEffect>(out var yes);
        var no = chance.SceneObject.AddComponent<ProbeNode>();
        chance.subEffects = yes;
        chance.failSubEffects = no;
        var perBrick = Node<BrickChanceBeTriggerEffect>(out var kept);
        perBrick.subEffect = kept;
        perBrick.processKey = "$CH%";
        perBrick.chance = 0.25f;
        var text = new StringBuilder("hits $CH% of bricks");
        // The text is filled in while the chance is 0.25. The key includes its percent sign, so
        // "$CH%" as a whole becomes "25%".
        perBrick.ProcessValueKeyword(ref text);
        // Zero for the loop, so every brick is dropped on every pass and the outcome does not
        // depend on chance.
        perBrick.chance = 0f;

        for (var i = 0; i < 20; i++)
        {
            // Even rounds have a chance of 0 and odd rounds 1, so 20 rounds give exactly 10 runs
            // on each branch.
            chance.chance = Const(i % 2);
            chance.OnTrigger(Record(a));
            perBrick.OnTrigger(Record(a));
        }

        Assert.Equal(10, yes.records.Count);
        Assert.Equal(10, no.records.Count);
        // Dropping the only brick does not stop the node: all 20 runs go on below with an empty
        // list.
        Assert.Equal(20, kept.records.Count);
        Assert.All(kept.records, r => Assert.Empty(r.targetBricks!));
        Assert.Equal("hits 25% of bricks", text.ToString());
    }

    /// <summary>
    /// Values such as 0.15 and 0.07 have no exact binary form, yet must read without stray digits,
    /// while 0.333 has to keep its one decimal.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(0.15f, "15%")]
    [InlineData(0.34f, "34%")]
    [InlineData(0.07f, "7%")]
    [InlineData(0.333f, "33.3%")]
    [InlineData(1f, "100%")]
    public void A_per_brick_chance_reads_in_a_description_as_its_plain_percentage(float chance, string shown)
    {
        var perBrick = Node<BrickChanceBeTriggerEffect>(out _);
        perBrick.processKey = "$CH%";
        perBrick.chance = chance;
        var text = new StringBuilder("$CH% of bricks");
        perBrick.ProcessValueKeyword(ref text);
        Assert.Equal(shown + " of bricks", text.ToString());
    }

    [Fact]
    public void A_synergy_judge_follows_a_condition_child_on_the_source_effect_and_a_repeat_judge_a_recast()
    {
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 5));
        ball.AddBallEffect(root, false);
        var judge = Node<GlobalEffectConditionJudgeBeTriggerEffect>(out var yes);
        var no = judge.SceneObject.AddComponent<ProbeNode>();
        judge.conditionString = "ember";
        judge.trueEffect = yes;
        judge.falseEffect = no;
        var repeat = Node<RepeatJudgeBeTriggerEffect>(out var again);
        var first = repeat.SceneObject.AddComponent<ProbeNode>();
        repeat.trueEffects = again;
        repeat.falseEffects = first;
        var record = Record().SetSourceBallEffect(root);

        // The root has neither the condition child nor the repeat flag yet, so both judges take
        // their false branch.
        judge.OnTrigger(record);
        repeat.OnTrigger(record);
        // The condition is found through a child of the source effect. Adding it, and setting the
        // repeat flag below, turns both judges round while the record stays the same.
        root.AddAffiliateEffect(Make(Template<ConditionBallEffect>("cond", c => c.conditionString = "ember")));
        root.IsRepeatEnchant = true;
        judge.OnTrigger(record);
        repeat.OnTrigger(record);
        // This record names no source effect, so the judge takes the false branch again. That
        // makes two false runs against one true run.
        judge.OnTrigger(Record());

        Assert.Single(yes.records);
        Assert.Equal(2, no.records.Count);
        Assert.Single(again.records);
        Assert.Single(first.records);
    }

    [Fact]
    public void A_main_ball_branch_takes_the_other_way_once_the_main_ball_is_gone()
    {
        var main = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        var judge = Node<MainBallIfBeTriggerEffect>(out var yes);
        var no = judge.SceneObject.AddComponent<ProbeNode>();
        judge.trueEffect = yes;
        judge.falseEffect = no;

        judge.OnTrigger(Record().SetTriggerBall(main));
        judge.OnTrigger(Record());
        // The destroyed ball is still referenced by the last record. The judge must treat it as
        // gone, just like the ordinary ball before it, giving one true run and two false ones.
        SceneObject.Destroy(main.SceneObject);
        EngineHost.RunFrame(0.02f);
        judge.OnTrigger(Record().SetTriggerBall(main));

        Assert.Single(yes.records);
        Assert.Equal(2, no.records.Count);
    }

    [Fact]
    public void A_group_pick_runs_on_that_group_of_the_enemy_and_on_nothing_for_a_group_it_lacks()
    {
        var a = Brick(0);
        var b = Brick(1);
        var other = Brick(2);
        var group = new SceneObject("wing").AddComponent<BrickGroup>();
        // The third brick stays out of the group. It is the record's only target, so seeing the
        // two group bricks proves that the pick replaces the targets instead of filtering them.
        group.bricks.AddRange(new[] { a, b });
        enemy.groups.Add(group);
        EngineHost.RunFrame(0.02f);
        var pick = Node<SelectEnemyGroupBeTriggerEffect>(out var probe);
        pick.subEffect = probe;
        var record = Record(other);

        pick.OnTrigger(record);
        // The enemy has no group at index 1. The node below still runs, but with no bricks, and
        // does not fall back to the record's own target.
        pick.groupIndex = 1;
        pick.OnTrigger(record);

        Assert.Equal(new[] { new[] { a, b }, Array.Empty<ReflectionBrick>() }, Seen(probe));
        Assert.Equal(new[] { other }, record.targetBricks);
    }

    /// <summary>
    /// Names are passed as strings and turned into nodes by Unconfigured. A name added here needs a
    /// case there, because an unmatched one builds the distance delay node.
    /// </summary>
    public static TheoryData<string> NodesMissingWhatTheyNeed() =>
        new()
        {
            nameof(HpSelectBeTriggerEffect),
            nameof(PrioritySelectBeTriggerEffect),
            nameof(RandomSelectBeTriggerEffect),
            nameof(ChanceJudgeBeTriggerEffect),
            nameof(BrickEffectJudgeBeTriggerEffect),
            nameof(SelectBrickEffectBeTriggerEffect),
            nameof(DelayByFuncBeTriggerEffect),
            nameof(DelayByDistanceBeTriggerEffect),
        };

    // Every node below is left without the value or template it picks, judges or waits by.
    static BallEffectTriggerEffectBase Unconfigured(string kind, SceneObject obj, BallEffectTriggerEffectBase below)
    {
        // Each case connects the probe but leaves out a setting, so an empty probe cannot be put
        // down to missing wiring.
        switch (kind)
        {
            case nameof(HpSelectBeTriggerEffect):
                var hp = obj.AddComponent<HpSelectBeTriggerEffect>();
                hp.subEffect = below;
                return hp;
            case nameof(PrioritySelectBeTriggerEffect):
                var priority = obj.AddComponent<PrioritySelectBeTriggerEffect>();
                priority.subEffects.Add(below);
                return priority;
            case nameof(RandomSelectBeTriggerEffect):
                var random = obj.AddComponent<RandomSelectBeTriggerEffect>();
                random.subEffects.Add(below);
                return random;
            case nameof(ChanceJudgeBeTriggerEffect):
                var chance = obj.AddComponent<ChanceJudgeBeTriggerEffect>();
                // Both branches lead to the same probe, so taking either one would be noticed. The
                // brick effect judge below is wired the same way.
                chance.subEffects = below;
                chance.failSubEffects = below;
                return chance;
            case nameof(BrickEffectJudgeBeTriggerEffect):
                var judge = obj.AddComponent<BrickEffectJudgeBeTriggerEffect>();
                judge.trueEffects = below;
                judge.failEffects = below;
                return judge;
            case nameof(SelectBrickEffectBeTriggerEffect):
                var select = obj.AddComponent<SelectBrickEffectBeTriggerEffect>();
                select.subEffect = below;
                return select;
            case nameof(DelayByFuncBeTriggerEffect):
                var func = obj.AddComponent<DelayByFuncBeTriggerEffect>();
                func.subEffect = below;
                return func;
            default:
                var wave = obj.AddComponent<DelayByDistanceBeTriggerEffect>();
                wave.delayTime = 0.1f;
                wave.subEffects.Add(below);
                return wave;
        }
    }

    [Theory]
    [MemberData(nameof(NodesMissingWhatTheyNeed))]
    public void A_node_missing_what_it_picks_judges_or_waits_by_runs_nothing_below_it(string kind)
    {
        var obj = new SceneObject(kind);
        var probe = obj.AddComponent<ProbeNode>();
        var node = Unconfigured(kind, obj, probe);

        // Two bricks are supplied so that a lack of targets cannot be the reason nothing runs.
        node.OnTrigger(Record(Brick(0), Brick(1)));
        // The delay nodes could run their sub-effect later, so some steps must pass before the
        // probe is known to have stayed empty.
        for (var i = 0; i < 10; i++)
            BallField.Step();

        Assert.Empty(probe.records);
    }
}
