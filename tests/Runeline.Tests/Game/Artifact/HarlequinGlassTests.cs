/*
 * Plays Harlequin Glass and its shard on a seeded field and checks them through what happens in
 * play. The first test enchants a ball and inspects the shards that appear among the field's
 * balls; the second launches one shard from its template at a brick and works back from the lost
 * hit points to the number of strikes. Both seed the random source before anything is rolled, so a
 * seed names one repeatable battle.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// The shipped Harlequin Glass in seeded battles: an enchant sheds three shards up the field, every shard
/// is cut with colours of its own, and a shard strikes by its own red and green, not the spell's.
/// </summary>
public class HarlequinGlassTests : RunePlayTests
{
    readonly EdgeEnemy enemy;

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with its own enemy; the limit of
    /// 20 leaves room for the enchanted ball and its three shards together.
    /// </summary>
    public HarlequinGlassTests()
    {
        enemy = Enter<EdgeEnemy>();
        game.BallManager.limitCountMax = 20;
    }

    /// <summary>
    /// Picks shards by type and by the name in the shipped content, so the ball that shed them is
    /// not counted; renaming that content would leave this list empty.
    /// </summary>
    static List<SimpleReflectionBall> Shards(GameManager game)
    {
        var shards = new List<SimpleReflectionBall>();
        foreach (var b in game.BallManager.AllBalls)
            if (b is SimpleReflectionBall s && s.Name == "Harlequin Shard")
                shards.Add(s);
        return shards;
    }

    [Fact]
    public void An_enchant_sheds_three_shards_up_the_field_each_cut_with_colours_of_its_own()
    {
        EngineRandom.Seed(3);
        var ball = Ball(new Vector2(0, -4), new Vector2(0, 6));
        var glass = Rune("effects/runes/harlequin-glass");
        ball.AddBallEffect(glass, false);
        glass.OnEnchant();
        Play(0.1f);

        var shards = Shards(game);
        Assert.Equal(3, shards.Count);
        var reds = new HashSet<float>();
        foreach (var shard in shards)
        {
            // The velocity is normalised first, so 0.8 bounds the angle alone: within about 37
            // degrees of straight up, whatever the speed.
            Assert.True(Vector2.Normalize(shard.Mover!.GetCurrentFinalSpeed()).Y > 0.8f, "a shard flies up the field");
            var colours = (RandomValueStatus)shard.status!;
            foreach (var c in new[] { colours.Red, colours.Blue, colours.Green })
                Assert.InRange(c, 1f, 3f);
            reds.Add(colours.Red);
        }
        // The set drops equal values, so three entries mean three different reds; shards sharing
        // one status would leave a single entry.
        Assert.Equal(3, reds.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_shard_strikes_by_its_own_red_once_for_each_whole_green_and_by_chance_once_more(int seed)
    {
        EngineRandom.Seed(seed);
        var brick = Brick(500, 0, 4);
        var template = Content.Load<SceneObject>("balls/harlequin-shard").GetComponent<SimpleReflectionBall>()!;
        var shard = (SimpleReflectionBall)ProjectileFunc.Launch(template, new Vector2(0, 0.2f), Vector2.UnitY, 10f, (SceneObject?)null)!;
        // Taken before play starts, because the shard is gone by the time its colours are needed.
        var colours = (RandomValueStatus)shard.status!;
        Play(0.5f);

        Assert.False(shard.Exists(), "the shard is spent at its first brick");
        var strike = 2f * MathF.Pow(colours.Red, 1.5f);
        // Turns damage into a count of strikes. With red 2.25 a strike is 2 * 3.375 = 6.75; at
        // green 2.4 the brick must have lost 13.5 for two strikes or 20.25 for three.
        var bursts = (brick.MaxHp - brick.tempHp) / strike;
        var whole = MathF.Floor(colours.Green);
        Assert.True(
            MathF.Abs(bursts - whole) < 1e-3f || MathF.Abs(bursts - whole - 1) < 1e-3f,
            $"{bursts} bursts of {strike} at green {colours.Green}"
        );
    }
}
