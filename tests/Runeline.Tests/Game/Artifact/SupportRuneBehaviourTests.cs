using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;
using Runeline.Tools;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// What some shipped support runes do to the bricks a spell strikes, where a short seeded battle cannot
/// show it: a mark to be found, a brick to be broken.
/// </summary>
public class SupportRuneBehaviourTests : IDisposable
{
    readonly FieldEnemy enemy;
    readonly BallEffectBase main;
    readonly SimpleReflectionBall ball;

    public SupportRuneBehaviourTests()
    {
        ball = Ball();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        GameManager.Instance!.EnemyManager.currentEnemy = enemy;
        main = Make(Template<DurationBallEffect>("main", e => e.duration = 8));
    }

    public void Dispose() => Managers.TestGame.Reset();

    // The rune joins the spell's main effect before the enchant puts it on the ball, as a spell does.
    void Equip(string address)
    {
        var template = Content.Load<SceneObject>(address).GetComponent<BallEffectBase>()!;
        main.AddAffiliateEffect(template.New());
        ball.AddBallEffect(main, false);
    }

    ReflectionBrick Brick(float hp, Vector2 at) => Bricks.Make(enemy, hp, at);

    static float Lost(ReflectionBrick brick) => brick.MaxHp - brick.tempHp;

    [Fact]
    public void The_hunters_wound_deepens_blows_on_the_marked_brick_once_and_leaves_others_alone()
    {
        Equip("effects/runes/hunters-sign");
        var achievements = GameManager.Instance!.AchievementManager;
        achievements.achievementRequestDict["ach_beacon_name"] = Content.Load<AchievementSO>("achievements/beacon");
        var marked = Brick(100, new Vector2(-3, 0));
        var plain = Brick(100, new Vector2(3, 0));
        EngineHost.RunFrame(0.02f);
        GameManager.Instance!.GeneralFuncManager.markedBrick = marked;

        marked.Damage(10, main.GeneralDamageProperty());
        plain.Damage(10, main.GeneralDamageProperty());

        // Half again, and the extra blow does not wound a second time; the wound counts towards the Beacon.
        Assert.Equal(15f, Lost(marked), 3);
        Assert.Equal(10f, Lost(plain), 3);
        Assert.Equal(1f, achievements.GetAchievementValue("ach_beacon_name"));
    }

    [Fact]
    public void A_brick_broken_by_the_shatter_rite_spills_its_excess_over_its_neighbours_without_a_chain()
    {
        Equip("effects/runes/shatter-rite");
        var broken = Brick(5, Vector2.Zero);
        var left = Brick(2, new Vector2(-0.3f, 0));
        var right = Brick(100, new Vector2(0.3f, 0));
        var far = Brick(100, new Vector2(4, 0));
        EngineHost.RunFrame(0.02f);

        broken.Damage(25, main.GeneralDamageProperty());

        // An excess of 20, half again as strong, shared by the two bricks beside it. The left one breaks
        // from its share, and its own excess spills nothing further, or the right one would lose more.
        Assert.True(broken.tempHp <= 0);
        Assert.True(left.tempHp <= 0);
        Assert.Equal(15f, Lost(right), 3);
        Assert.Equal(0f, Lost(far));
    }

    [Fact]
    public void Creeping_moss_roots_on_every_second_bounce_and_the_spell_keeps_what_grew()
    {
        Equip("effects/runes/creeping-moss");
        var wall = new SimpleEdge(new Vector2(-1, 1), new Vector2(1, 1)).SetIsBorderEdge(true);
        var red = new List<float>();
        for (var bounce = 0; bounce < 5; bounce++)
        {
            main.OnReflection(Vector2.UnitY, wall);
            main.ForceUpdateStatus();
            red.Add(main.GetSpellStatus().red);
        }
        Assert.Equal(new[] { 1f, 1.3f, 1.3f, 1.6f, 1.6f }, red.Select(r => MathF.Round(r, 3)));
        // A long spell grows on as far, but in one sprig of many growths, not in a new one for each.
        for (var bounce = 5; bounce < 200; bounce++)
            main.OnReflection(Vector2.UnitY, wall);
        main.ForceUpdateStatus();
        Assert.Equal(1f + 0.3f * 100, main.GetSpellStatus().red, 3);
        Assert.Equal(100, Assert.Single(main.affiliatedEffects, e => e.Name == "Moss Sprig").StackTimes);
    }

