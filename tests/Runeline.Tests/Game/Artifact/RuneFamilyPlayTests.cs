using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tools;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Seeded battles for the runes that hunt the dangerous bricks, toll through a whole enemy, leave a bubble
/// behind and make plain hits count as strikes: each does in play what its text promises.
/// </summary>
public class RuneFamilyPlayTests : RunePlayTests
{
    readonly EdgeEnemy enemy;

    public RuneFamilyPlayTests()
    {
        enemy = Enter<EdgeEnemy>();
    }

    /// <summary>A power that only counts how far its charge is moved.</summary>
    sealed class ChargeGauge : BrickPower
    {
        public float moved;

        public override float ProgressValue => 0f;

        public override void ChangePowerTinmer(float delta) => moved += delta;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Watchfire_motes_strike_the_three_most_threatening_bricks_and_the_oath_sets_their_powers_back(int seed, bool oath)
    {
        EngineRandom.Seed(seed);
        game.GeneralFuncManager.markAdditionThreat = 100;
        // Around the bounce: two power bricks, the marked brick and three plain ones; a power brick out of reach.
        var powerA = Bricks.Make(enemy, 60, new Vector2(-0.8f, 0.5f));
        var powerB = Bricks.Make(enemy, 60, new Vector2(0.8f, 0.5f));
        var marked = Bricks.Make(enemy, 60, new Vector2(0, 0.9f));
        var plain = new[]
        {
            Bricks.Make(enemy, 60, new Vector2(-0.5f, -0.6f)),
            Bricks.Make(enemy, 60, new Vector2(0.5f, -0.6f)),
            Bricks.Make(enemy, 60, new Vector2(0, -0.9f)),
        };
        var far = Bricks.Make(enemy, 60, new Vector2(3.5f, 3.5f));
        var gauges = new List<ChargeGauge>();
        foreach (var brick in new[] { powerA, powerB, far })
        {
            brick.threat = 3;
            var gauge = brick.SceneObject.AddComponent<ChargeGauge>();
            brick.brickPowers.Add(gauge);
            gauges.Add(gauge);
        }
        EngineHost.RunFrame(0.02f);
        game.GeneralFuncManager.markedBrick = marked;
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        // The seekers are the spell's main rune, and the oath joins it as a support rune does.
        var seekers = Rune("effects/watchfire-motes");
        if (oath)
            seekers.AddAffiliateEffect(Rune("effects/watchmans-oath"));
        ball.AddBallEffect(seekers, false);

        seekers.OnReflection(Vector2.Zero, new SimpleEdge(new Vector2(-1, 0), new Vector2(1, 0)).SetIsBorderEdge(true));
        Play(0.5f);

        Assert.Equal(new[] { 7f, 7f, 7f }, new[] { powerA, powerB, marked }.Select(Lost));
        Assert.All(plain, b => Assert.Equal(0f, Lost(b)));
        Assert.Equal(0f, Lost(far));
        Assert.Equal(oath ? new[] { -2f, -2f, 0f } : new[] { 0f, 0f, 0f }, gauges.Select(g => g.moved));
    }

    [Fact]
    public void The_tolling_knell_rings_every_third_brick_bounce_through_every_other_brick_of_the_enemy()
    {
        // The ball bounces between two bricks; a third stands far off where the ball never goes.
        var top = Bricks.Make(enemy, 60, new Vector2(0, 3));
        var bottom = Bricks.Make(enemy, 60, new Vector2(0, -1));
        var far = Bricks.Make(enemy, 60, new Vector2(3.5f, 6));
        EngineHost.RunFrame(0.02f);
        var ball = Ball(new Vector2(0, 1), new Vector2(0, 50));
        Spell(ball, "effects/tolling-knell");

        // The third bounce is off the top brick: everyone but the top rings.
        var steps = 0;
        while (Lost(far) == 0f && steps++ < 200)
            Play(0.02f);
        Assert.Equal((0f, 3f, 3f), (Lost(top), Lost(bottom), Lost(far)));
        // The sixth is off the bottom brick.
        while (Lost(far) == 3f && steps++ < 400)
            Play(0.02f);
        Assert.Equal((3f, 3f, 6f), (Lost(top), Lost(bottom), Lost(far)));
    }

