/*
 * Triggers single action nodes on a small field and checks their effect on balls, bricks, effects
 * and shield lines. The constructor sets up one ball, one enemy and the ball manager, and the
 * helpers build nodes, records and constant functions. A test configures a node, passes a record
 * with its targets to OnTrigger and then inspects the field. Some results are there at once;
 * others, such as a recall or a cleared effect, are checked only after a step.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Generators;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>A field enemy with cores to aim at.</summary>
public class CoredEnemy : FieldEnemy
{
    /// <summary>
    /// The list starts empty and is filled by the test; CoreBricks hands out this same list, so
    /// cores added after spawning are seen at the next read.
    /// </summary>
    public readonly List<CoreReflectionBrick> cores = new();

    public override List<CoreReflectionBrick> CoreBricks => cores;
}

/// <summary>Action nodes on a small field: launches, pushes, turns, teleports, destruction and effect operations.</summary>
public class ActionNodeTests
{
    readonly SimpleReflectionBall ball;
    readonly FieldEnemy enemy;
    readonly BallManager manager;

    public ActionNodeTests()
    {
        ball = Ball();
        enemy = Foe();
        manager = GameManager.Instance!.BallManager;
    }

    /// <summary>
    /// Every node gets a scene object of its own, and tests add partner nodes through its
    /// SceneObject. No parent node is involved, so a test fires OnTrigger itself.
    /// </summary>
    static T Node<T>()
        where T : BallEffectTriggerEffectBase, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// The speed is zero unless given, so a node that takes its direction from the trigger has none
    /// to use with a plain Record().
    /// </summary>
    TriggerProperty Record(Vector2 speed = default) =>
        new TriggerProperty(null).SetMainStatus(new SimpleStatus(1, 1, 1)).SetTriggerBall(ball).SetTriggerSpeed(speed);

    static StatusValueFunction Const(float v) => StatusValueFunction.Parse(v.ToString(System.Globalization.CultureInfo.InvariantCulture));

    static SplitDirectionGenerator Three() => new() { numberOfDirection = 3, splitAngle = 0.3f };

    /// <summary>
    /// Compares each component to four decimals, because reflected speeds come out of float
    /// arithmetic and need not match exactly.
    /// </summary>
    static void Close(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    /// <summary>
    /// The spark is listed twice and the adding node fires twice, which makes four additions in
    /// all, yet each of the three shots carries one spark.
    /// </summary>
    [Fact]
    public void A_launcher_with_three_directions_fires_three_balls_each_carrying_the_added_effects_once()
    {
        var shot = BallField.Template<SimpleReflectionBall>("shot");
        var spark = Template<DurationBallEffect>("spark", e => e.duration = 3);
        var launcher = Node<AdditionEffectLaunchBeTriggerEffect>();
        launcher.launchingBall = shot;
        launcher.velcity = 4;
        launcher.directionsGenerator = Three();
        var grow = launcher.SceneObject.AddComponent<AddAdditionEffectBeTriggerEffect>();
        grow.targetLauncher = launcher;
        grow.additionEffects.AddRange(new BallEffectBase[] { spark, spark });

        grow.OnTrigger(Record());
        grow.OnTrigger(Record());
        launcher.OnTrigger(Record(Vector2.UnitY));

        // The fixture's own ball is in the manager's list too and has to be left out of the count.
        var shots = manager.AllBalls.Where(b => b != ball).ToList();
        Assert.Equal(3, shots.Count);
        Assert.All(shots, s => Assert.Single(s.BallEffects, e => e.OriginPrefab == spark));
        // The trigger speed has length 1 and the shots fly at 4, so the speed comes from velcity
        // and not from the trigger.
        Assert.All(shots, s => Assert.Equal(4f, s.Speed.Length(), 3));
    }

    /// <summary>
    /// One owl is already in play, so the first trigger can only pick the moth, and the second
    /// finds both kinds present and launches nothing. A wrong pick would raise one of the two
    /// counts to 2.
    /// </summary>
    [Fact]
    public void A_summon_picks_only_kinds_not_in_play_and_none_once_all_are()
    {
        var owl = BallField.Template<SimpleReflectionBall>("owl");
        var moth = BallField.Template<SimpleReflectionBall>("moth");
        owl.New(new Vector2(1, 1));
        var summon = Node<UniqueLaunchBeTriggerEffect>();
        summon.launchingBalls.AddRange(new ReflectionBall[] { owl, moth });
        summon.velcity = 2;

        summon.OnTrigger(Record(Vector2.UnitY));
        summon.OnTrigger(Record(Vector2.UnitY));

        Assert.Equal(1, manager.AllBalls.Count(b => b.OriginTemplate == moth));
        Assert.Equal(1, manager.AllBalls.Count(b => b.OriginTemplate == owl));
    }

    [Fact]
    public void A_summon_whose_kind_is_leaving_this_step_waits_until_it_has_gone()
    {
        var owl = BallField.Template<SimpleReflectionBall>("owl");
        var leaving = owl.New(new Vector2(1, 1))!;
        // DestroySelf only marks the ball, and no step runs before the check, so it is still
        // listed. The one owl counted at the end is this leaving ball; a summon that ignored it
        // would make two.
        leaving.DestroySelf();
        var summon = Node<UniqueLaunchBeTriggerEffect>();
        summon.launchingBalls.Add(owl);
        summon.velcity = 2;

        summon.OnTrigger(Record(Vector2.UnitY));

        Assert.Equal(1, manager.AllBalls.Count(b => b.OriginTemplate == owl));
    }

    /// <summary>
    /// The source has 4 seconds left and the share is 0.5, so the shot's main effect gets 2 seconds
    /// in place of its template's 10.
    /// </summary>
    [Fact]
    public void A_projectile_takes_a_share_of_the_sources_remaining_time_and_none_of_its_children_when_told()
    {
        var life = Template<DurationBallEffect>("life", e => e.duration = 10);
        var shot = BallField.Template<SimpleReflectionBall>("shot");
        shot.defaultEffects.Add(life);
        var source = Make(Template<DurationBallEffect>("source", e => e.duration = 4));
        ball.AddBallEffect(source, false);
        // Gives the source a child that could be handed on, so the empty lists at the end show
        // that affiliateEnchant = false holds it back.
        source.AddAffiliateEffect(Make(Template<ConditionBallEffect>("child")));
        var node = Node<ProjectileBeTriggerEffect>();
        node.projectile = shot;
        node.velcity = Const(3);
        node.overrideDuration = 0.5f;
        node.affiliateEnchant = false;
        var record = Record(Vector2.UnitY).SetSourceBallEffect(source);

        node.OnTrigger(record);

        var fired = manager.AllBalls.Single(b => b.OriginTemplate == shot);
        var main = (DurationBallEffect)fired.BallEffects.Single(e => e.OriginPrefab == life);
        Assert.Equal(2f, main.GetRemainDuration(), 3);
        Assert.Empty(main.affiliatedEffects);
        Assert.Single(fired.BallEffects);
    }

    /// <summary>
    /// No centre is set on the record, and the shards fly as if it were the ball's place at the
    /// origin: the brick at (1, 0) sends one along x, the brick at (0, 2) one along y. Both fly at
    /// 5, so the distance to the brick does not change the speed.
    /// </summary>
    [Fact]
    public void Shrapnel_flies_out_of_each_target_brick_away_from_the_trigger_centre()
    {
        var a = Bricks.Make(enemy, 10f, new Vector2(1, 0));
        var b = Bricks.Make(enemy, 10f, new Vector2(0, 2));
        EngineHost.RunFrame(0.02f);
        var shrapnel = Node<BrickProjectileBeTriggerEffect>();
        shrapnel.projectile = BallField.Template<SimpleReflectionBall>("shard");
        shrapnel.velcity = Const(5);
        var record = Record();
        record.targetBricks!.AddRange(new[] { a, b });

        shrapnel.OnTrigger(record);

        var shards = manager.AllBalls.Where(x => x != ball).ToList();
        Assert.Equal(2, shards.Count);
        Assert.Equal(Vector2.UnitX * 5, shards[0].Speed);
        Assert.Equal(Vector2.UnitY * 5, shards[1].Speed);
    }

    /// <summary>
    /// The push is force times time factor, 2 * 0.02 = 0.04, for a knock factor of 1. The trigger
    /// speed of 10 gives only the direction; scaled by it, the push would be 0.4.
    /// </summary>
    [Fact]
    public void A_push_along_the_trigger_velocity_scales_by_the_step_and_spares_balls_with_no_knock_factor()
    {
        var other = BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 0), t => t.knockFactor = 1);
        var immune = BallField.Spawn<SimpleReflectionBall>(new Vector2(2, 0), t => t.knockFactor = 0);
        other.Mover!.SetSpeed(Vector2.UnitY);
        immune.Mover!.SetSpeed(Vector2.UnitY);
        var knock = Node<KnockBeTriggerEffect>();
        knock.force = 2;
        knock.useTimeFactor = true;
        var record = Record(new Vector2(10, 0)).SetTimeFactor(0.02f);
        record.targetBalls!.AddRange(new ReflectionBall[] { other, immune });

        knock.OnTrigger(record);

        Assert.Equal(0.04f, other.Speed.X, 3);
        Assert.Equal(Vector2.UnitY, immune.Speed);

        // A zero trigger speed has no direction to normalise. The check would also fail if the
        // ball's speed had become NaN.
        knock.OnTrigger(Record());
        Assert.Equal(0f, ball.Speed.X);
    }

    /// <summary>
    /// The probe sees one record per ball, each with that ball alone, while the caller's record
    /// still lists both afterwards. The mark is set at once, without a step.
    /// </summary>
    [Fact]
    public void Destroying_target_balls_runs_the_node_for_each_alone_and_marks_all_of_them()
    {
        var others = new[] { BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 0)), BallField.Spawn<SimpleReflectionBall>(new Vector2(2, 0)) };
        var destroy = Node<DestroyTargetBallBeTriggerEffect>();
        var probe = destroy.SceneObject.AddComponent<ProbeNode>();
        destroy.subEffect = probe;
        var record = Record();
        record.targetBalls!.AddRange(others);

        destroy.OnTrigger(record);

        Assert.Equal(others.Select(o => new[] { (ReflectionBall)o }), probe.records.Select(r => r.targetBalls!.ToArray()));
        Assert.All(others, o => Assert.True(o.HasDestroy));
        Assert.Equal<ReflectionBall>(others, record.targetBalls);
    }

    /// <summary>
    /// Both bricks are in the same record, so the endless one is passed over on its own while the
    /// plain one falls at once.
    /// </summary>
    [Fact]
    public void An_outright_destruction_leaves_a_brick_with_endless_hit_points_standing()
    {
        var plain = Bricks.Make(enemy, 10f);
        var endless = Bricks.Make(enemy, float.PositiveInfinity, new Vector2(2, 0));
        EngineHost.RunFrame(0.02f);
        var destroy = Node<DestroyTargetBrickBeTriggerEffect>();
        var record = Record();
        record.targetBricks!.AddRange(new[] { plain, endless });

        destroy.OnTrigger(record);

        Assert.False(plain.IsAlive);
        Assert.True(endless.IsAlive);
    }

    /// <summary>
    /// The turn per unit of time is rate * speed / base: 1 * 4 / 2 = 2 and 0.5 * 2 / 4 = 0.25. A
    /// base of 0 switches the boost off and leaves the plain rate of 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 4f, 2f)]
    [InlineData(1f, 0f, 4f, 1f)]
    [InlineData(0.5f, 4f, 2f, 0.25f)]
    public void A_steady_turn_grows_with_the_balls_speed_over_its_base(float rate, float speedBase, float speed, float expected)
    {
        ball.Mover!.SetSpeed(new Vector2(speed, 0));
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 5));
        ball.AddBallEffect(root, false);
        var turn = Node<RotationBeTriggerEffect>();
        turn.rotationAngle = rate;
        turn.boostBySpeedBase = speedBase;

        turn.OnTrigger(Record().SetSourceBallEffect(root).SetTimeFactor(0.1f));

        // The ball started along the x axis, so its angle now is the turn itself in radians, which
        // for the first case is 2 * 0.1 = 0.2.
        var angle = MathF.Atan2(ball.Speed.Y, ball.Speed.X);
        Assert.Equal(expected * 0.1f, angle, 3);
    }

    [Fact]
    public void Homing_turns_towards_the_core_the_ball_points_at_most_closely_and_counter_clockwise_without_one()
    {
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 5));
        ball.AddBallEffect(root, false);
        ball.Mover!.SetSpeed(new Vector2(0, 1));
        var homing = Node<HomingRotationBallEventTriggerEffect>();
        homing.rotationAngle = 1;
        var record = Record().SetSourceBallEffect(root).SetTimeFactor(0.1f);

        // The enemy on the field has no cores yet, so the ball flying straight up turns
        // counter-clockwise, towards negative x.
        homing.OnTrigger(record);
        Assert.True(ball.Speed.X < 0);

        // The first turn changed the speed, so the ball is pointed straight up again before the
        // second case.
        ball.Mover.SetSpeed(new Vector2(0, 1));
        var cored = new SceneObject("cored").AddComponent<CoredEnemy>();
        cored.SceneObject.Spawn();
        // Homing looks for cores on the manager's current enemy, so the enemy with cores has to
        // take that place before the next trigger.
        GameManager.Instance!.EnemyManager.currentEnemy = cored;
        var right = Bricks.Core<CoreReflectionBrick>(cored, 10f);
        // Seen from the ball at the origin, this core lies about 34 degrees right of straight up,
        // while the other lies almost 90 degrees to the left, so the ball has to turn right.
        right.Transform.Position = new Vector3(2, 3, 0);
        var far = Bricks.Core<CoreReflectionBrick>(cored, 10f);
        far.Transform.Position = new Vector3(-5, 0.1f, 0);
        cored.cores.AddRange(new[] { right, far });
        EngineHost.RunFrame(0.02f);
        homing.OnTrigger(record);
        Assert.True(ball.Speed.X > 0);
    }

    [Fact]
    public void A_circle_turns_back_a_ball_leaving_it_and_with_inverted_normals_one_entering_it()
    {
        // The ball sits at (1, 0) from the centre, so the circle's normal there runs along x: a
        // reflection flips the x speed and leaves y alone.
        ball.Position = new Vector2(1, 0);
        ball.Mover!.SetSpeed(new Vector2(2, 1));
        var wall = Node<ReflectBallCenterTriggerEffect>();
        var record = Record();
        record.targetBalls!.Add(ball);

        wall.OnTrigger(record);
        Close(new Vector2(-2, 1), ball.Speed);

        // The ball now flies inwards after the first bounce. With the normal inverted that counts
        // as going against the wall, so x flips back to 2; the third trigger finds it flying
        // outwards and changes nothing.
        wall.inverseNormal = true;
        wall.OnTrigger(record);
        Close(new Vector2(2, 1), ball.Speed);
        wall.OnTrigger(record);
        Close(new Vector2(2, 1), ball.Speed);
    }

    /// <summary>
    /// A recall to height 6 counts and one to height 5 does not, so 5 itself is still too low.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(5f, 0f)]
    public void A_recall_moves_the_ball_to_its_snapped_point_in_the_next_step_and_counts_high_ones(float y, float counted)
    {
        const string key = TeleportSnapBeTriggerEffect.SHADOW_STEP_ACHIEVEMENT_KEY;
        var achievements = GameManager.Instance!.AchievementManager;
        achievements.achievementRequestDict[key] = new AchievementSO
        {
            nameKey = key,
            requestType = AchievementRequestType.Total,
            requestValue = 1e9f,
            valueType = ValueType.Floating,
        };
        var snap = new SceneObject("snap").AddComponent<SnapTransform>();
        snap.Transform.Position = new Vector3(0.5f, y, 0);
        snap.SceneObject.Spawn();
        var recall = Node<TeleportSnapBeTriggerEffect>();
        recall.shadowStepAchievement = true;

        // The trigger only books the move: the ball is still at the origin right after it and
        // reaches the point in the following step.
        recall.OnTrigger(Record().SetSnapTransform(snap));
        Assert.Equal(Vector2.Zero, ball.Position);
        BallField.Step();

        Assert.Equal(new Vector2(0.5f, y), ball.Position);
        var a = achievements.achievementRequestDict[key];
        Assert.Equal(counted, a.HasValue ? a.AchievementValue : 0f);

        // A record without a snapped point leaves the ball where the first recall put it.
        recall.OnTrigger(Record());
        BallField.Step();
        Assert.Equal(new Vector2(0.5f, y), ball.Position);
    }

    /// <summary>
    /// The enchant goes to the main ball even though the trigger ball is a different, simple one,
    /// but the record must still name a trigger ball for anything to happen.
    /// </summary>
    [Fact]
    public void An_enchant_for_every_main_ball_does_nothing_from_a_record_without_a_trigger_ball()
    {
        var main = BallField.Spawn<MainReflectionBall>(new Vector2(1, 0));
        var enchant = Node<EnchantBallEffectTriggerEffect>();
        enchant.enchantEffect = Template<DurationBallEffect>("ward", e => e.duration = 2);
        enchant.enchantTarget = EnchantTarget.All;

        enchant.OnTrigger(new TriggerProperty(null));
        Assert.Empty(main.BallEffects);

        enchant.OnTrigger(Record());
        Assert.Single(main.BallEffects);
    }

    /// <summary>
    /// The node is given the template, while each ball carries its own instance made from it, so
    /// the match has to go by the template an effect came from. The lists are checked after a step.
    /// </summary>
    [Fact]
    public void A_clear_on_the_target_balls_takes_the_templates_effects_off_each_of_them()
    {
        var ward = Template<DurationBallEffect>("ward", e => e.duration = 2);
        var other = BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 0), t => t.knockFactor = 1);
        ball.AddBallEffect(ward.New(), false);
        other.AddBallEffect(ward.New(), false);
        var clear = Node<ClearBallEffectTriggerEffect>();
        clear.clearedEffect = ward;
        clear.enchantTarget = EnchantTarget.Target;
        var record = Record();
        record.targetBalls!.AddRange(new ReflectionBall[] { ball, other });

        clear.OnTrigger(record);
        MoveStep();

        Assert.Empty(ball.BallEffects);
        Assert.Empty(other.BallEffects);
    }

    [Fact]
    public void A_shield_lasts_the_source_effects_lived_time_times_its_factor()
    {
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 10));
        ball.AddBallEffect(root, false);
        // Sets the lived time by hand: 3 seconds times the factor 2 gives a shield of 6, whereas
        // the time remaining would be 7 and the full duration is 10.
        root.passTimer = 3f;
        var bubble = new SceneObject("bubble").AddComponent<BubbleMainLine>();
        var shield = Node<SphereShieldBeTriggerEffect>();
        shield.shieldMainLine = bubble;
        shield.durationMulti = 2;

        shield.OnTrigger(Record().SetSourceBallEffect(root).SetTriggerCenter(new Vector2(1, 2)));

        // Single also requires that only the new shield is listed, and not the template bubble
        // beside it.
        var made = GameManager.Instance!.LineManager.allMainLines.OfType<BubbleMainLine>().Single();
        Assert.Equal(6f, made.duration);
    }
}
