/*
 * Follows the order in which a main effect turns its ball's colours into a spell status:
 * additions, multipliers and transfers from the affiliate tree, then a floor of 1 per colour.
 * Rooted builds such a tree and Inc, Final and Trans make its parts, each from a fresh template.
 * The result is kept until the frame ends or ForceUpdateStatus is called, so several tests depend
 * on when they read. The rest cover effects shared across a ball, a missing ball, a launch
 * snapshot and a circular dependency.
 */
using Runeline.Game.Reflection;
using Runeline.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Statuses;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class StatusPipelineTests
{
    /// <summary>
    /// With a null ball the tree is built but left unattached, which lets a test read the status
    /// first and attach later.
    /// </summary>
    static CountingDurationEffect Rooted(SimpleReflectionBall? ball, params BallEffectBase[] children)
    {
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        foreach (var child in children)
            main.AddAffiliateEffect(child);
        if (ball != null)
            ball.AddBallEffect(main, false);
        return main;
    }

    /// <summary>
    /// Configure runs last on the template, before the instance is made, so it can override the
    /// colours as well as set other fields.
    /// </summary>
    static IncStatusBallEffect Inc(float red, float blue = 0, float green = 0, Action<IncStatusBallEffect>? configure = null) =>
        Make(
            Template<IncStatusBallEffect>(
                "inc",
                e =>
                {
                    e.incRed = red;
                    e.incBlue = blue;
                    e.incGreen = green;
                    configure?.Invoke(e);
                }
            )
        );

    /// <summary>
    /// The finalRed value multiplies, so 2 doubles the red that the additions have reached.
    /// </summary>
    static FinalStatusBallEffect Final(float red) => Make(Template<FinalStatusBallEffect>("final", e => e.finalRed = red));

    static RateTransStatusBallEffect Trans(StatusType from, StatusType to, float rate, bool convert = true) =>
        Make(
            Template<RateTransStatusBallEffect>(
                "trans",
                e =>
                    e.transData = new StatusTransData
                    {
                        transFrom = from,
                        transTo = to,
                        originRate = rate,
                        isConvert = convert,
                    }
            )
        );

    /// <summary>
    /// Rounds to four digits so that tuples can be compared for equality despite float error; the
    /// order is red, blue, green, as in Ball.
    /// </summary>
    static (float, float, float) Colours(SnapshotValueStatus s) => (MathF.Round(s.red, 4), MathF.Round(s.blue, 4), MathF.Round(s.green, 4));

    [Fact]
    public void Additions_run_before_multipliers_whatever_their_order_in_the_tree_and_every_colour_is_at_least_1()
    {
        var ball = Ball(0.5f, 2, 0.25f);
        // Three main effects share one ball without merging, since none has a stackString set, and
        // each reports the status of its own tree.
        var bare = Rooted(ball);
        var addFirst = Rooted(ball, Inc(1), Final(2));
        var finalFirst = Rooted(ball, Final(2), Inc(1));

        Assert.Equal((1f, 2f, 1f), Colours(bare.GetSpellStatus()));
        // Red is (0.5 + 1) × 2 = 3. Multiplying first would give 2, and raising the ball's 0.5 to
        // the floor before adding would give 4, so the floor has to come last.
        Assert.Equal((3f, 2f, 1f), Colours(addFirst.GetSpellStatus()));
        Assert.Equal((3f, 2f, 1f), Colours(finalFirst.GetSpellStatus()));
    }

    [Fact]
    public void Converting_transfers_from_one_colour_share_its_excess_and_read_the_colours_from_before_any_transfer()
    {
        // Excess is what lies above the floor of 1, here 2 for blue. The two blue rates add up to
        // 1.4 and would ask for 2.8, more than there is, so they are scaled down to share the 2.
        var ball = Ball(1, 3, 1);
        var main = Rooted(
            ball,
            Trans(StatusType.Blue, StatusType.Red, 0.8f),
            Trans(StatusType.Blue, StatusType.Red, 0.6f),
            Trans(StatusType.Red, StatusType.Green, 1f)
        );

        var status = main.GetSpellStatus();

        // Blue's excess of 2 moves whole; red was 1 before the transfers, so it passes nothing on to green.
        Assert.Equal((3f, 1f, 1f), Colours(status));
    }

    [Fact]
    public void The_status_is_kept_for_the_rendered_frame_until_forced_and_a_stacked_increment_counts_each_stack()
    {
        var ball = Ball(1, 1, 1);
        var main = Rooted(ball);
        Assert.Equal(1f, main.GetSpellStatus().red);

        main.AddAffiliateEffect(
            Inc(
                2,
                configure: e =>
                {
                    e.multiByStack = true;
                    e.stackString = "embers";
                }
            )
        );
        main.AddAffiliateEffect(Inc(2, configure: e => e.stackString = "embers"));
        main.AddAffiliateEffect(Inc(2, configure: e => e.stackString = "embers"));
        // The new increments are not seen yet, because the status read above is still kept for
        // this frame.
        Assert.Equal(1f, main.GetSpellStatus().red);

        main.ForceUpdateStatus();
        // The ball's 1 plus 2 for each of the three additions makes 7. The first increment has
        // multiByStack set and the other two share its stackString.
        Assert.Equal(7f, main.GetSpellStatus().red);
        BallField.EndFrame();
        Assert.Equal(7f, main.GetSpellStatus().red);
    }

    [Fact]
    public void A_general_status_parent_counts_once_for_every_effect_on_its_ball_while_attached()
    {
        var ball = Ball(1, 1, 1);
        var parent = Make(Template<GeneralStatusParentBallEffect>("shared", e => e.duration = 8));
        parent.AddAffiliateEffect(Inc(0, blue: 1));
        var owner = Rooted(ball, parent);
        var other = Rooted(ball);

        // The owner gains 1 and not 2, although the parent sits in its own tree and is also shared
        // with the whole ball.
        Assert.Equal(2f, owner.GetSpellStatus().blue);
        Assert.Equal(2f, other.GetSpellStatus().blue);

        parent.UnattachBall();
        ball.CheckDestroy();
        // The other effect's status of 2 was kept in this frame, so the frame must end before the
        // loss of the shared increment can show.
        BallField.EndFrame();
        Assert.Equal(1f, other.GetSpellStatus().blue);
    }

    [Fact]
    public void Without_a_ball_the_status_is_the_floor_and_is_not_kept_for_the_frame()
    {
        var ball = Ball(2, 3, 4);
        var main = Rooted(null, Inc(5));

        // The increment of 5 is left out as well while there is no ball; the bare floor is
        // returned.
        Assert.Equal((1f, 1f, 1f), Colours(main.GetSpellStatus()));
        ball.AddBallEffect(main, false);
        // Read in the same frame without forcing: had the floor been kept, this would still be 1.
        // Red is now 2 + 5 = 7.
        Assert.Equal((7f, 3f, 4f), Colours(main.GetSpellStatus()));
    }

    [Fact]
    public void A_launch_snapshot_replaces_every_earlier_action_and_the_floor_still_applies()
    {
        var ball = Ball(1, 1, 1);
        var snap = Make(Template<SnapStatusBallEffect>("snap", e => e.duration = 8));
        var main = Rooted(ball, Inc(3), snap);
        // Before a launch the snapshot effect changes nothing, so this is the ball's 1 plus 3.
        Assert.Equal(4f, main.GetSpellStatus().red);

        // Called on the main effect, which passes the snapshot down to its affiliate. The
        // increment of 3 is then discarded, and a red of 0.5 is still raised to 1.
        main.OnLaunchSnapStatus(new SimpleStatus(0.5f, 6, 2));
        main.ForceUpdateStatus();

        Assert.Equal((1f, 6f, 2f), Colours(main.GetSpellStatus()));
    }

    [Fact]
    public void A_drain_rate_from_the_status_and_an_increment_that_reads_the_time_left_settle_instead_of_asking_each_other_forever()
    {
        var ball = Ball(1, 1, 1);
        // Maps 0 to 10 seconds left onto a factor from 0 to 1, which scales the increment.
        var ramp = new Runeline.Tools.Efficiency.DurationEfficiency();
        ramp.valueRemap.from = new System.Numerics.Vector2(0, 10);
        ramp.valueRemap.to = new System.Numerics.Vector2(0, 1);
        var main = Make(
            Template<CountingDurationEffect>(
                "main",
                e =>
                {
                    e.duration = 10;
                    // Closes the circle: the drain rate needs red, red needs the increment, and
                    // the increment needs the time left, which depends on the drain rate.
                    e.durationCostRate = Runeline.Tools.Values.StatusValueFunction.Parse("red");
                }
            )
        );
        main.AddAffiliateEffect(Inc(2, configure: e => e.efficiencyFunc = ramp));
        ball.AddBallEffect(main, false);

        var status = main.GetSpellStatus();

        // The drain rate is read with the ball's status (red 1), so all 10 s are left and the increment is whole.
        Assert.Equal(3f, status.red);
        // A second read must give the same value, so the result does not creep with repeated
        // asking.
        Assert.Equal(status.red, main.GetSpellStatus().red);
    }
}
