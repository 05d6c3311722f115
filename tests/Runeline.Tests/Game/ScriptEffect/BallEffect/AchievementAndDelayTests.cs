/*
 * Drives achievement nodes, timed effects and delaying nodes one at a time on a small field, and
 * checks what they report or when their subtrees run. The constructor sets up a ball, an enemy and
 * the achievement manager that the tests share. Achievement tests register a key first, usually
 * through Tally, then fire OnTrigger or an effect method with a record, and read the sum back.
 * Delay tests hang a ProbeNode under the node and call BallField.Step in a loop, comparing
 * BallField.GameTime with the moment of the trigger.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Achievement reports from inside effect trees, and nodes that run their trees later on game time.</summary>
public class AchievementAndDelayTests
{
    readonly SimpleReflectionBall ball;
    readonly FieldEnemy enemy;
    readonly AchievementManager achievements;

    public AchievementAndDelayTests()
    {
        ball = Ball();
        enemy = Foe();
        achievements = GameManager.Instance!.AchievementManager;
    }

    // A float achievement that adds up every report, so a test reads what was sent.
    float Tally(string key)
    {
        // The first call for a key registers the achievement and returns 0, so a test calls this
        // once before triggering anything; later calls find the same entry and only read it. The
        // huge requestValue keeps the small sums sent here far from the target.
        if (!achievements.achievementRequestDict.TryGetValue(key, out var a))
        {
            a = new AchievementSO
            {
                nameKey = key,
                requestType = AchievementRequestType.Total,
                requestValue = 1e9f,
                valueType = ValueType.Floating,
            };
            achievements.achievementRequestDict[key] = a;
        }
        return a.HasValue ? a.AchievementValue : 0f;
    }

    /// <summary>
    /// The probe shares the scene object with the node under test, but that alone does not connect
    /// them: each test still has to put the probe into the node's own subtree field or list.
    /// </summary>
    static T Node<T>(out ProbeNode probe)
        where T : BallEffectTriggerEffectBase, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        probe = obj.AddComponent<ProbeNode>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The order is red, blue, green, so Record(1, 2, 4) carries blue 2 and green 4.
    /// </summary>
    TriggerProperty Record(float red = 1, float blue = 1, float green = 1) =>
        new TriggerProperty(null).SetMainStatus(new SimpleStatus(red, blue, green)).SetTriggerBall(ball);

    /// <summary>
    /// The number goes through text, so it is written with the invariant culture; a culture with a
    /// decimal comma would turn 3.7 into "3,7".
    /// </summary>
    static StatusValueFunction Const(float v) => StatusValueFunction.Parse(v.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Both ends of the red range 1 to 3 belong to it: 1 and 3 report, 3.01 does not. Blue and
    /// green stay at 1, well inside 0 to 10, so red alone decides each case.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(3f, true)]
    [InlineData(3.01f, false)]
    public void A_status_range_reports_only_for_colours_within_their_bounds(float red, bool reports)
    {
        const string key = "ach_band_name";
        Tally(key);
        var node = new SceneObject("band").AddComponent<StatusRequestAchievementBallEffectTriggerEffect>();
        node.achievementString = key;
        node.redRequest = new Vector2(1, 3);
        node.blueRequest = new Vector2(0, 10);
        node.greenRequest = new Vector2(0, 10);

        node.OnTrigger(Record(red));

        Assert.Equal(reports ? 1f : 0f, Tally(key));
    }

    [Fact]
    public void A_safe_zone_left_behind_holds_its_ball_and_reports_the_blue_that_opened_it()
    {
        // The effect is given no key below, so it reports under a name of its own, and the tally
        // has to be registered under exactly that name.
        const string key = "ach_lightenough_name";
        Tally(key);
        var haven = Make(
            Template<EverlandBallEffect>(
                "haven",
                e =>
                {
                    e.landRadiusFunc = Const(1);
                    e.incRed = 2;
                }
            )
        );
        ball.AddBallEffect(haven, false);

        // The hook is called directly instead of letting the effect run out, so the test chooses
        // the blue that arrives, 2.5 here.
        haven.OnUnattach(Record(blue: 2.5f));

        Assert.Equal(2.5f, Tally(key));
        var zones = GameManager.Instance!.GeneralFuncManager;
        Assert.True(zones.CheckWithinEverland(ball.Position));
        // With a radius function of 1, a point one unit away from the ball already lies outside
        // the zone.
        Assert.False(zones.CheckWithinEverland(ball.Position + new Vector2(1, 0)));
    }

    /// <summary>
    /// The achievement totals its reports, so the second trigger would show up as any change to the
    /// first sum of 1 + 2 + 4 = 7.
    /// </summary>
    [Fact]
    public void A_colour_report_sends_the_sum_for_all_and_nothing_for_none()
    {
        const string key = "ach_spectrum_name";
        Tally(key);
        var node = new SceneObject("spectrum").AddComponent<StatusAchievementBallEffectTriggerEffect>();
        node.achievementString = key;
        node.statusType = StatusType.All;
        node.OnTrigger(Record(1, 2, 4));
        node.statusType = StatusType.None;
        node.OnTrigger(Record(1, 2, 4));
        Assert.Equal(7f, Tally(key));
    }

    /// <summary>
    /// The same record, with the same source effect, is sent twice. The node has to remember that
    /// effect from the first call, which leaves the sum at 0, to report 1 on the second.
    /// </summary>
    [Fact]
    public void A_same_spell_report_only_marks_on_the_first_trigger_and_reports_on_the_next()
    {
        const string key = "ach_twice_name";
        Tally(key);
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 5));
        ball.AddBallEffect(root, false);
        var node = new SceneObject("twice").AddComponent<SameEffectAchievementBallEffectTriggerEffect>();
        node.achievementString = key;
        var record = Record().SetSourceBallEffect(root);

        node.OnTrigger(record);
        Assert.Equal(0f, Tally(key));
        node.OnTrigger(record);
        Assert.Equal(1f, Tally(key));
    }

    /// <summary>
    /// The fan lists the same count node twice, so one trigger brings 2 counts against the 3
    /// requested. Two such triggers make 4 in all and still report nothing, which shows that counts
    /// do not carry over from one trigger to the next. A third entry brings 3 within one trigger,
    /// and a single report follows.
    /// </summary>
    [Fact]
    public void A_count_group_opened_per_trigger_reports_only_once_one_trigger_brings_enough_counts()
    {
        const string key = "ach_volley_name";
        Tally(key);
        var open = new SceneObject("open").AddComponent<OpenAchievementCountGroupBallEffectTriggerEffect>();
        var fan = open.SceneObject.AddComponent<MultiBeTriggerEffect>();
        var count = open.SceneObject.AddComponent<IncAchievementCountGroupBallEffectTriggerEffect>();
        fan.subEffects.AddRange(new BallEffectTriggerEffectBase[] { count, count });
        open.achievementString = key;
        open.requestCount = 3;
        open.subEffect = fan;

        open.OnTrigger(Record());
        open.OnTrigger(Record());
        Assert.Equal(0f, Tally(key));
        fan.subEffects.Add(count);
        open.OnTrigger(Record());
        Assert.Equal(1f, Tally(key));
    }

    [Fact]
    public void A_spoiler_under_a_check_group_keeps_its_achievement_back()
    {
        const string key = "ach_clean_name";
        Tally(key);
        GameManager.Instance!.BallManager.mainBalls.Add(BallField.Spawn<MainReflectionBall>(Vector2.Zero));
        var group = new SceneObject("group").AddComponent<AchievementCheckGroupBallEffectTriggerEffect>();
        group.achievementString = key;
        group.fixedAchievementValue = true;
        group.OnTrigger(Record());
        Assert.Equal(1f, Tally(key));

        // The disabling node now runs inside the group it is meant to spoil. The sum already
        // stands at 1 from the first trigger, so a report that slipped through would make it 2.
        group.subEffect = group.SceneObject.AddComponent<DisableAchievementCheckGroupBallEffectTriggerEffect>();
        group.OnTrigger(Record());
        Assert.Equal(1f, Tally(key));
    }

    /// <summary>
    /// The wait is delayTime times distance over base distance: 0.5 * 1 / 2 = 0.25 seconds for the
    /// near brick and 0.5 * 4 / 2 = 1 second for the far one. The ranges leave up to 0.04 seconds
    /// on top because runs happen only on whole steps.
    /// </summary>
    [Fact]
    public void A_distance_wave_reaches_each_brick_alone_later_the_farther_it_lies()
    {
        var near = Bricks.Make(enemy, 10f, new Vector2(1, 0));
        var far = Bricks.Make(enemy, 10f, new Vector2(4, 0));
        EngineHost.RunFrame(0.02f);
        var wave = Node<DelayByDistanceBeTriggerEffect>(out var probe);
        wave.delayTime = 0.5f;
        wave.baseDistance = Const(2);
        wave.subEffects.Add(probe);
        var record = Record();
        record.targetBricks!.AddRange(new[] { near, far });
        var start = BallField.GameTime;

        wave.OnTrigger(record);
        // Emptying the caller's list right after the trigger proves that the waiting runs hold on
        // to their bricks themselves.
        record.targetBricks.Clear();
        var reached = new List<(ReflectionBrick, float)>();
        // The cap of 60 steps, about 1.2 seconds of game time, ends the loop when a run never
        // comes.
        for (var i = 0; i < 60 && reached.Count < 2; i++)
        {
            // Only records added during this step get its time, and Assert.Single checks that
            // every run carries exactly one brick.
            var before = probe.records.Count;
            BallField.Step();
            for (var j = before; j < probe.records.Count; j++)
                reached.Add((Assert.Single(probe.records[j].targetBricks!), BallField.GameTime - start));
        }

        Assert.Equal(near, reached[0].Item1);
        Assert.InRange(reached[0].Item2, 0.25f, 0.29f);
        Assert.Equal(far, reached[1].Item1);
        Assert.InRange(reached[1].Item2, 1.0f, 1.04f);
    }

    /// <summary>
    /// The base distance divides the distance, so zero gives no usable wait. The brick is then
    /// reached after one step, despite a delayTime of 0.5 and a distance of 4.
    /// </summary>
    [Fact]
    public void A_wave_without_a_positive_base_distance_reaches_every_brick_in_the_next_step()
    {
        var far = Bricks.Make(enemy, 10f, new Vector2(4, 0));
        EngineHost.RunFrame(0.02f);
        var wave = Node<DelayByDistanceBeTriggerEffect>(out var probe);
        wave.delayTime = 0.5f;
        wave.baseDistance = Const(0);
        wave.subEffects.Add(probe);
        var record = Record();
        record.targetBricks!.Add(far);

        wave.OnTrigger(record);
        BallField.Step();

        Assert.Equal(new[] { far }, Assert.Single(probe.records).targetBricks);
    }

    /// <summary>
    /// A count of 3.7 gives three runs, the fraction being dropped: one after a single step of
    /// about 0.02 seconds, then near 0.2 and 0.4. Forty steps cover about 0.8 seconds, long enough
    /// for a fourth run near 0.6 to be noticed.
    /// </summary>
    [Fact]
    public void Repeated_runs_come_in_the_next_step_and_then_evenly_spaced()
    {
        var repeat = Node<DelayRepeatBeTriggerEffect>(out var probe);
        repeat.triggerTimes = Const(3.7f);
        repeat.delayPreTrigger = 0.2f;
        repeat.triggerEffect = probe;
        var start = BallField.GameTime;
        var at = new List<float>();

        repeat.OnTrigger(Record());
        for (var i = 0; i < 40; i++)
        {
            var before = probe.records.Count;
            BallField.Step();
            // One time is kept per step in which the probe ran, however many records that step
            // added.
            if (probe.records.Count > before)
                at.Add(BallField.GameTime - start);
        }

        Assert.Equal(3, at.Count);
        Assert.InRange(at[0], 0.019f, 0.021f);
        Assert.InRange(at[1], 0.2f, 0.23f);
        Assert.InRange(at[2], 0.4f, 0.43f);
    }

    [Fact]
    public void Split_delays_run_once_per_brick_and_an_enemy_dodge_drops_the_ones_that_cancel()
    {
        var a = Bricks.Make(enemy, 10f, new Vector2(1, 0));
        var b = Bricks.Make(enemy, 10f, new Vector2(2, 0));
        EngineHost.RunFrame(0.02f);
        var split = Node<SplitBrickDelayBeTriggerEffect>(out var probe);
        split.delayTime = 0.1f;
        split.subEffect = probe;
        var simple = split.SceneObject.AddComponent<DelayBySimpleBeTriggerEffect>();
        var kept = split.SceneObject.AddComponent<ProbeNode>();
        simple.delayTime = 0.1f;
        simple.cancelOnEnemyMove = false;
        simple.subEffects.Add(kept);
        var record = Record();
        record.targetBricks!.AddRange(new[] { a, b });

        split.OnTrigger(record);
        simple.OnTrigger(record);
        for (var i = 0; i < 10; i++)
            BallField.Step();
        // The split node hands each brick on in a record of its own, while the simple node passes
        // both bricks together in one.
        Assert.Equal(new[] { new[] { a }, new[] { b } }, probe.records.Select(r => r.targetBricks!.ToArray()));
        Assert.Equal(new[] { a, b }, Assert.Single(kept.records).targetBricks);

        // The enemy moves before any step has passed, so both delays are still pending. The split
        // node, left at its default, loses its runs and stays at 2 records; the simple node, with
        // cancelOnEnemyMove off, runs again and goes from 1 to 2.
        split.OnTrigger(record);
        simple.OnTrigger(record);
        MainGameUpdater.Instance.OnEnemyMove();
        for (var i = 0; i < 10; i++)
            BallField.Step();
        Assert.Equal(2, probe.records.Count);
        Assert.Equal(2, kept.records.Count);
    }

    // An effect cut off with its parent counts towards "To Be Continued" only where it is switched on,
    // and only on a ball other than a main ball.
    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0f)]
    public void An_interrupted_effect_on_another_ball_reports_that_it_was_cut_short(bool switchedOn, bool onMainBall, float expected)
    {
        ReflectionBall owner = onMainBall ? BallField.Spawn<MainReflectionBall>(Vector2.Zero) : ball;
        var parent = Make(Template<CountingDurationEffect>("parent", e => e.duration = 1));
        var child = Make(Template<CountingDurationEffect>("child", e => e.continueAchievement = switchedOn));
        parent.AddAffiliateEffect(child);
        owner.AddBallEffect(parent, false);
        Tally(DurationBallEffect.CONTINUE_ACHIEVEMENT_KEY);

        // Only this call may count. The parent, with a duration of 1, then runs out by a cost of 2
        // and takes the child with it; if that counted as well, the first case would read 2
        // instead of 1.
        child.InterruptOutOfTime();
        // Running out with the parent is no interruption.
        parent.CostDuration(2f);
        MoveStep();

        Assert.Equal(expected, Tally(DurationBallEffect.CONTINUE_ACHIEVEMENT_KEY));
    }

    // The direction bonus reads the flight against the set direction and the ball's gravity; each read
    // that finds the flight falling with gravity counts towards "Relativity".
    [Theory]
    [InlineData(0f, -1f, 0f, -1f, 1.5f, 1f)]
    [InlineData(0f, -1f, 0f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f, 0.5f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f)]
    public void Flying_with_gravity_earns_the_extra_share_and_counts_each_time_it_is_read(
        float vx,
        float vy,
        float gx,
        float gy,
        float expectedFactor,
        float expectedReports
    )
    {
        // The factor is how far the flight follows the set direction, plus 0.5 times how far it
        // follows gravity, with neither part going below zero. Falling with gravity gives 1 + 0.5
        // = 1.5, falling against it 1 + 0, flying sideways along gravity 0 + 0.5, and rising
        // without gravity 0.
        var effect = Make(
            Template<DirectionIncStatusBallEffect>(
                "rise",
                e =>
                {
                    e.direction = -Vector2.UnitY;
                    e.gravityDirFactor = 0.5f;
                    e.duration = 10;
                }
            )
        );
        ball.AddBallEffect(effect, false);
        ball.Mover!.SetSpeed(new Vector2(vx, vy));
        ball.frameGravity = new Vector2(gx, gy);
        Tally(DirectionIncStatusBallEffect.RELATIVITY_ACHIEVEMENT_KEY);

        // Reading the factor is what sends the report, so this one call has to come before the
        // tally is read and accounts for the whole count.
        Assert.Equal(expectedFactor, effect.DirectionCheck());
        Assert.Equal(expectedReports, Tally(DirectionIncStatusBallEffect.RELATIVITY_ACHIEVEMENT_KEY));
    }

    // Once a second of battle a main ball reports the red, blue and green of each spell on it; the
    // achievements keep the highest.
    [Fact]
    public void A_main_ball_reports_every_colour_of_both_spells_each_second()
    {
        var main = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        string[] keys =
        [
            MainReflectionBall.TEST_RED_ACHIEVEMENT_KEY,
            MainReflectionBall.TEST_BLUE_ACHIEVEMENT_KEY,
            MainReflectionBall.TEST_GREEN_ACHIEVEMENT_KEY,
        ];
        // Tally is not used here because it sums its reports; GreaterThan keeps the highest, which
        // is what the comparison at the end needs.
        foreach (var key in keys)
            achievements.achievementRequestDict[key] = new AchievementSO
            {
                nameKey = key,
                requestType = AchievementRequestType.GreaterThan,
                requestValue = 1e9f,
                valueType = ValueType.Floating,
            };
        // The side is marked on the root, while the colours sit on an affiliated child, so a
        // spell's status has to be gathered from the whole tree. The child is attached before the
        // root goes onto the ball.
        BallEffectBase Spell(EnchantSpellSourceType side, float red, float blue, float green)
        {
            var root = Make(Template<CountingDurationEffect>(side.ToString(), e => e.duration = 100));
            root.enchantSource = side;
            root.AddAffiliateEffect(
                Make(
                    Template<IncStatusBallEffect>(
                        "inc",
                        e =>
                        {
                            e.incRed = red;
                            e.incBlue = blue;
                            e.incGreen = green;
                        }
                    )
                )
            );
            main.AddBallEffect(root, false);
            return root;
        }
        var left = Spell(EnchantSpellSourceType.Left, 4, 0, 2);
        var right = Spell(EnchantSpellSourceType.Right, 0, 6, 1);
        // Putting the spells on the ball reports nothing yet, so the values read later come from
        // the steps below.
        Assert.All(keys, k => Assert.False(achievements.achievementRequestDict[k].HasValue));

        for (var i = 0; i < 60; i++)
            MoveStep();

        var l = left.GetSpellStatus();
        var r = right.GetSpellStatus();
        Assert.Equal(MathF.Max(l.Red, r.Red), achievements.achievementRequestDict[keys[0]].AchievementValue);
        Assert.Equal(MathF.Max(l.Blue, r.Blue), achievements.achievementRequestDict[keys[1]].AchievementValue);
        Assert.Equal(MathF.Max(l.Green, r.Green), achievements.achievementRequestDict[keys[2]].AchievementValue);
        // Left leads in red and right in blue. If one spell led in every colour, the maxima above
        // would still match when the other spell was never reported.
        Assert.True(l.Red > r.Red && r.Blue > l.Blue, "each spell leads in a colour of its own");
    }
}