    [Fact]
    public void Each_brick_the_harvest_hymn_breaks_sends_its_energy_to_the_player_and_a_brick_left_standing_none()
    {
        var game = GameManager.Instance!;
        game.GeneralResourceManager.collectMagicFx = Content
            .Load<SceneObject>("effects/energy-burst")
            .GetComponent<CollectResourceParticleController>();
        game.MagicManager.CanGainEnergy = true;
        Equip("effects/runes/harvest-hymn");
        var frail = Brick(5, Vector2.Zero);
        var sturdy = Brick(100, new Vector2(3, 0));
        EngineHost.RunFrame(0.02f);
        var before = game.MagicManager.Energy;

        frail.Damage(10, main.GeneralDamageProperty());
        sturdy.Damage(10, main.GeneralDamageProperty());
        // The motes gather, fly home and are credited there.
        for (var i = 0; i < 100; i++)
        {
            BallField.Step();
            EngineHost.RunFrame(0.02f);
        }

        Assert.Equal(before + 5f, game.MagicManager.Energy, 3);
    }

    [Fact]
    public void The_haven_seed_leaves_a_haven_where_its_spell_ends_and_a_seeded_spell_grows_only_inside()
    {
        var zones = GameManager.Instance!.GeneralFuncManager;
        var centre = new SceneObject("haven");
        centre.Spawn();
        zones.everlandTransform = centre;
        Equip("effects/runes/haven-seed");
        ball.Position = new Vector2(1, 2);

        main.UnattachBall();
        BallField.Step();
        BallField.EndFrame();

        Assert.Equal(0.72f, zones.EverlandRadius, 3);
        var inside = Seeded(new Vector2(1.4f, 2));
        var outside = Seeded(new Vector2(2, 2));
        BallField.Step();
        BallField.EndFrame();
        // Alike but for where they are: the one inside the haven is a point of red and of blue ahead.
        var (i, o) = (inside.GetSpellStatus(), outside.GetSpellStatus());
        Assert.Equal((1f, 1f, 0f), (i.red - o.red, i.blue - o.blue, i.green - o.green));
    }

    // Another ball at rest whose spell carries the seed.
    static BallEffectBase Seeded(Vector2 at)
    {
        var other = BallField.Spawn<SimpleReflectionBall>(at);
        var spell = Make(Template<DurationBallEffect>("spell", e => e.duration = 8));
        spell.AddAffiliateEffect(Content.Load<SceneObject>("effects/runes/haven-seed").GetComponent<BallEffectBase>()!.New());
        other.AddBallEffect(spell, false);
        return spell;
    }

    [Fact]
    public void A_brick_broken_under_rebound_shards_throws_two_shards_a_moment_later_one_down_toward_the_player()
    {
        Equip("effects/runes/rebound-shards");
        var brick = Brick(5, new Vector2(0, 3));
        EngineHost.RunFrame(0.02f);
        static List<ReflectionBall> Shards() =>
            GameManager.Instance!.BallManager.AllBalls.Where(b => b.SceneObject.Name.StartsWith("Rebound Shard", StringComparison.Ordinal)).ToList();

        brick.Damage(20, main.GeneralDamageProperty());
        Assert.Empty(Shards());
        for (var i = 0; i < 12; i++)
        {
            BallField.Step();
            EngineHost.RunFrame(0.02f);
        }

        var shards = Shards();
        Assert.Equal(2, shards.Count);
        // The homeward one falls steeply toward the player's side, six units below the field's middle.
        Assert.Contains(shards, s => Vector2.Normalize(s.Speed).Y < -0.7f);
    }

    [Fact]
    public void A_bated_blow_lands_as_nothing_and_falls_again_twice_as_hard()
    {
        Equip("effects/runes/bated-blow");
        var brick = Brick(100000, Vector2.Zero);
        EngineHost.RunFrame(0.02f);
        EngineRandom.Seed(3);
        for (var i = 0; i < 40; i++)
            brick.Damage(10, main.GeneralDamageProperty());
        var landed = Lost(brick);
        for (var i = 0; i < 150; i++)
        {
            BallField.Step();
            EngineHost.RunFrame(0.02f);
        }

        // Some blows were held and dealt nothing; each fell again at least twice as hard.
        Assert.Equal(0f, landed % 10f, 3);
        Assert.InRange(landed, 200f, 390f);
        Assert.True(Lost(brick) - landed >= 2f * (400f - landed) - 1e-3f, $"held {400f - landed}, fell {Lost(brick) - landed}");
    }

    [Theory]
    [InlineData(16f, 0.4f, 1f)]
    [InlineData(16f, 0.6f, 2f)]
    [InlineData(14f, 0.6f, 0f)]
    public void A_brick_broken_with_force_to_spare_stills_the_field_longer_for_a_steadier_hand(float blow, float perfectWindow, float seconds)
    {
        var game = GameManager.Instance!;
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = perfectWindow });
        Equip("effects/runes/stillpoint");
        var brick = Brick(5, Vector2.Zero);
        EngineHost.RunFrame(0.02f);

        brick.Damage(blow, main.GeneralDamageProperty());

        var still = game.GlobalEffectManager.PlayerEffectList.Where(e => e is TimeScaleGlobalEffect).ToList();
        Assert.Equal(seconds > 0f ? 1 : 0, still.Count);
        if (seconds > 0f)
            Assert.Equal(seconds, still[0].TotalDuration, 3);
    }
}
