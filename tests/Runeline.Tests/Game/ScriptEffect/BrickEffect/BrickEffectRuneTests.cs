using Engine;
using Runeline.Game.Reflection;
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
    static DamageProperty Blow(string effect, DamageTriggerType kind = DamageTriggerType.Direct)
    {
        var rune = Content.Load<SceneObject>(effect).GetComponent<DamagePropertyBallEffect>()!;
        var record = new DamageProperty(new SimpleStatus(1, 1, 1)) { damageType = kind };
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
}
