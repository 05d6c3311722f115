using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tools.Statuses;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

/// <summary>
/// The shipped support runes that leave brick effects behind their blows, played on a ready enemy whose
/// bricks step their effects: what the player sees the bricks and the enemy's powers do afterwards.
/// </summary>
public sealed class BrickEffectRuneTests
{
    static float Lost(ReflectionBrick brick) => brick.MaxHp - brick.TempHp;

    static BrickEffectField Field(float brickHp = 100f, float coreHp = 1000f)
    {
        var f = new BrickEffectField(
            brickHp: brickHp,
            coreHp: coreHp,
            configure: g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f }
        );
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = Runeline.Tests.Shader.ShaderControllerTests.ContentFolder;
        return f;
    }

    /// <summary>A blow of the spell that carries the rune: the record its effect's nodes are merged into.</summary>
    static DamageProperty Blow(
        string effect,
        DamageTriggerType kind = DamageTriggerType.Direct,
        EnchantSpellSourceType source = EnchantSpellSourceType.Left
    )
    {
        var rune = Content.Load<SceneObject>(effect).GetComponent<DamagePropertyBallEffect>()!;
        var record = new DamageProperty(new SimpleStatus(1, 1, 1)) { damageType = kind, enchantSource = source };
        rune.processer!.ProcessDamageProperty(ref record);
        return record;
    }

    static T Shipped<T>(string address)
        where T : Component => Content.Load<SceneObject>(address).GetComponent<T>()!;

    [Fact]
    public void Hoarfrost_rimes_bricks_under_hard_blows_and_the_rime_slows_the_enemy_s_powers_until_it_melts()
    {
        using var f = Field();
        var rime = Shipped<BrickEffectHandlerBase>("effects/runes/hoarfrost-rime");
        var power = f.bricks[1];
        power.brickType = BrickType.Special;

        // A light blow leaves no rime.
        f.bricks[0].Damage(4, Blow("effects/runes/hoarfrost"));
        Step();
        Assert.False(f.bricks[0].HasBrickEffect(rime));
        Assert.Equal(1f, f.bricks[2].TotalAccelerateRate, 4);

        // Four hard blows on a plain brick count three rimes; one on the power brick three times as much.
        for (var i = 0; i < 4; i++)
            f.bricks[0].Damage(6, Blow("effects/runes/hoarfrost"));
        power.Damage(6, Blow("effects/runes/hoarfrost"));
        Step();
        Assert.Equal(1f - 0.03f - 0.03f, f.bricks[2].TotalAccelerateRate, 4);

        // Four seconds on, the rime has melted and the powers charge at their own pace again.
        Steps(205);
        Assert.False(f.bricks[0].HasBrickEffect(rime));
        Assert.Equal(1f, f.bricks[2].TotalAccelerateRate, 4);
    }

    [Fact]
    public void A_hushing_knot_cancels_the_next_attack_of_a_power_brick_and_only_a_power_brick_is_tied()
    {
        using var f = Field();
        var tie = Shipped<BrickEffectHandlerBase>("effects/runes/hushing-knot-tie");
        var brick = f.bricks[0];
        brick.brickType = BrickType.Special;
        var fired = 0;
        var power = brick.SceneObject.AddComponent<TriggerBrickPower>();
        var node = brick.SceneObject.AddComponent<CountingPowerNode>();
        node.onTrigger = () => fired++;
        power.triggerEffects.Add(node);
        power.ignoreCycleSpeed = true;
        power.triggerInterval = 1f;
        brick.brickPowers.Add(power);
        power.Init(brick);
        power.OnReady();

        // A fifth of the brick's hit points in one blow ties the knot for certain; a plain brick is never tied.
        brick.Damage(20, Blow("effects/runes/hushing-knot"));
        f.bricks[1].Damage(50, Blow("effects/runes/hushing-knot"));
        Assert.True(brick.HasBrickEffect(tie));
        Assert.False(f.bricks[1].HasBrickEffect(tie));

        Steps(60);
        Assert.Equal(0, fired);
        Assert.False(brick.HasBrickEffect(tie));
        Steps(55);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Wear_on_a_power_brick_gathers_until_the_count_ties_a_knot_at_the_next_second()
    {
        using var f = Field();
        var tie = Shipped<BrickEffectHandlerBase>("effects/runes/hushing-knot-tie");
        var brick = f.bricks[0];
        brick.brickType = BrickType.Special;

        // Two ticks of a burn of 10 each: a fifth of 100 gathered, so the check a second on cannot miss.
        brick.Damage(10, Blow("effects/runes/hushing-knot", DamageTriggerType.Dot));
        brick.Damage(10, Blow("effects/runes/hushing-knot", DamageTriggerType.Dot));
        Assert.False(brick.HasBrickEffect(tie));
        Steps(52);
        Assert.True(brick.HasBrickEffect(tie));
    }

    [Fact]
    public void A_deep_scar_bursts_with_half_of_what_it_kept_over_its_neighbours_and_the_burst_leaves_no_scar()
    {
        using var f = Field(brickHp: 1000, coreHp: 10000);
        var scar = Shipped<BrickEffectHandlerBase>("effects/runes/deep-scar-wound");
        var (scarred, right, far) = (f.bricks[0], f.bricks[1], f.bricks[2]);

        // 360 kept: nine times the base, so the burst's circle is three times as wide and reaches the
        // bricks a whole unit away on either side.
        scarred.Damage(200, Blow("effects/runes/deep-scar"));
        Steps(10);
        scarred.Damage(160, Blow("effects/runes/deep-scar"));
        Assert.Equal(360f, Lost(scarred), 3);
        var before = Lost(right);
        // The scar closes two and a half seconds after its first blow; its shards land 0.35 s later.
        Steps(125);
        Assert.Equal(before, Lost(right));
        Steps(20);

        // Half of 360, shared by the three bricks in the circle: the scarred one, its core and its other neighbour.
        Assert.Equal(60f, Lost(right) - before, 2);
        Assert.Equal(360f + 60f, Lost(scarred), 2);
        Assert.Equal(0f, Lost(far));
        Assert.False(right.HasBrickEffect(scar));
        Assert.False(scarred.HasBrickEffect(scar));
    }

    [Fact]
    public void A_shallow_deep_scar_closes_without_a_burst()
    {
        using var f = Field(brickHp: 1000);
        f.bricks[0].Damage(20, Blow("effects/runes/deep-scar"));
        Steps(200);
        Assert.Equal(20f, Lost(f.bricks[0]), 3);
        Assert.Equal(0f, Lost(f.bricks[1]));
    }

    /// <summary>A core at the origin and a row of bricks of one grid cell to its right, touching one another.</summary>
    static (EnemyField field, IndenpendentCoreBrick core, List<ReflectionBrick> row) Row(int bricks, float hp)
    {
        var field = new EnemyField();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = Runeline.Tests.Shader.ShaderControllerTests.ContentFolder;
        var enemy = field.Enemy(10000f);
        var core = field.Core(enemy, 10000f, Vector2.Zero);
        var row = Enumerable.Range(1, bricks).Select(i => field.Brick(enemy, hp, new Vector2(i * ReflectionBrick.SIZE_UNIT, 0), core)).ToList();
        field.Ready(enemy);
        enemy.ResetHp();
        return (field, core, row);
    }

    [Fact]
    public void A_blight_bites_once_rots_each_second_and_creeps_only_two_bricks_from_where_it_was_planted()
    {
        var (field, core, row) = Row(8, 1000f);
        using var _ = field;
        var blight = Shipped<BrickEffectHandlerBase>("effects/runes/blightspore-blight");
        // Planted beside the core, which it never takes.
        // Planted inside a step, as a blow plants it.
        MainGameUpdater.Instance.RegisterDelayAction(0f, () => Apply(blight, row[0]));
        Step();
        Assert.Equal(3f, Lost(row[0]), 3);
        Assert.Equal(0f, Lost(row[1]));

        Steps(55);
        // A tick has rotted the planted brick and crept to its one clean neighbour that is not the core.
        Assert.Equal(7f, Lost(row[0]), 3);
        Assert.True(row[1].HasBrickEffect(blight));
        Assert.False(core.HasBrickEffect(blight));

        Steps(250);
        Assert.All(row, b => Assert.False(b.HasBrickEffect(blight)));
        // Crept blight rots but never bites, and no blight reaches a third brick from the first.
        Assert.Equal(0f, Lost(row[1]) % 4f, 3);
        Assert.True(Lost(row[2]) > 0f);
        Assert.All(row.Skip(3), b => Assert.Equal(0f, Lost(b)));
    }

    [Fact]
    public void A_ruin_count_breaks_at_the_third_heavy_blow_and_shatters_the_marked_brick()
    {
        using var f = Field(brickHp: 1000);
        var (plain, marked) = (f.bricks[0], f.bricks[2]);
        f.Game.GeneralFuncManager.markedBrick = marked;
        f.Game.AchievementManager.achievementRequestDict["ach_beacon_name"] = Content.Load<AchievementSO>("achievements/beacon");
        // The blow that leaves the count is not counted, nor is a blow of 8.
        plain.Damage(10, Blow("effects/runes/ruin-count"));
        marked.Damage(10, Blow("effects/runes/ruin-count"));
        Step();
        foreach (var brick in new[] { plain, marked })
        {
            brick.Damage(8, Hit());
            brick.Damage(10, Hit());
            brick.Damage(10, Hit());
        }
        Steps(30);
        Assert.Equal(38f, Lost(plain), 3);
        Assert.True(marked.TempHp > 0f);

        plain.Damage(10, Hit());
        marked.Damage(10, Hit());
        Steps(20);
        Assert.Equal(48f, Lost(plain), 3);
        Steps(10);
        // A fifth of the 48 it has lost; the marked brick is gone.
        Assert.Equal(48f + 9.6f, Lost(plain), 3);
        Assert.True(marked.TempHp <= 0f);
        Assert.Equal(1f, f.Game.AchievementManager.GetAchievementValue("ach_beacon_name"));
    }

    [Fact]
    public void A_broken_ruin_count_tolls_once_though_more_heavy_blows_land_before_it_leaves()
    {
        using var f = Field(brickHp: 1000);
        var brick = f.bricks[0];
        brick.Damage(10, Blow("effects/runes/ruin-count"));
        Step();
        // The third blow breaks the count; two more land in the same step, before it leaves.
        for (var i = 0; i < 5; i++)
            brick.Damage(10, Hit());
        Steps(30);
        // One toll: a fifth of the 60 lost.
        Assert.Equal(60f + 12f, Lost(brick), 3);
        Steps(50);
        Assert.Equal(72f, Lost(brick), 3);
    }

    [Fact]
    public void A_broken_brick_blasts_five_for_each_spark_it_held_over_its_neighbours_only()
    {
        var (field, _, row) = Row(5, 50f);
        using var __ = field;
        var hoarded = row[2];
        for (var i = 0; i < 3; i++)
            hoarded.Damage(1, Blow("effects/runes/spark-hoard"));
        hoarded.Damage(100, Blow("effects/runes/spark-hoard"));
        Steps(2);

        // Four sparks make a blast of 20 that reaches the bricks touching it and plants nothing there.
        Assert.Equal(20f, Lost(row[1]), 3);
        Assert.Equal(20f, Lost(row[3]), 3);
        Assert.Equal(0f, Lost(row[0]));
        Assert.Equal(0f, Lost(row[4]));
        Assert.False(row[1].HasBrickEffect(Shipped<BrickEffectHandlerBase>("effects/runes/spark-hoard-spark")));
    }

    [Fact]
    public void A_crossbrand_bursts_only_when_an_effect_of_another_spell_reaches_its_brick()
    {
        using var f = Field(brickHp: 1000);
        var brick = f.bricks[0];
        brick.Damage(30, Blow("effects/runes/crossbrand"));
        brick.Damage(20, Blow("effects/runes/crossbrand"));
        Step();
        // What reaches the brick, as an effect of one spell or the other hands it to the brick's effects.
        void Reach(EnchantSpellSourceType side)
        {
            var effect = new SceneObject("effect").AddComponent<DurationBallEffect>();
            effect.enchantSource = side;
            brick.AffectBy(new TriggerProperty(null) { sourceBallEffect = effect });
        }

        Reach(EnchantSpellSourceType.Left);
        Step();
        Assert.Equal(50f, Lost(brick), 3);

        Reach(EnchantSpellSourceType.Right);
        Step();
        // Six tenths of the 50 gathered, and the brand is spent.
        Assert.Equal(80f, Lost(brick), 3);
        Reach(EnchantSpellSourceType.Magic);
        Step();
        Assert.Equal(80f, Lost(brick), 3);
        Assert.False(brick.HasBrickEffect(Shipped<BrickEffectHandlerBase>("effects/runes/crossbrand-mark")));
    }

    [Fact]
    public void A_lodestar_raises_a_heavily_struck_brick_above_any_power_brick_until_it_fades()
    {
        using var f = Field(brickHp: 1000);
        var (starred, light, power) = (f.bricks[0], f.bricks[1], f.bricks[2]);
        power.threat = 3;
        starred.Damage(15, Blow("effects/runes/lodestar"));
        light.Damage(14, Blow("effects/runes/lodestar"));
        Step();
        Assert.True(starred.TargetThreat > power.TargetThreat);
        Assert.Equal(light.threat, light.TargetThreat, 3);

        Steps(260);
        Assert.Equal(starred.threat, starred.TargetThreat, 3);
    }
}