    [Fact]
    public void A_parting_bubble_stops_enemy_shots_and_lets_the_players_balls_through_for_half_the_spells_time()
    {
        var ball = Ball(new Vector2(0, 2), Vector2.Zero);
        var spell = Spell(ball, "effects/parting-bubble");
        Play(2f);
        spell.UnattachBall();
        Play(0.02f);

        var bubble = Assert.Single(game.LineManager.WitchLines);
        Assert.Equal(1f, ((BubbleMainLine)bubble).duration, 1);
        var shot = Shot("projectiles/falling-star", new Vector2(0, 4), new Vector2(0, -50));
        var friend = Ball(new Vector2(0.1f, 4), new Vector2(0, -50));
        Play(0.4f);

        // The shot is snuffed at the bubble's skin; the player's ball has crossed the bubble.
        Assert.False(shot.Exists());
        Assert.True(friend.Exists() && friend.Position.Y < 0.5f, $"the ball is at {friend.Position}");
        Play(1f);
        Assert.Empty(game.LineManager.WitchLines);
    }

    [Fact]
    public void A_parting_bubble_ripples_round_its_glass_at_each_shot_it_stops_and_the_shots_trail_fades_where_it_ended()
    {
        var ball = Ball(new Vector2(0, 2), Vector2.Zero);
        var spell = Spell(ball, "effects/parting-bubble");
        Play(2f);
        spell.UnattachBall();
        Play(0.02f);
        var bubble = (BubbleMainLine)Assert.Single(game.LineManager.WitchLines);
        var glass = Assert.IsType<AdditionEventAttachFx>(bubble.currentAttachFx);
        var ripple = glass.eventParticles!;
        Play(0.1f);
        Assert.False(ripple.IsAlive());

        var shot = Shot("projectiles/falling-star", new Vector2(0, 4), new Vector2(0, -50));
        var trail = shot.Transform.Find("Trail")!.SceneObject;
        var stopped = false;
        for (var i = 0; i < 20 && !stopped; i++)
        {
            Play(0.02f);
            stopped = ripple.IsAlive();
        }
        Assert.True(stopped, "the stopped shot should send a ripple round the glass");

        // The snuffed shot's trail stays a moment where the shot ended, fading, then goes too.
        Play(0.04f);
        Assert.False(shot.Exists());
        Assert.True(trail.Exists());
        Assert.Null(trail.Transform.Parent);
        Assert.InRange(trail.Transform.Position.Y, 0f, 4f);
        Play(0.4f);
        Assert.False(trail.Exists());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Struck_flint_makes_the_balls_own_hits_answer_as_strikes(bool flint)
    {
        EngineRandom.Seed(5);
        var top = Bricks.Make(enemy, 1000, new Vector2(0, 3));
        var bottom = Bricks.Make(enemy, 1000, new Vector2(0, -1));
        EngineHost.RunFrame(0.02f);
        // A rune that answers every strike with one point of damage shows which hits counted.
        var answer = Template<BrickTriggerBallEffect>("answer");
        var point = answer.SceneObject.AddComponent<DamageBeTriggerEffect>();
        point.damage = new Runeline.Tools.Values.StatusValueFunction(new Runeline.Tools.Values.ConstValue { value = 1 });
        answer.onFinalEffects = point;
        var ball = Ball(new Vector2(0, 1), new Vector2(0, 50));
        var spell = Spell(ball, flint ? ["effects/struck-flint"] : []);
        spell.AddAffiliateEffect(answer.New());
        var hits = (CountingDurationEffect)Make(Template<CountingDurationEffect>("hits"));
        spell.AddAffiliateEffect(hits);
        Play(3f);

        // Under flint every hit is answered with its point, and some struck bricks threw a spark of 5 too.
        var lost = Lost(top) + Lost(bottom);
        Assert.InRange(hits.activeHits, 8, 14);
        if (flint)
        {
            var sparks = (lost - hits.activeHits) / 5f;
            Assert.True(sparks >= 1 && sparks == MathF.Round(sparks), $"lost {lost} in {hits.activeHits} hits");
        }
        else
            Assert.Equal(0f, lost);
    }

    static SimpleReflectionBall Shot(string address, Vector2 at, Vector2 speed)
    {
        var shot = (SimpleReflectionBall)Content.Load<SceneObject>(address).GetComponent<SimpleReflectionBall>()!.New(at)!;
        shot.Mover!.Launch(Vector2.Normalize(speed), speed.Length());
        return shot;
    }

    /// <summary>
    /// The rule stars of the last boss each answer the player's lines in their own way. Two lines are drawn
    /// under a star falling from the top: a plain star dies on the first, the void star slips through it,
    /// the weight star bounces off, breaking it, and breaks the second as it dies there, and the hourglass
    /// star foresees the first and breaks through. None of them gets past the second line.
    /// </summary>
    [Theory]
    [InlineData("projectiles/falling-star", "dies on the first line; lines stand, stand")]
    [InlineData("projectiles/void-star", "dies on the second line; lines stand, stand")]
    [InlineData("projectiles/weight-star", "bounces, dies on the second line; lines break, break")]
    [InlineData("projectiles/hourglass-star", "dies on the second line; lines break, stand")]
    public void Each_rule_star_meets_the_players_lines_in_its_own_way(string address, string expected)
    {
        game.spellLineManager.UpdateSpell();
        var spell = game.spellLineManager.LeftSpell;
        SpellLine Drawn(float y)
        {
            var line = spell.CreateSpellLine();
            // Long-lived, as a spell with line runes draws them.
            line.lifeDuration = 30f;
            line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-3, y), new Vector2(3, y)));
            line.costedResource = 10f;
            // Drawn and let go, the line stands among the field's active lines.
            game.spellLineManager.activeSpellLines.Add(line);
            return line;
        }
        // Both lines are near the player, where a contact does not wear a line.
        var first = Drawn(-4);
        var second = Drawn(-6.5f);
        var shot = Shot(address, new Vector2(0.2f, 2), new Vector2(0, -4));
        var last = shot.Position;
        var bounced = false;
        for (var t = 0f; t < 10f && shot.Exists(); t += 0.02f)
        {
            Play(0.02f);
            if (!shot.Exists())
                break;
            bounced |= shot.Position.Y > last.Y;
            last = shot.Position;
        }

        var where =
            shot.Exists() ? "gets past both lines"
            : last.Y > -5.2f ? "dies on the first line"
            : "dies on the second line";
        static string State(SpellLine line) => line.HasDestroy ? "break" : "stand";
        Assert.Equal(expected, $"{(bounced ? "bounces, " : "")}{where}; lines {State(first)}, {State(second)}");
    }

    [Fact]
    public void Briar_darts_that_get_past_the_lines_sting_with_a_venom_that_stacks()
    {
        var game = TestField.Start(closed: false);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        Shot("projectiles/briar-dart", new Vector2(-0.5f, -6), new Vector2(0, -20));
        Shot("projectiles/briar-dart", new Vector2(0.5f, -6), new Vector2(0, -20));
        Play(1f);

        var venom = Assert.IsType<PlayerDotGlobalEffect>(Assert.Single(game.GlobalEffectManager.PlayerEffectList));
        Assert.Equal(2f, venom.CurrentDps);
        Play(4.5f);
        Assert.Empty(game.GlobalEffectManager.PlayerEffectList);
    }
}
