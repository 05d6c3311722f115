using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Support runes whose numbers follow the ball's own pace (a tide of play time, its speed, the time its
/// effect has left) and runes whose shots take their aim from the ball's path or from the clock, each
/// equipped behind a core rune and cast on a ball in a seeded battle.
/// </summary>
public class PacedSupportRuneTests : IDisposable
{
    const string Kindling = "runes/main/kindling";

    public void Dispose() => Managers.TestGame.Reset();

    sealed record Field(GameManager Game, MainReflectionBall Ball, Spell Left);

    /// <summary>The left spell is a core rune and its supporters; the ball starts where it is put, at the speed given.</summary>
    static Field Start(string[] left, Vector2 at, Vector2 speed)
    {
        // Room on the field for the shots the runes throw.
        var game = EnchantedField.Start(left[0], supporters: left[1..], ballLimit: 20, perfectWindow: false, seed: 11);
        EnchantedField.Foe(game);
        EngineHost.RunFrame(0.02f);

        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = at;
        ball.Mover!.SetDirection(speed);
        ((DirectBallMover)ball.Mover).Speed = speed;
        EngineHost.RunFrame(0.02f);
        return new Field(game, ball, game.spellLineManager.LeftSpell);
    }

    static BallEffectBase Cast(Field f) => f.Left.EnchantBall(f.Ball, null, 0, false, true, false, false, false, null)!;

    static Vector3 Colours(BallEffectBase effect)
    {
        effect.ForceUpdateStatus();
        var s = effect.GetSpellStatus();
        return new Vector3(s.Red, s.Blue, s.Green);
    }

    /// <summary>The shots in play that were not there before, in the order they appeared.</summary>
    static void CollectShots(Field f, List<ReflectionBall> seen)
    {
        foreach (var b in f.Game.ballManager.AllBalls)
            if (b is SimpleReflectionBall && !seen.Contains(b))
                seen.Add(b);
    }

    [Fact]
    public void Tidewheel_red_swells_to_its_crest_and_ebbs_back_within_one_tide()
    {
        var f = Start([Kindling, "runes/support/tidewheel"], new Vector2(0, -3), new Vector2(0, 0.05f));
        var cast = Cast(f);
        var reds = new List<float>();
        // One whole tide is four seconds: two up, two down.
        for (var i = 0; i < 220; i++)
        {
            BallField.Step();
            reds.Add(Colours(cast).X);
        }

        Assert.InRange(reds.Min(), 1f, 1.2f);
        Assert.InRange(reds.Max(), 4.8f, 5f);
        var crest = reds.IndexOf(reds.Max());
        var trough = reds.IndexOf(reds.Min());
        // Crest and trough lie half a tide apart, give or take a step.
        Assert.InRange(Math.Abs(crest - trough), 95, 105);
    }

    [Theory]
    // A ball at its normal pace grinds half of the +4 blue.
    [InlineData(Kindling, 3f)]
    // Quickening flies it one speed level faster: nothing.
    [InlineData("runes/main/quickening", 1f)]
    public void Millstone_blue_grows_as_the_ball_slows(string main, float blue)
    {
        var f = Start([main, "runes/support/millstone"], new Vector2(0, -3), new Vector2(0, 0.05f));
        var cast = Cast(f);
        BallField.Step();

        Assert.InRange(Colours(cast).Y, blue - 0.02f, blue + 0.02f);
    }

    [Fact]
    public void Sidewinder_looses_shots_square_to_both_sides_of_the_path_after_a_bounce()
    {
        // Flying straight up into the top wall: after the bounce the ball heads straight down.
        var f = Start([Kindling, "runes/support/sidewinder"], new Vector2(0, 6.6f), new Vector2(0, 4));
        Cast(f);
        var shots = new List<ReflectionBall>();
        for (var i = 0; i < 100 && shots.Count == 0; i++)
        {
            BallField.Step();
            CollectShots(f, shots);
        }

        Assert.True(shots.Count is >= 2 and <= 4, $"{shots.Count} shots; the ball at {f.Ball.Position}, flying {f.Ball.Speed}");
        foreach (var s in shots)
        {
            var d = Vector2.Normalize(s.Speed);
            // Square to a vertical path, fanned by at most a sixth of a turn's spread.
            Assert.True(MathF.Abs(d.X) > 0.95f, $"a shot flew {d}");
        }
        Assert.Contains(shots, s => s.Speed.X > 0);
        Assert.Contains(shots, s => s.Speed.X < 0);
    }

    [Fact]
    public void Pinwheel_shots_turn_an_eighth_of_the_wheel_each_throw()
    {
        var f = Start([Kindling, "runes/support/pinwheel"], new Vector2(0, -3), new Vector2(0, 0.05f));
        Cast(f);
        var shots = new List<ReflectionBall>();
        var angles = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            BallField.Step();
            var before = shots.Count;
            CollectShots(f, shots);
            for (var k = before; k < shots.Count; k++)
                angles.Add(MathF.Atan2(shots[k].Speed.Y, shots[k].Speed.X));
        }

        // Two seconds and more of throws, each a quarter second after the last.
        Assert.InRange(angles.Count, 8, 11);
        for (var i = 1; i < angles.Count; i++)
        {
            var turn = angles[i] - angles[i - 1];
            turn = (turn % MathF.Tau + MathF.Tau) % MathF.Tau;
            // An eighth of a turn (0.785 rad), and a frame's worth of the wheel either way.
            Assert.InRange(turn, 0.6f, 0.95f);
        }
    }
}
