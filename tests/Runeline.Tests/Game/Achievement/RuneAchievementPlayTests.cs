using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.Achievement;

/// <summary>
/// Seeded battles with the shipped runes, balls and missiles: each earns the achievements whose texts
/// describe what it does, read through the shipped achievement records.
/// </summary>
public class RuneAchievementPlayTests : RunePlayTests
{
    readonly EdgeEnemy enemy;

    public RuneAchievementPlayTests()
    {
        enemy = Enter<EdgeEnemy>();
    }

    /// <summary>A core at the given cell with a sub-brick on each side and one above.</summary>
    CoreReflectionBrick Heart(float x, float y, float hp)
    {
        var core = Brick<IndenpendentCoreBrick>(hp, x, y);
        core.subBricks.Add(Brick(hp, x - 1, y));
        core.subBricks.Add(Brick(hp, x + 1, y));
        core.subBricks.Add(Brick(hp, x, y + 1));
        return core;
    }

    public static TheoryData<string, string, bool> RatioBlows =>
        new()
        {
            // Kindling's bursts strike the pane beside the heart, and the echo cracks it for a share of what
            // it has left; only an unbreakable pane counts.
            { "effects/runes/echo-strike", "animism", true },
            { "effects/runes/echo-strike", "animism", false },
            // Between a heart's fall and its bricks' the echo still cracks them.
            { "effects/runes/echo-strike", "termtrans", true },
            { "effects/runes/echo-strike", "termtrans", false },
            // Motes that cull an enemy already defeated.
            { "effects/runes/culling-motes", "salamendask", true },
            { "effects/runes/culling-motes", "salamendask", false },
        };

    [Theory]
    [MemberData(nameof(RatioBlows))]
    public void Ratio_blows_count_where_their_texts_say(string rune, string achievement, bool met)
    {
        EngineRandom.Seed(3);
        var tracked = Track(achievement);
        var others = new[] { "animism", "termtrans", "salamendask" }.Where(a => a != achievement).Select(Track).ToList();
        // The ball rattles between a plain brick below and a heart above, beside a pane.
        Brick(400, 0, -4);
        var heart = Heart(0, 4, 400);
        Brick(achievement == "animism" && met ? float.PositiveInfinity : 400, 2, 4);
        EngineHost.RunFrame(0.02f);
        var ball = Ball(Vector2.Zero, new Vector2(0, 10));
        Spell(ball, "effects/kindling", rune);
        if (met && achievement == "termtrans")
            heart.Damage(1000, Bricks.Hit());
        if (met && achievement == "salamendask")
            enemy.hp = 0;
        Play(2f);

        if (met)
            Assert.True(Value(tracked) >= 1, $"{achievement} stands at {Value(tracked)}");
        else
            Assert.True(float.IsNaN(Value(tracked)), $"{achievement} stands at {Value(tracked)}");
        // The blow counts for its own achievement alone.
        Assert.All(others, a => Assert.True(float.IsNaN(Value(a)), $"{a.nameKey} stands at {Value(a)}"));
    }

    [Fact]
    public void Cinder_brands_count_the_burning_bricks_the_stacks_and_the_branded_cores()
    {
        EngineRandom.Seed(4);
        var bricks = Track("posionrain");
        var stacks = Track("biomagnification");
        var cores = Track("poisonheart");
        // Ten bricks in a block above the ball's path, a heart among them, and a floor brick below.
        var heart = Brick<IndenpendentCoreBrick>(5000, 0, 4);
        for (var x = -2; x <= 2; x++)
        for (var y = 4; y <= 5; y++)
            if (x != 0 || y != 4)
                heart.subBricks.Add(Brick(5000, x, y));
        Brick(5000, 0, -4);
        EngineHost.RunFrame(0.02f);
        var ball = Ball(Vector2.Zero, new Vector2(0, 10));
        Spell(ball, "effects/runes/cinder-brand");
        Play(6f);

        // No brick counts twice: eleven stand on the field.
        Assert.InRange(Value(bricks), bricks.requestValue, 11);
        Assert.True(Value(stacks) >= stacks.requestValue, $"{Value(stacks)} stacks burned at once");
        Assert.True(Value(cores) >= 1, $"the heart was branded {Value(cores)} times");
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(4f, false)]
    public void Sundering_cleaves_in_quick_succession_only_on_a_fast_ball(float speed, bool earned)
    {
        var cleave = Track("moonslash");
        var top = Brick(5000, 0, 4);
        var bottom = Brick(5000, 0, -4);
        EngineHost.RunFrame(0.02f);
        var ball = Ball(Vector2.Zero, new Vector2(0, speed));
        ball.AddBallEffect(Rune("effects/runes/sundering"), false);
        Play(6f);

        // The time between cleaves is kept at its shortest; a slow ball takes longer than the goal.
        Assert.True(top.tempHp < 5000 && bottom.tempHp < 5000, "both bricks were cleaved");
        Assert.Equal(earned, Value(cleave) <= cleave.requestValue);
    }

