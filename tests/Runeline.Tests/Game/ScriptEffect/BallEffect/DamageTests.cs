/*
 * Checks effects that decide what a ball does to bricks and spell lines, and what those do to the
 * ball: drills, passes, mana bonuses and block protections. The first test flies a ball at a brick
 * through whole game steps. The others attach effects to a resting bench ball, run a step, and
 * then read a bonus or call BeforeReflection or OnSpellReflection by hand with an edge or line of
 * their own. Where a brick is involved, its enemy is spawned and made the current one, and a frame
 * is run, before the ball meets it.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class DamageTests
{
    static StatusValueFunction Const(float value) => new(new ConstValue { value = value });

    [Theory]
    [InlineData(3f, 10f, 0f, 0.2f, true)] // the brick breaks for 0.3 s of drilling and the ball goes on
    [InlineData(8f, 10f, 3f, 0f, false)] // 0.5 s buys only 5: the brick holds and turns the ball
    [InlineData(3f, 0f, 3f, 0.5f, false)] // without a positive rate nothing is bought
    public void A_drill_spends_what_its_time_buys_on_a_brick_and_passes_only_a_brick_it_breaks(
        float hp,
        float rate,
        float hpLeft,
        float timeLeft,
        bool passes
    )
    {
        var game = TestField.Start();
        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        // The EdgeEnemy turns its bricks' colliders into edges, which gives the flying ball
        // something to meet.
        game.EnemyManager.currentEnemy = enemy;
        var brick = Bricks.Make(enemy, hp, new Vector2(0, 2));
        EngineHost.RunFrame(0.02f);
        // Flies straight up at the brick above it, so the sign of its vertical speed at the end
        // tells whether it passed or was turned back.
        var ball = TestField.Ball(new Vector2(0, 0.5f), new Vector2(0, 5)).ball!;
        // Only the drill hurts the brick here.
        ball.damageOnHit = false;
        var drill = Make(
            Template<PierceBrickBallEffect>(
                "drill",
                e =>
                {
                    e.duration = 0.5f;
                    // Keeps flight time from draining the drill, so what is missing at the end was
                    // spent on the brick alone.
                    e.onlyCostDurationByTrigger = true;
                    e.pierceDamagePreSecond = Const(rate);
                }
            )
        );
        ball.AddBallEffect(drill, false);

        for (var i = 0; i < 80; i++)
            BallField.Step();

        // A broken brick may end below zero; the clamp makes that count as 0.
        Assert.Equal(hpLeft, MathF.Max(brick.tempHp, 0f), 3);
        Assert.Equal(timeLeft, drill.remainingDuration, 3);
        Assert.Equal(passes, ball.OriginSpeed.Y > 0);
        // Spending must touch the instance only, never the duration the template hands to later
        // drills.
        Assert.Equal(0.5f, drill.OriginPrefab.GetComponent<PierceBrickBallEffect>()!.duration);
    }

    [Fact]
    public void An_endless_drill_against_an_unbreakable_brick_deals_its_cap_and_keeps_its_time()
    {
        var ball = Ball();
        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        GameManager.Instance!.EnemyManager.currentEnemy = enemy;
        // Infinite health and an infinite drill leave the cap as the only finite bound on the
        // damage.
        var brick = Bricks.Make<ProbeBrick>(enemy, float.PositiveInfinity, new Vector2(0, 2));
        EngineHost.RunFrame(0.02f);
        var drill = Make(
            Template<PierceBrickBallEffect>(
                "drill",
                e =>
                {
                    e.duration = float.PositiveInfinity;
                    e.pierceDamagePreSecond = Const(10);
                    e.maxPierceDamage = Const(2);
                }
            )
        );
        ball.AddBallEffect(drill, false);
        MoveStep();

        // Lies half a unit below the brick's centre, on the side facing the ball.
        var edge = new SimpleEdge(new Vector2(-0.5f, 1.5f), new Vector2(0.5f, 1.5f)).SetOwnerBrick(brick);
        ball.BeforeReflection(ref edge, new Vector2(0, 1.5f));

        // Single also proves that the brick was hit once. At rate 10 the 2 points cost 0.2 s,
        // which taken from infinity still leaves infinity.
        Assert.Equal(2f, Assert.Single(brick.amounts));
        Assert.True(float.IsPositiveInfinity(drill.remainingDuration));
    }

    [Fact]
    public void A_drill_s_splash_is_as_strong_as_the_time_the_drill_had_when_it_met_the_brick()
    {
        var ball = Ball();
        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        GameManager.Instance!.EnemyManager.currentEnemy = enemy;
        var pierced = Bricks.Make<ProbeBrick>(enemy, 3f, new Vector2(0, 2));
        // Half a unit from the pierced brick, so well within the splash radius of 1 set below.
        var beside = Bricks.Make<ProbeBrick>(enemy, 10f, new Vector2(0.5f, 2));
        EngineHost.RunFrame(0.02f);
        var drill = Make(
            Template<PierceBrickBallEffect>(
                "drill",
                e =>
                {
                    e.duration = 1f;
                    e.onlyCostDurationByTrigger = true;
                    e.pierceDamagePreSecond = Const(10);
                    e.splashRange = new CircleRange { radius = Const(1) };
                    // A share of one per second the drill has left.
                    e.splashRatio = SecondsLeft.Function();
                }
            )
        );
        ball.AddBallEffect(drill, false);
        MoveStep();

        var edge = new SimpleEdge(new Vector2(-0.5f, 1.5f), new Vector2(0.5f, 1.5f)).SetOwnerBrick(pierced);
        ball.BeforeReflection(ref edge, new Vector2(0, 1.5f));

        // The pierce spent 0.3 s of the drill's second, but the splash is as strong as the full second.
        Assert.Equal(0.7f, drill.remainingDuration, 3);
        // The pierce deals 3 and the ratio is 1 with a full second left. Reading the ratio after
        // the pierce was paid for would give 3 * 0.7 = 2.1.
        Assert.Equal(3f, Assert.Single(beside.amounts), 3);
    }

    [Fact]
    public void A_pass_slips_through_one_spell_line_a_time_and_everything_else_in_that_step()
    {
        var ball = Ball();
        var pass = Make(Template<PassSpellBallEffect>("pass", e => e.passTimes = 1));
        ball.AddBallEffect(pass, false);
        MoveStep();
        var line = new SceneObject("line").AddComponent<ContinueDrawingMainLine>();
        line.isSpellLine = true;
        // Makes a new edge on each call, because BeforeReflection takes it by reference and may
        // disable it, which would spoil it for the next check.
        SimpleEdge Wall() => new SimpleEdge(new Vector2(-1, 1), new Vector2(1, 1)).SetIsBorderEdge(true);

        var wall = Wall();
        // Met before any spell line, a border still reflects: the pass opens only on a spell line.
        ball.BeforeReflection(ref wall, Vector2.Zero);
        Assert.True(wall.IsEnable);

        var spell = new SimpleEdge(new Vector2(-1, 1), new Vector2(1, 1)).SetMainLine(line);
        ball.BeforeReflection(ref spell, Vector2.Zero);
        // The same kind of border is now let through, since the spell line opened the pass for the
        // rest of the step, and this costs no further pass.
        var after = Wall();
        ball.BeforeReflection(ref after, Vector2.Zero);
        Assert.False(spell.IsEnable);
        Assert.False(after.IsEnable);
        Assert.Equal(0, pass.remainPass);

        // A new step closes the pass again, and with none remaining the next spell line holds.
        MoveStep();
        var again = new SimpleEdge(new Vector2(-1, 1), new Vector2(1, 1)).SetMainLine(line);
        ball.BeforeReflection(ref again, Vector2.Zero);
        Assert.True(again.IsEnable);
    }

    [Fact]
    public void Main_effects_raise_the_mana_a_ball_drains_by_their_pierces_and_stacks_but_children_do_not()
    {
        var ball = Ball();
        ball.AddBallEffect(
            Make(
                Template<PierceSpellBallEffect>(
                    "pierce",
                    e =>
                    {
                        e.pierceTimes = 2;
                        e.manaDamageBonusPrePierce = 0.2f;
                    }
                )
            ),
            false
        );
        // The stack count is written directly instead of being built up by adding effects.
        var boost = Make(Template<ManaDamageBoostBallEffect>("boost", e => e.damagePreStack = 0.1f));
        boost.stackString = "boost";
        boost.stackTimes = 3;
        ball.AddBallEffect(boost, false);
        var holder = Make(Template<CountingDurationEffect>("holder", e => e.duration = 5));
        holder.AddAffiliateEffect(Make(Template<ManaDamageBoostBallEffect>("child", e => e.damagePreStack = 5f)));
        ball.AddBallEffect(holder, false);
        MoveStep();

        // Two pierces at 0.2 and three stacks at 0.1 give 0.4 + 0.3 = 0.7. The child's 5 per stack
        // would show at once if affiliated effects were counted.
        Assert.Equal(0.7f, ball.ManaDamageBouns, 4);
    }

    [Fact]
    public void A_protection_saves_a_ball_that_spell_lines_stop_as_often_as_it_has_protections()
    {
        var ball = Ball();
        // Without this flag a spell line would not destroy the ball and the guard would have
        // nothing to prevent.
        ball.blockBySpell = true;
        var guard = Make(Template<SpellBlockProtectionBallEffect>("guard", e => e.protectionTimes = 1));
        ball.AddBallEffect(guard, false);
        MoveStep();
        var line = new SceneObject("line").AddComponent<ContinueDrawingMainLine>();
        line.isSpellLine = true;

        ball.OnSpellReflection(line, Vector2.Zero);
        Assert.False(ball.willDestroy);
        // The first block took the count from 1 to 0 and the ball lived. This one takes it to -1,
        // and a count below zero no longer saves the ball.
        ball.OnSpellReflection(line, Vector2.Zero);
        Assert.True(ball.willDestroy);
        Assert.Equal(-1, guard.remainProtection);
    }
}
