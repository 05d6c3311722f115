/*
 * Moves balls step by step through a small walled field and checks where they end up, how fast
 * they are and what the things they struck were told. Start sets up the field and comes first in
 * each test; Ball places a mover in it and Step advances that mover by one slice of time. A slice
 * covers speed * 0.24 * time, multiplied by the mover's own scale, and is split at each contact.
 * The tests read the outcome from the mover's position, speed and contact count, and from the
 * records that walls, bricks and line triggers keep. The last test fires random shots at the
 * closed field.
 */
using System.Numerics;
using CsCheck;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Testing;
using static Runeline.Tests.Game.Reflection.TestField;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class MoverTests
{
    [Theory]
    [InlineData(-5f, true)]
    [InlineData(0f, false)]
    public void A_ball_bounces_off_a_wall_which_hears_the_normal_the_contact_point_and_whether_it_was_near(float y, bool near)
    {
        Start();
        var mover = Ball(new Vector2(4f, y), new Vector2(10, 0));
        // The slice is 10 * 0.24 * 0.2 = 0.48 long, enough to reach the wall and come part of the
        // way back.
        Step(mover, 0.2f);

        var wall = WallAt(1);
        // The wall is called once at the contact and once afterwards, in this order.
        Assert.Equal(new[] { "on", "after" }, wall.calls);
        Assert.Equal(-Vector2.UnitX, wall.normal);
        // The point lies on the wall itself, not at the ball's centre, which is one radius away
        // from it.
        Assert.Equal(new Vector2(Side, y), wall.point);
        Assert.Equal(near, wall.near);
        // Effects can still ask for the incoming speed after the bounce has already replaced it.
        Assert.Equal(new Vector2(10, 0), mover.GetLastSpeed());
        Assert.Equal(new Vector2(-10, 0), mover.speed);
        // 0.458 of the slice to the wall (contact times keep three decimals), the rest back.
        Assert.Equal(4f + 0.48f * 0.458f - 0.48f * 0.542f, mover.Position.X, 4);
        Assert.Equal(1, mover.frameCollisionCount);
    }

    sealed class RecordingTrigger : MainLineTriggerEffect
    {
        public readonly List<TriggerProperty> records = new();

        public override void OnTrigger(TriggerProperty triggerProperty) => records.Add(triggerProperty);
    }

    /// <summary>
    /// Builds a vertical enemy line at the given x. The trigger returned is the one on the copy,
    /// since that is the one called at a reflection; the template's would stay empty.
    /// </summary>
    static (ContinueDrawingMainLine line, RecordingTrigger trigger) EnemyLine(float x)
    {
        var template = new SceneObject("drawn line");
        var line = template.AddComponent<ContinueDrawingMainLine>();
        var trigger = template.AddComponent<RecordingTrigger>();
        line.lineFaction = ReflectionFaction.Enemy;
        line.onGeneralReflection = trigger;
        var made = (ContinueDrawingMainLine)line.NewMainLine();
        made.NewLineEnd(new Vector2(x, -6));
        made.NewLineEnd(new Vector2(x, 6));
        return (made, made.GetComponent<RecordingTrigger>()!);
    }

    [Fact]
    public void Of_two_edges_met_at_once_the_wall_wins_and_an_effect_line_learns_where_it_was_struck()
    {
        Start();
        // The line lies exactly on the right wall, so the ball reaches both at the same time, and
        // only the wall may hear of it.
        var (_, hidden) = EnemyLine(Side);
        var mover = Ball(new Vector2(4f, 0), new Vector2(10, 0));
        Step(mover, 0.2f);
        Assert.Equal(new[] { "on", "after" }, WallAt(1).calls);
        Assert.Empty(hidden.records);

        var (line, trigger) = EnemyLine(2f);
        mover = Ball(new Vector2(1.5f, 1), new Vector2(10, 0));
        Step(mover, 0.2f);
        var record = Assert.Single(trigger.records);
        Assert.Same(line, record.triggerLine);
        Assert.Same(mover.ball, record.triggerBall);
        Assert.Equal(2f, record.triggerCenter.X, 5);
        Assert.Equal(1f, record.triggerCenter.Y, 5);
        // The speed handed to the trigger is the way from the contact to the ball's centre. The
        // ball comes from the left, so its X is minus one radius.
        Assert.Equal(-Radius, record.triggerSpeed.X, 3);
        Assert.True(mover.speed.X < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_ball_meets_bricks_as_far_as_it_really_travels_unless_the_brick_lets_it_pass(bool vetoed)
    {
        var game = Start();
        var enemy = Enemy(game);
        var hits = 0;
        enemy.hit = _ => hits++;
        enemy.veto = _ => vetoed;
        // 0.85 ahead: beyond the stated move of a step at scale 1, well within the real move at scale 10.
        enemy.AddBrick(new Vector2(0.85f, 0), Vector2.One);
        var mover = Ball(Vector2.Zero, new Vector2(25, 0));
        mover.speedScale = 10;
        Step(mover, 1 / 60f);

        // The real move is 25 * 0.24 / 60 * 10 = 1. Bricks must be sought at least that far plus
        // the radius, or a fast ball would pass through those it was never told about.
        Assert.True(enemy.askedRadius >= 1f + Radius - 1e-4f);
        if (vetoed)
        {
            // The ball touches the vetoed side again at every remainder, until the contacts run out.
            Assert.Equal(0, hits);
            Assert.Equal(BallMoverBase.MAX_FRAME_COLLISION_COUNT, mover.frameCollisionCount);
            // A vetoed contact changes neither the heading nor the distance: the ball still covers
            // its full move of 1.
            Assert.Equal(new Vector2(25, 0), mover.speed);
            Assert.Equal(1f, mover.Position.X, 3);
        }
        else
        {
            Assert.Equal(1, hits);
            Assert.Equal(new Vector2(-25, 0), mover.speed);
        }
    }

    [Fact]
    public void A_ball_whose_mover_is_replaced_at_each_contact_still_meets_no_more_than_the_step_allows()
    {
        var game = Start();
        var enemy = Enemy(game);
        enemy.AddBrick(new Vector2(0.85f, 0), Vector2.One);
        var first = Ball(Vector2.Zero, new Vector2(25, 0));
        first.speedScale = 10;
        var ball = first.ball!;
        var contacts = 0;
        // A vetoed side is met again at every remainder; an effect puts a fresh mover in place each time
        // (for a while, so that a count that starts afresh with each mover shows as too many contacts).
        enemy.veto = _ =>
        {
            if (++contacts < 150)
            {
                // The fresh mover needs the same radius, ball, scale and speed, so that it takes
                // over the rest of the step and meets the same side again.
                var next = ball.SceneObject.AddComponent<DirectBallMover>();
                next.ballRadius = Radius;
                next.ball = ball;
                next.speedScale = 10;
                next.Speed = new Vector2(25, 0);
                ball.mover = next;
            }
            return true;
        };
        Step(first, 1 / 60f);

        Assert.Equal(BallMoverBase.MAX_FRAME_COLLISION_COUNT, contacts);
        // The last mover shows the full count, so the number of contacts is handed on from mover
        // to mover and limits the step as a whole.
        Assert.Equal(BallMoverBase.MAX_FRAME_COLLISION_COUNT, ball.mover!.frameCollisionCount);
    }

    [Fact]
    public void An_effect_that_interrupts_the_move_leaves_the_ball_at_the_contact_already_turned()
    {
        Start();
        // The callback runs during the contact, and interrupting there drops what is left of the
        // slice.
        WallAt(1).onContact = ball => ball.mover!.InterruptMove();
        var mover = Ball(new Vector2(4f, 0), new Vector2(10, 0));
        Step(mover, 0.2f);
        // The turn comes before the stop, so the next step leads away from the wall.
        Assert.Equal(new Vector2(-10, 0), mover.speed);
        Assert.Equal(Side - Radius, mover.Position.X, 3);

        // A step of no length moves nothing and meets nothing.
        Step(mover, 0);
        Assert.Equal(Side - Radius, mover.Position.X, 3);
        // The count is of the latest step only: it held one contact before and starts again at 0
        // even when the step has no length.
        Assert.Equal(0, mover.frameCollisionCount);
    }

    [Theory]
    [InlineData(-24f, -9f)]
    [InlineData(-24f, 9f)]
    [InlineData(-23.45f, -8.66f)]
    public void A_steep_ball_meeting_the_end_of_a_spell_line_bounces_off_it_instead_of_sticking(float vx, float vy)
    {
        var game = Start();
        game.spellLineManager.UpdateSpell();
        var line = game.spellLineManager.LeftSpell.CreateSpellLine();
        // Near the player, where a contact does not wear the line.
        var end = new Vector2(0, -5);
        line.AddLineSegmentAndCostMana(new SpellLineSegment(end - new Vector2(0.4f, 0), end));
        // Added by hand to the active lines, because the mover has to find it among them.
        game.spellLineManager.activeSpellLines.Add(line);
        // Aimed almost straight at the segment's right end, steep enough for the segment's own normal.
        var speed = new Vector2(vx, vy);
        // Starts 0.3 back along the path, clear of the line for a radius of 0.13. The shift of
        // 0.01 brings the start slightly nearer to the line's height, from above or below
        // according to the sign of vy.
        var start = end - MathTools.SafeNormalize(speed) * 0.3f + new Vector2(0, 0.01f * MathF.Sign(vy));
        var mover = Ball<DirectBallMover>(start, speed, 0.13f);

        for (var i = 0; i < 20; i++)
        {
            Step(mover, 1 / 60f);
            // A stuck ball meets the line again and again within one step, so the contacts per
            // step reveal it before the position does.
            Assert.True(mover.frameCollisionCount < 3, $"step {i}: {mover.frameCollisionCount} contacts");
        }
        // It went back the way it came, off the end, and keeps clear of it.
        Assert.True(mover.speed.X > 0);
        // Each step covers about 0.1, so 20 steps leave ample way to get more than 1 from the end
        // after the bounce.
        Assert.True(Vector2.Distance(mover.Position, end) > 1f);
        Assert.False(line.HasDestroy);
    }

    [Fact]
    public void Gravity_pulls_every_step_and_harder_while_the_ball_rises()
    {
        Start();
        var mover = Ball<GravityBallMover>(Vector2.Zero, new Vector2(0, 5));
        mover.gravity = new Vector2(0, -10);
        mover.upAdditionGravity = new Vector2(0, -5);
        Step(mover, 0.1f);
        // Rising, both pulls apply: 5 - (10 + 5) * 0.1 = 3.5. Falling, only the plain gravity
        // does: -5 - 10 * 0.1 = -6.
        Assert.Equal(3.5f, mover.speed.Y, 4);
        mover.Speed = new Vector2(0, -5);
        Step(mover, 0.1f);
        Assert.Equal(-6f, mover.speed.Y, 4);
    }

    [Theory]
    [InlineData(1f, 0.5f, 1.5f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(0f, 0f, 2f)]
    public void An_easing_ball_changes_speed_over_its_duration_and_at_once_without_one(float duration, float moved, float multiplier)
    {
        Start();
        var mover = Ball<ChangeDirectBallMover>(Vector2.Zero, new Vector2(10, 0));
        mover.changeDuration = duration;
        mover.speedChangeRange = new Vector2(1, 2);
        // The multiplier is taken from the time before the step is added: 0.5 of 1 gives 1.5, and
        // the time becomes 0.6 only afterwards. Beyond the duration it stays at 2, and a duration
        // of 0 gives 2 at once.
        mover.passTime = moved;
        Step(mover, 0.1f);
        Assert.Equal(10 * 0.24f * multiplier * 0.1f, mover.Position.X, 4);
        Assert.Equal(moved + 0.1f, mover.passTime, 5);
    }

    [Fact]
    public void A_prediction_bounces_off_walls_and_stops_where_balls_leave_the_field()
    {
        Start();
        var mover = Ball(new Vector2(3.32f, -7f), new Vector2(10, 10));
        // The path begins with the ball's present position and is bounded in length, so a ball
        // that never leaves cannot make it endless.
        var path = mover.PredictMoves(10, true);
        Assert.True(path.Count is > 2 and <= 50);
        Assert.Equal(new Vector2(3.32f, -7f), path[0]);
        // A long slice keeps its contact time to three decimals too, so the points are as exact as that.
        Assert.Contains(path, p => MathF.Abs(p.X - (Side - Radius)) < 0.02f);
        // The ball first rises and has to come back down, and the path ends where it touches the
        // exit line, one radius above it.
        Assert.Equal(Exit + Radius, path[^1].Y, 1);
    }

    [Fact]
    public void A_ball_overlapping_a_wall_by_a_hair_meets_it_when_it_moves_towards_it_and_leaves_freely()
    {
        Start();
        // Deeper than touching by 0.0004, as rounding may leave a ball after a bounce.
        var inside = Side - Radius + 0.0004f;
        var towards = Ball(new Vector2(inside, 0), new Vector2(10, 3));
        Step(towards, 0.02f);
        Assert.True(towards.speed.X < 0);
        Assert.True(towards.Position.X < inside);

        // The same overlap while moving off must not count as a contact, or the ball would be
        // turned back into the wall and stick.
        var away = Ball(new Vector2(inside, 0), new Vector2(-10, 3));
        Step(away, 0.02f);
        Assert.Equal(0, away.frameCollisionCount);
        Assert.Equal(new Vector2(-10, 3), away.speed);
    }

    [Fact]
    public void Moving_a_warm_ball_among_walls_lines_and_bricks_allocates_nothing()
    {
        // The closed field keeps the ball inside for all the steps of the warm-up and the
        // measurement.
        var game = Start(closed: true);
        var enemy = Enemy(game);
        enemy.AddBrick(new Vector2(0, 4), new Vector2(4, 1));
        var (line, _) = EnemyLine(-3);
        // What the line's trigger effects do at a reflection is theirs; the movement is what is measured.
        line.onGeneralReflection = null;
        var mover = Ball(new Vector2(1, -5), new Vector2(40, 55));
        // The warm-up lets reused buffers grow to the size they need, so that this growth is not
        // measured.
        for (var i = 0; i < 2000; i++)
            Step(mover, 1 / 60f);
        // The walls' own records of their contacts must not grow during the measurement, however often
        // it runs.
        for (var i = 0; i < 4; i++)
            WallAt(i).calls.Capacity = 4096;
        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                // Clearing a list keeps its capacity, so the walls can record again without
                // allocating.
                for (var i = 0; i < 4; i++)
                    WallAt(i).calls.Clear();
                for (var i = 0; i < 2000; i++)
                    Step(mover, 1 / 60f);
            })
        );
        // The line must have lasted, or the measured steps would have run without it.
        Assert.False(line.HasDestroy);
    }

    [Fact]
    public void No_ball_leaves_through_a_wall_at_any_speed_or_into_any_corner()
    {
        Start(closed: true);
        // Aimed where the ball touches both walls of a corner at once.
        var inner = Side - Radius;
        var corners = new[]
        {
            new Vector2(-inner, Top - Radius),
            new Vector2(inner, Top - Radius),
            new Vector2(-inner, Exit + Radius),
            new Vector2(inner, Exit + Radius),
        };
        // A ball may sink at most 0.002 into a wall before the shot counts as a failure.
        const float limit = Radius - 0.002f;
        // The corner value -1 means a shot at the random angle, and 0 to 3 pick a corner to aim
        // at. The jitter shifts that aim by up to 0.002, so that either wall may be met slightly
        // before the other.
        Gen.Select(
                Gen.Float[-4.1f, 4.1f],
                Gen.Float[-7.7f, 7f],
                Gen.Float[0, 6.2831855f],
                Gen.Int[0, 9],
                Gen.Int[-1, 3],
                Gen.Float[0.2f, 1f],
                Gen.Float[-0.002f, 0.002f]
            )
            .Sample(
                (x, y, angle, level, corner, step, jitter) =>
                {
                    var start = new Vector2(x, y);
                    var dir =
                        corner < 0 ? MathTools.AngleToDirection(angle) : MathTools.SafeNormalize(corners[corner] + new Vector2(jitter, 0) - start);
                    var mover = Ball(start, dir * 25);
                    // Turns the level from 0 to 9 into a speed multiplier, so slow and fast balls
                    // are both tried.
                    mover.speedScale = MathTools.AdjustmentToMul(level);
                    var ok = true;
                    for (var i = 0; i < 400 && ok; i++)
                    {
                        Step(mover, step / 60f);
                        var p = mover.Position;
                        // A position that is not a number fails as well, and the loop then stops
                        // at the first bad step.
                        ok = !float.IsNaN(p.X) && !float.IsNaN(p.Y) && MathF.Abs(p.X) <= Side - limit && p.Y <= Top - limit && p.Y >= Exit + limit;
                    }
                    // All shots share the one field started above, so each ball is removed before
                    // the next is fired.
                    Engine.SceneObject.Destroy(mover.SceneObject);
                    return ok;
                },
                // 2,500 shots of 400 steps each: a million steps.
                iter: 2500,
                threads: 1
            );
    }
}