    [Theory]
    [InlineData(new[] { "effects/quickening" }, 1f)]
    [InlineData(new[] { "effects/quickening", "effects/runes/tempest" }, 2f)]
    public void Long_flight_reports_the_speed_level_its_ball_keeps(string[] speeds, float level)
    {
        var slowFast = Track("slowfast");
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        foreach (var speed in speeds)
            ball.AddBallEffect(Rune(speed), false);
        Spell(ball, "effects/runes/long-flight");
        Play(0.5f);
        Assert.True(float.IsNaN(Value(slowFast)), "nothing is told before a second of flight");
        Play(1f);

        Assert.Equal(level, Value(slowFast));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Exactly_three_phantoms_in_play_keep_the_triangulation_clock_running(int phantoms, bool earned)
    {
        var triangle = Track("triangulation");
        game.BallManager.limitPhantomCount = 5; // as the shipped field allows
        var phantom = Content.Load<SceneObject>("balls/phantom-ball").GetComponent<SimpleReflectionBall>()!;
        for (var i = 0; i < phantoms; i++)
        {
            var ball = (SimpleReflectionBall)phantom.New(new Vector2(i * 0.5f - 1, 0))!;
            ball.Mover!.Launch(Vector2.Normalize(new Vector2(1 + i, 3)), 4);
        }
        Play(11f);

        Assert.Equal(phantoms, game.BallManager.AllBalls.Count);
        Assert.Equal(earned, Value(triangle) >= triangle.requestValue);
        if (!earned)
            Assert.True(float.IsNaN(Value(triangle)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_counterstroke_line_that_stops_a_falling_star_in_its_perfect_window_fulfils_the_contract(bool counterstroke)
    {
        var contract = Track("contract");
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
        game.spellLineManager.UpdateSpell();
        var spell = game.spellLineManager.LeftSpell;
        if (counterstroke)
            spell.spellStatusEffects.Add(Content.Load<SceneObject>("effects/runes/counterstroke").GetComponent<SpellStatusEffect>()!);
        var line = spell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-3, -4), new Vector2(3, -4)));
        line.costedResource = 10f;
        // Drawn and let go, the line stands among the field's active lines, near the player.
        game.spellLineManager.activeSpellLines.Add(line);
        var star = (SimpleReflectionBall)
            Content.Load<SceneObject>("projectiles/falling-star").GetComponent<SimpleReflectionBall>()!.New(new Vector2(0.2f, -3.7f))!;
        star.Mover!.Launch(-Vector2.UnitY, 8);
        Play(1f);

        Assert.False(star.Exists(), "the line stopped the star");
        Assert.Equal(counterstroke ? 1f : float.NaN, Value(contract));
    }

    [Fact]
    public void Waxing_moon_grows_to_full_in_six_seconds_and_tells_how_long_it_shines_on_past_full()
    {
        var past = Track("radcloud");
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        var spell = Make(Template<DurationBallEffect>("spell", e => e.duration = 30));
        var moon = Rune("effects/runes/waxing-moon");
        spell.AddAffiliateEffect(moon);
        ball.AddBallEffect(spell, false);
        var growth = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Play(3f);
            growth.Add(MathF.Round(moon.GetEfficiencyRate(), 1));
        }

        Assert.Equal(new[] { 0.5f, 1f, 1f, 1f }, growth);
        Assert.InRange(Value(past), 5.5f, 6.5f);
    }

    [Fact]
    public void Eclipse_wheels_add_up_the_time_they_turn_in_one_battle()
    {
        var eclipse = Track("evilsealing");
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        ball.AddBallEffect(Rune("effects/runes/eclipse-wheel"), false);
        Play(4f);
        Assert.True(float.IsNaN(Value(eclipse)), "a wheel still turning has told nothing");
        Play(6f);
        Assert.InRange(Value(eclipse), 8.9f, 9.1f);

        ball.AddBallEffect(Rune("effects/runes/eclipse-wheel"), false);
        Play(10f);
        Assert.InRange(Value(eclipse), 17.8f, 18.2f);
        // A new battle starts its own count: nine more seconds leave the best battle at eighteen.
        game.AchievementManager.OnBattleReady();
        ball.AddBallEffect(Rune("effects/runes/eclipse-wheel"), false);
        Play(10f);
        Assert.InRange(Value(eclipse), 17.8f, 18.2f);
    }
}
