using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using static Runeline.Tests.Game.Artifact.EnchantedField;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Second runes whose promise a short seeded battle cannot show: each is put beside Kindling in the left
/// spell, the ball is enchanted on a drawn line, and the field is watched for what the rune says it does.
/// </summary>
public class SecondRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    sealed record Field(GameManager Game, MainReflectionBall Ball, List<ReflectionBrick> Bricks);

    /// <summary>A closed field, a ball enchanted at (0.3, -4.9) by Kindling and, when given, the second rune.</summary>
    static Field Enchanted(string? second, IEnumerable<Vector2> bricks, float brickHp = 60f, float brickSize = 1f)
    {
        var game = Start("runes/main/kindling", second);
        var enemy = Foe(game);
        var made = new List<ReflectionBrick>();
        foreach (var at in bricks)
            made.Add(Brick(enemy, brickHp, at, brickSize));
        var (ball, _) = EnchantBall(game, 0.3f);
        SendUp(ball);
        return new Field(game, ball, made);
    }

    static bool Wears(ReflectionBall ball, string name)
    {
        foreach (var e in ball.ballEffects)
            if (e.Name == name && !e.unattached)
                return true;
        return false;
    }

    [Fact]
    public void Coiled_serpent_puts_a_spent_spell_back_on_the_ball_twice_and_then_lets_it_go()
    {
        var with = Enchanted("runes/second/coiled-serpent", []);
        var times = new List<float>();
        var wore = true;
        Play(
            30f,
            t =>
            {
                var now = Wears(with.Ball, "Kindling");
                if (now && !wore)
                    times.Add(t);
                wore = now;
            }
        );
        Assert.Equal(2, times.Count);
        Assert.False(wore);

        var without = Enchanted(null, []);
        Play(10f);
        Assert.False(Wears(without.Ball, "Kindling"));
    }

    [Fact]
    public void Homeward_star_calls_a_falling_ball_back_to_where_the_spell_found_it_and_sends_it_up()
    {
        var field = Enchanted("runes/second/homeward-star", []);
        // Fly it high and let it fall slowly, so it is still falling when the star calls.
        field.Ball.Position = new Vector2(-1.5f, 5f);
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(0f, -1f);
        Play(2.8f);
        Assert.True(field.Ball.Position.Y > 1f);
        Play(0.4f);
        Assert.Equal(0.3f, field.Ball.Position.X, 0.3f);
        Assert.True(field.Ball.Position.Y < -4f, $"{field.Ball.Position}");
        Assert.True(field.Ball.Speed.Y > 0f);
    }

    [Fact]
    public void Dying_star_passes_the_overkill_of_a_breaking_blow_on_to_the_bricks_around_the_broken_one()
    {
        float Left(string? second)
        {
            // A row of glass bricks in the ball's way between two sturdy ones, all a cell wide.
            var row = new List<Vector2>();
            for (var x = 0; x < 5; x++)
                row.Add(new Vector2(0.18f + x * 0.24f, -2.5f));
            var field = Enchanted(second, row, 0.01f, 0.24f);
            foreach (var i in new[] { 0, 4 })
                field.Bricks[i].maxHp = field.Bricks[i].tempHp = 500f;
            Play(2f);
            Assert.Contains(field.Bricks, b => !b.IsAlive);
            return field.Bricks[0].tempHp + field.Bricks[4].tempHp;
        }
        Assert.True(Left("runes/second/dying-star") < Left(null));
    }

    /// <summary>Two rows of sturdy bricks a cell wide across the field, at y 0.5 and 3.5, with the ball between them.</summary>
    static Field Boxed(string? second, Vector2 speed)
    {
        var rows = new List<Vector2>();
        for (var x = -4.2f; x < 4.3f; x += 0.24f)
        {
            rows.Add(new Vector2(x, 0.5f));
            rows.Add(new Vector2(x, 3.5f));
        }
        var field = Enchanted(second, rows, 1000f, 0.24f);
        field.Ball.Position = new Vector2(0.1f, 2f);
        ((DirectBallMover)field.Ball.Mover!).Speed = speed;
        return field;
    }

    static float Dealt(Field field)
    {
        var dealt = 0f;
        foreach (var brick in field.Bricks)
            dealt += brick.maxHp - brick.tempHp;
        return dealt;
    }

    [Fact]
    public void Chrysalis_opens_into_moth_wings_at_the_fourth_bounce()
    {
        var field = Boxed("runes/second/chrysalis", new Vector2(0.2f, 30f));
        var bounces = 0;
        var opened = -1;
        var last = field.Ball.Speed.Y;
        Play(
            2f,
            t =>
            {
                if (MathF.Sign(field.Ball.Speed.Y) != MathF.Sign(last))
                    bounces++;
                last = field.Ball.Speed.Y;
                if (opened < 0 && Wears(field.Ball, "Moth Wings"))
                    opened = bounces;
            }
        );
        Assert.Equal(4, opened);
        Assert.False(Wears(field.Ball, "Chrysalis"));
    }

    [Fact]
    public void Moonwall_makes_the_ball_hit_harder_once_it_has_bounced_off_walls()
    {
        var with = Boxed("runes/second/moonwall", new Vector2(30f, 8f));
        Play(6f);
        Assert.True(with.Ball.ballEffects.Exists(e => e.Name == "Kindling"));
        var without = Boxed(null, new Vector2(30f, 8f));
        Play(6f);
        Assert.True(Dealt(with) > Dealt(without), $"{Dealt(with)} against {Dealt(without)}");
    }

    [Fact]
    public void Slow_wick_keeps_the_spell_on_the_ball_past_its_own_time()
    {
        var with = Enchanted("runes/second/slow-wick", []);
        Play(10f);
        Assert.True(Wears(with.Ball, "Kindling"));
        var without = Enchanted(null, []);
        Play(10f);
        Assert.False(Wears(without.Ball, "Kindling"));
    }

    [Fact]
    public void Stilled_hour_slows_the_whole_field_while_it_holds_and_lets_it_go_after()
    {
        var field = Enchanted("runes/second/stilled-hour", []);
        var scale = field.Game.InGameTimeScaleManager;
        Play(0.2f);
        Assert.Equal(0.75f, scale.GetTotalScale(), 0.001f);
        Play(9f);
        Assert.False(Wears(field.Ball, "Kindling"));
        Assert.Equal(1f, scale.GetTotalScale(), 0.001f);
    }

    [Fact]
    public void Moon_tempered_hits_grow_with_the_moon_that_hardens_the_enemies()
    {
        float DealtUnderMoon(string? second)
        {
            var field = Boxed(second, new Vector2(0.2f, 30f));
            field.Game.EnemyManager.hpScaleByDifficulty = [2f];
            Play(2f);
            return Dealt(field);
        }
        Assert.True(DealtUnderMoon("runes/second/moon-tempered") > DealtUnderMoon(null));
    }

    [Fact]
    public void Fortune_thread_never_misses_five_brick_bounces_in_a_row()
    {
        var field = Boxed("runes/second/fortune-thread", new Vector2(0.2f, 30f));
        var counters = field.Game.GeneralFuncManager;
        var most = 0;
        Play(6f, _ => most = Math.Max(most, counters.GetGuaranteeValue("critical")));
        Assert.InRange(most, 1, 4);
        var without = Boxed(null, new Vector2(0.2f, 30f));
        Play(6f);
        Assert.True(Dealt(field) > Dealt(without));
    }

    /// <summary>The ball's pace at two moments of a free flight up the field, the one over the other.</summary>
    [Theory]
    [InlineData("runes/second/comet-dash", 1.0f, 0.5f, 2f)] // the rush after 0.8 s without a bounce
    [InlineData("runes/second/slingstone", 0.1f, 3f, 1.75f)] // hurled off, then back to its own pace
    [InlineData("runes/second/gathering-pace", 3f, 0f, 1.95f)] // near its own pace at first, twice it after 2.5 s enchanted
    [InlineData(null, 1.0f, 0.5f, 1f)]
    public void A_rune_changes_the_pace_of_the_ball_in_flight_as_it_says(string? second, float first, float then, float ratio)
    {
        var field = Enchanted(second, []);
        var pace = new Dictionary<int, float>();
        Play(3.1f, t => pace[(int)MathF.Round(t * 10f)] = ((DirectBallMover)field.Ball.Mover!).RealSpeed.Length());
        Assert.Equal(ratio, pace[(int)MathF.Round(first * 10f)] / pace[(int)MathF.Round(then * 10f)], 0.1f);
    }

    /// <summary>The ball's heading, in radians, at two moments of a free flight up the field.</summary>
    [Theory]
    [InlineData("runes/second/weathervane", 0.36f)] // curls left at 0.9 radians a second
    [InlineData(null, 0f)]
    public void Weathervane_curls_the_ball_to_the_left_as_it_flies(string? second, float turned)
    {
        var field = Enchanted(second, []);
        var heading = new Dictionary<int, float>();
        Play(
            0.6f,
            t =>
            {
                var v = field.Ball.Speed;
                heading[(int)MathF.Round(t * 10f)] = MathF.Atan2(v.Y, v.X);
            }
        );
        Assert.Equal(turned, heading[5] - heading[1], 0.05f);
    }

    [Theory]
    [InlineData("runes/second/shepherds-call", true)]
    [InlineData(null, false)]
    public void Shepherds_call_turns_the_other_main_balls_up_the_field_at_a_brick_bounce(string? second, bool turned)
    {
        var bricks = new List<Vector2>();
        for (var x = -1f; x <= 1f; x += 1f)
            bricks.Add(new Vector2(x, -1f));
        var field = Enchanted(second, bricks);
        // A second main ball crossing the field low, level and away from everything.
        var other = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        other.Position = new Vector2(-3.5f, 4f);
        other.Mover!.SetDirection(Vector2.UnitX);
        ((DirectBallMover)other.Mover).Speed = new Vector2(8f, 0f);
        var bounced = false;
        Play(2.5f, _ => bounced |= Dealt(field) > 0f);
        Assert.True(bounced, "the enchanted ball reached the bricks");
        Assert.Equal(turned, other.Speed.Y > 1f);
        // The caller itself keeps the path its bounce gave it.
        Assert.True(field.Ball.Speed.Y < 0f);
    }

    [Theory]
    [InlineData("runes/second/hearth-ward", true)]
    [InlineData(null, false)]
    public void Hearth_ward_turns_a_shallow_fall_back_up_the_field_in_the_near_zone(string? second, bool turned)
    {
        var field = Enchanted(second, []);
        // Falling shallowly through the near zone, towards the floor.
        field.Ball.Position = new Vector2(-3f, -4f);
        field.Ball.Mover!.SetDirection(new Vector2(1f, -0.3f));
        ((DirectBallMover)field.Ball.Mover).Speed = new Vector2(8f, -2.4f);
        Play(0.8f);
        Assert.Equal(turned, field.Ball.Speed.Y > 0f);
        Assert.Equal(8.35f, field.Ball.Speed.Length(), 0.05f);
    }

    [Fact]
    public void Mirror_echo_throws_off_one_phantom_that_carries_the_spell_and_throws_off_none_itself()
    {
        var field = Enchanted("runes/second/mirror-echo", []);
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(3f, 30f);
        Play(5f);
        var balls = field.Game.BallManager.AllBalls;
        Assert.Equal(2, balls.Count);
        var phantom = balls.Find(b => b != field.Ball)!;
        Assert.True(Wears(phantom, "Kindling"));
        Assert.NotEqual(field.Ball.Position, phantom.Position);
    }
}
