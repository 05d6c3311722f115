using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Echo runes that act on what comes within reach of their ball: each is put beside Kindling in the left
/// spell, the ball is enchanted on a drawn line, and what it passes is watched.
/// </summary>
public class ReachRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    sealed record Field(GameManager Game, MainReflectionBall Ball, EdgeEnemy Enemy, List<ReflectionBrick> Bricks);

    /// <summary>Small bricks of the given life at the given places, and a ball enchanted at (0, -4.9).</summary>
    static Field Enchanted(string? second, params (Vector2 At, float Hp)[] bricks)
    {
        var game = EnchantedField.Start("runes/main/kindling", second);
        var enemy = EnchantedField.Foe(game);
        var made = new List<ReflectionBrick>();
        foreach (var (at, hp) in bricks)
            made.Add(EnchantedField.Brick(enemy, hp, at, 0.22f));
        var (ball, _) = EnchantedField.EnchantBall(game, 0f);
        return new Field(game, ball, enemy, made);
    }

    static void Play(float seconds, Action? each = null)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            BallField.Step();
            EngineHost.RunFrame(0.02f);
            each?.Invoke();
        }
    }

    [Theory]
    [InlineData("runes/second/harrow", true)]
    [InlineData(null, false)]
    public void Harrow_shatters_a_sturdy_brick_outright_after_three_bounces_beside_bricks(string? second, bool shatters)
    {
        // A ball bouncing straight up and down between the floor and a row of sturdy bricks: its own
        // blows could never break one in the time.
        var row = new (Vector2, float)[5];
        for (var i = 0; i < row.Length; i++)
            row[i] = (new Vector2((i - 2) * 0.24f, -3.5f), 5000f);
        var f = Enchanted(second, row);
        ((DirectBallMover)f.Ball.Mover!).Speed = new Vector2(0, 20f);
        Play(8f);
        var fallen = f.Bricks.Count(b => !b.Exists() || b.tempHp <= 0);
        Assert.True(shatters ? fallen >= 1 : fallen == 0, $"{fallen} fell");
    }

    [Fact]
    public void Warden_ring_snuffs_an_enemy_shot_that_comes_inside_and_its_spark_strikes_the_bricks_in_the_ring()
    {
        // A brick beside the slow ball, inside its ring, and an enemy shot coming at the ball from the side.
        var f = Enchanted("runes/second/warden-ring", (new Vector2(0.4f, -4.5f), 100f));
        ((DirectBallMover)f.Ball.Mover!).Speed = new Vector2(0, 0.05f);
        var shot = BallField.Spawn<SimpleReflectionBall>(new Vector2(-2.5f, -4.9f), b => b.faction = ReflectionFaction.Enemy);
        ((DirectBallMover)shot.Mover!).Speed = new Vector2(8f, 0f);
        var snuffedNear = float.NaN;
        var lastGap = float.NaN;
        Play(
            2f,
            () =>
            {
                if (shot.Exists() && !shot.HasDestroy)
                    lastGap = Vector2.Distance(shot.Position, f.Ball.Position);
                else if (float.IsNaN(snuffedNear))
                    snuffedNear = lastGap;
            }
        );
        Assert.False(float.IsNaN(snuffedNear), "the shot is snuffed");
        Assert.True(snuffedNear > 0.5f, $"at the ring's edge, not at the ball: {snuffedNear}");
        Assert.Equal(100f - 12f, f.Bricks[0].tempHp, 2);
    }

    [Fact]
    public void Warden_ring_grazes_each_brick_it_passes_as_it_leaves_it_behind()
    {
        // The ball flies up past a column of bricks beside its path, near enough to pass inside the ring
        // and far enough not to touch it.
        var f = Enchanted("runes/second/warden-ring", (new Vector2(0.45f, -3.5f), 100f), (new Vector2(0.45f, -2.5f), 100f));
        ((DirectBallMover)f.Ball.Mover!).Speed = new Vector2(0, 10f);
        Play(1.5f);
        foreach (var brick in f.Bricks)
            Assert.Equal(100f - 3f, brick.tempHp, 2);
    }

    [Fact]
    public void Orrery_motes_spiral_out_round_the_ball_then_fly_on_and_are_spent_on_the_first_brick_they_strike()
    {
        // A ring of bricks well outside the widest orbit, round a ball that barely moves.
        var ring = new List<(Vector2, float)>();
        for (var i = 0; i < 32; i++)
        {
            var a = i * MathF.PI / 16;
            ring.Add((new Vector2(0, -3.5f) + 1.6f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 100f));
        }
        var f = Enchanted("runes/second/orrery", ring.ToArray());
        f.Ball.Position = new Vector2(0, -3.5f);
        ((DirectBallMover)f.Ball.Mover!).Speed = new Vector2(0, 0.01f);
        // The shipped field's ball limit, which the motes count against.
        f.Game.BallManager.limitCountMax = 20;
        SimpleReflectionBall? mote = null;
        var gaps = new List<float>();
        var turned = 0f;
        var lastAngle = float.NaN;
        Play(
            5f,
            () =>
            {
                foreach (var b in f.Game.BallManager.AllBalls)
                    if (mote == null && b is SimpleReflectionBall s && s.Mover is SatelliterBallMover)
                        mote = s;
                if (mote == null || !mote.Exists() || mote.Mover is not SatelliterBallMover)
                    return;
                var d = mote.Position - f.Ball.Position;
                gaps.Add(d.Length());
                var angle = MathF.Atan2(d.Y, d.X);
                if (!float.IsNaN(lastAngle))
                    turned += MathF.Abs(MathF.IEEERemainder(angle - lastAngle, 2 * MathF.PI));
                lastAngle = angle;
            }
        );
        Assert.NotNull(mote);
        Assert.True(gaps.Count > 10, $"the mote orbited for {gaps.Count} steps");
        Assert.True(gaps[^1] > gaps[0] * 2f, $"the orbit widens from {gaps[0]} to {gaps[^1]}");
        Assert.True(turned > 4f, $"it turned {turned} radians round the ball");
        // Flown off its orbit, the first mote struck a brick of the ring for its 8 and was spent there.
        Assert.True(!mote!.Exists() || mote.HasDestroy);
        Assert.Contains(f.Bricks, b => b.tempHp <= 100f - 8f);
    }

    /// <summary>How long, in seconds of the world, the ball wears the slow beat and then the rush.</summary>
    static (float Slow, float Rush) Beat(int seed)
    {
        var f = Enchanted(null);
        EngineRandom.Seed(seed);
        ((DirectBallMover)f.Ball.Mover!).Speed = new Vector2(0, 0.05f);
        f.Ball.AddBallEffect(Content.Load<SceneObject>("effects/runes/skipped-beat").GetComponent<BallEffectBase>()!.New(), false);
        var slow = 0f;
        var rush = 0f;
        Play(
            6f,
            () =>
            {
                foreach (var e in f.Ball.ballEffects)
                {
                    if (e.Name == "Skipped Beat")
                        slow += 0.02f;
                    else if (e.Name == "Skipped Beat Rush")
                        rush += 0.02f;
                }
            }
        );
        Managers.TestGame.Reset();
        return (slow, rush);
    }

    [Fact]
    public void Skipped_beat_lingers_for_a_stretch_of_chance_then_rushes_for_a_fixed_one()
    {
        var stretches = new HashSet<float>();
        for (var seed = 1; seed <= 4; seed++)
        {
            var (slow, rush) = Beat(seed);
            // Half to one and a half seconds of the ball's own time at half pace: one to three of the world's.
            Assert.InRange(slow, 0.95f, 3.05f);
            // Two seconds of its own time at 1.6 times the pace.
            Assert.InRange(rush, 1.15f, 1.35f);
            stretches.Add(MathF.Round(slow, 1));
        }
        Assert.True(stretches.Count > 1, "chance draws the stretch anew");
    }
}
