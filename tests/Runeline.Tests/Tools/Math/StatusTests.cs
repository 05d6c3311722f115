/*
 * Covers the colour channels of a status, the queued transfers between them, and the efficiency
 * functions that turn a source's timers and speed into a rate. Transfers are queued on a snapshot
 * with AddTransData and take effect when ProcessTrans runs. The efficiency tests read from a stub
 * source with a different number for each input, directly or through a frozen copy.
 */
using Engine;
using Runeline.Game.ScriptEffect.BallEffect;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Tools.Math;

[Collection("Engine")]
public class StatusTests
{
    /// <summary>
    /// originRate is the share of the excess over one that is sent, transRate scales what arrives,
    /// and convert decides whether the sender loses its share.
    /// </summary>
    static StatusTransData Transfer(StatusType from, StatusType to, float originRate, float transRate = 1, bool convert = true) =>
        new()
        {
            transFrom = from,
            transTo = to,
            originRate = originRate,
            transRate = transRate,
            isConvert = convert,
        };

    [Fact]
    public void A_status_as_a_vector_runs_red_green_blue()
    {
        // The constructor takes red, blue, green, but the vector holds red, green, blue, so the
        // last two numbers swap places.
        var status = new SimpleStatus(red: 1, blue: 2, green: 3);
        Assert.Equal(new System.Numerics.Vector3(1, 3, 2), IStatusFunc.StatusVector(status));
        Assert.Equal(6f, IStatusFunc.TotalStatus(status));
        // Each channel is raised to the larger of the two statuses and never lowered: blue goes
        // from 2 to 5, while red and green keep 1 and 3.
        IStatusFunc.StatusUpTo(status, new SimpleStatus(0, 5, 1));
        Assert.Equal((1f, 5f, 3f), (status.red, status.blue, status.green));
    }

    [Fact]
    public void A_converting_transfer_moves_part_of_the_excess_over_one()
    {
        var snapshot = new SnapshotValueStatus(red: 3, blue: 1, green: 1);
        // Red has an excess of 3 - 1 = 2. Half of it, 1, leaves red, and the rate of 2 turns it
        // into 2 for blue, giving 1 + 2 = 3.
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Blue, 0.5f, transRate: 2));
        snapshot.ProcessTrans();
        Assert.Equal(2f, snapshot.red);
        Assert.Equal(3f, snapshot.blue);
        // Processing empties the queue, so a second call would not apply the same records again.
        Assert.Empty(snapshot.transDatas!);
    }

    [Fact]
    public void Transfers_read_the_channels_from_before_the_call_and_never_feed_each_other()
    {
        var snapshot = new SnapshotValueStatus(red: 3, blue: 1, green: 1);
        // Both records take 0.25 of the same excess of 2, so 0.5 goes to each target and red ends
        // at 2. Had the second seen red already lowered to 2.5, green would get less than 0.5.
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Blue, 0.25f));
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Green, 0.25f));
        // Blue gains 0.5 from red, but reads its old 1 and so passes nothing on.
        snapshot.AddTransData(Transfer(StatusType.Blue, StatusType.Green, 1f));
        snapshot.ProcessTrans();
        Assert.Equal((2f, 1.5f, 1.5f), (snapshot.red, snapshot.blue, snapshot.green));
    }

    [Fact]
    public void Converting_records_that_claim_more_than_the_excess_share_it()
    {
        var snapshot = new SnapshotValueStatus(red: 3, blue: 1, green: 1);
        // Each record claims the whole excess of 2, which makes 4 in total. The claims are scaled
        // by 2 / 4, so each target gains 1 and red stops at 1 instead of falling below it.
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Blue, 1f));
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Green, 1f));
        snapshot.ProcessTrans();
        Assert.Equal((1f, 2f, 2f), (snapshot.red, snapshot.blue, snapshot.green));
    }

    [Fact]
    public void Channels_at_one_and_records_from_no_colour_transfer_nothing()
    {
        var snapshot = new SnapshotValueStatus(red: 1, blue: 4, green: 1);
        // Red stands at exactly one and so has no excess to give.
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Blue, 1f));
        snapshot.AddTransData(Transfer(StatusType.None, StatusType.Blue, 1f));
        // Blue does have an excess of 3, but All names no single channel to receive it.
        snapshot.AddTransData(Transfer(StatusType.Blue, StatusType.All, 0.5f, convert: false));
        snapshot.ProcessTrans();
        Assert.Equal((1f, 4f, 1f), (snapshot.red, snapshot.blue, snapshot.green));

        var untouched = new SnapshotValueStatus(red: 5, blue: 1, green: 1);
        // No record was ever added here, so this call must cope without any queued work.
        untouched.ProcessTrans();
        Assert.Equal(5f, untouched.red);
    }

    [Fact]
    public void Copies_of_a_snapshot_share_their_queue()
    {
        var snapshot = new SnapshotValueStatus(red: 3, blue: 1, green: 1);
        snapshot.AddTransData(Transfer(StatusType.Red, StatusType.Blue, 0.5f));
        // The snapshot is a value, but its queue is a list held by reference. The first record is
        // added before the copy, so both hold the same list, and what one adds the other would
        // process too.
        var copy = snapshot;
        copy.AddTransData(Transfer(StatusType.Red, StatusType.Green, 0.5f));
        Assert.Same(snapshot.transDatas, copy.transDatas);
        Assert.Equal(2, snapshot.transDatas!.Count);
        // A snapshot taken with GenerateSnapshot, unlike a plain copy, starts without a queue.
        Assert.Null(snapshot.GenerateSnapshot().transDatas);
    }

    [Fact]
    public void Only_colours_name_a_channel()
    {
        var snapshot = new SnapshotValueStatus(red: 1, blue: 2, green: 3);
        // -1 marks a type that names no channel. Writes to such a type are ignored, as the next
        // steps show.
        Assert.Equal(-1f, snapshot.GetState(StatusType.None));
        Assert.Equal(-1f, snapshot.GetState(StatusType.All));
        snapshot.SetState(StatusType.All, 5);
        snapshot.AddState(StatusType.None, 5);
        snapshot.AddState(StatusType.Green, 1);
        Assert.Equal((1f, 2f, 4f), (snapshot.red, snapshot.blue, snapshot.green));
        // The argument is a floor: red rises from 1 to 1.5, while blue and green already lie above
        // it.
        snapshot.SetToMinStatus(1.5f);
        Assert.Equal((1.5f, 2f, 4f), (snapshot.red, snapshot.blue, snapshot.green));
        var temp = TempStatus.Zero;
        temp.AddStatus(StatusType.All, 3);
        temp.AddStatus(StatusType.Blue, 2);
        Assert.Equal((0f, 2f, 0f), (temp.red, temp.blue, temp.green));
    }

    [Fact]
    public void A_random_status_draws_each_channel_once_until_it_is_written()
    {
        EngineRandom.Seed(4);
        var status = new SceneObject().AddComponent<RandomValueStatus>();
        status.redRange = new(1, 10);
        // The first read draws the number and keeps it, so the second read must give the same one.
        // A write replaces the drawn number, also for snapshots.
        var first = status.Red;
        Assert.InRange(first, 1, 10);
        Assert.Equal(first, status.Red);
        status.Red = 4;
        Assert.Equal(4f, status.Red);
        Assert.Equal(4f, status.GenerateSnapshot().red);
    }

    /// <summary>
    /// Every getter returns a different number, so a function that reads the wrong input gives a
    /// visibly wrong result.
    /// </summary>
    sealed class Source : IEfficiencySource
    {
        public float GetRandomSeed() => 7;

        public float GetRemainDuration() => 6;

        public float GetRemainDurationRate() => 0.5f;

        public float GetTimer() => 4;

        public float GetTriggerTimer() => 3;

        public float GetReflectionTimer() => 2;

        public float GetSpeed() => 1;
    }

    [Fact]
    public void Efficiency_functions_map_their_own_input_and_report_their_ranges()
    {
        var source = new Source();
        // Maps 0 to 10 onto 0 to 1, so each expected rate is a tenth of the source's input, such
        // as 6 to 0.6 for the remaining duration.
        var remap = new Remaper { from = new(0, 10), to = new(0, 1) };
        Assert.Equal(0.6f, new DurationEfficiency { valueRemap = remap }.GetEfficiencyRate(source), 5);
        Assert.Equal(0.4f, new PassTimeEfficiency { valueRemap = remap }.GetEfficiencyRate(source), 5);
        Assert.Equal(0.2f, new ReflectionTimeEfficiency { valueRemap = remap }.GetEfficiencyRate(source), 5);
        Assert.Equal(0.3f, new TriggerTimerEfficiency { valueRemap = remap }.GetEfficiencyRate(source), 5);
        Assert.Equal(0.1f, new SpeedEfficiency { valueRemap = remap }.GetEfficiencyRate(source), 5);
        Assert.Equal(0.05f, new DurationRateEfficiency { valueRemap = remap }.GetEfficiencyRate(source), 5);

        // Both ranges run backwards: 5 maps to 2 and 1 maps to -2. An input of 0 lies a quarter
        // beyond the far end and would give -3 without the clamp.
        var falling = new PassTimeEfficiency
        {
            valueRemap = new Remaper
            {
                from = new(5, 1),
                to = new(2, -2),
                clamp = true,
            },
        };
        Assert.Equal(-2f, falling.GetEfficiencyRate(null)); // no source reads as 0, beyond the range's far end
        // The reported limits are sorted, although the ranges are stored with the larger end
        // first.
        Assert.Equal((1f, 5f, -2f, 2f), (falling.GetInMin(), falling.GetInMax(), falling.GetOutMin(), falling.GetOutMax()));

        // The fake reports its configured ranges but its rate stays 0, even though that lies
        // outside the output range of 3 to 4.
        var fake = new FakeEfficiency { inValueRange = new(1, 2), outValueRange = new(3, 4) };
        Assert.Equal(0f, fake.GetEfficiencyRate(source));
        Assert.Equal(4f, fake.GetOutMax());
    }

    [Fact]
    public void A_frozen_efficiency_keeps_what_its_source_said()
    {
        // Seven different numbers are compared in order, so two fields swapped while copying would
        // show.
        var frozen = new SnapshotEfficiency(new Source());
        Assert.Equal(
            (7f, 6f, 0.5f, 4f, 3f, 2f, 1f),
            (
                frozen.GetRandomSeed(),
                frozen.GetRemainDuration(),
                frozen.GetRemainDurationRate(),
                frozen.GetTimer(),
                frozen.GetTriggerTimer(),
                frozen.GetReflectionTimer(),
                frozen.GetSpeed()
            )
        );
    }

    /// <summary>
    /// A number that is no member of the enum falls back to 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(EfficiencySourceType.PassTime, 4f)]
    [InlineData(EfficiencySourceType.ReflectionTime, 2f)]
    [InlineData(EfficiencySourceType.TriggerTime, 3f)]
    [InlineData(EfficiencySourceType.Duration, 6f)]
    [InlineData(EfficiencySourceType.DurationRate, 0.5f)]
    [InlineData(EfficiencySourceType.Speed, 1f)]
    [InlineData((EfficiencySourceType)99, 0f)]
    public void A_general_function_reads_the_input_its_type_names(EfficiencySourceType type, float expected)
    {
        Assert.Equal(expected, EfficiencySourceTypeFunc.GetEfficiencySourceValue(type, new Source()));
        // The compared value is set equal to the input, so the middle output, 2, must be chosen.
        var compare = new GeneralCompareEfficiency
        {
            efficiencySourceType = type,
            compareValue = expected,
            compareOutValue = new(1, 2, 3),
        };
        Assert.Equal(2f, compare.GetEfficiencyRate(new Source()));
    }

    [Fact]
    public void A_compare_function_answers_below_at_and_above_and_spans_its_three_outputs()
    {
        // The outputs are ordered below, equal, above. The pass time is 4, so comparing with 5
        // picks the first output, 5, and comparing with 3 picks the last, 2.
        var compare = new GeneralCompareEfficiency { efficiencySourceType = EfficiencySourceType.PassTime, compareOutValue = new(5, -1, 2) };
        compare.compareValue = 5;
        Assert.Equal(5f, compare.GetEfficiencyRate(new Source()));
        compare.compareValue = 3;
        Assert.Equal(2f, compare.GetEfficiencyRate(new Source()));
        // The limits are taken over all three outputs, so the equal case supplies the minimum of
        // -1 although neither rate above returned it.
        Assert.Equal((-1f, 5f), (compare.GetOutMin(), compare.GetOutMax()));
        // The input range shrinks to the single compared value.
        Assert.Equal((3f, 3f), (compare.GetInMin(), compare.GetInMax()));
    }

    [Fact]
    public void A_curve_function_evaluates_in_periods_of_its_input()
    {
        // The input is divided by the period before the curve is read: 4 / 8 = 0.5, which the line
        // from 0 to 10 turns into 5. The reported input range is therefore 0 to 8.
        var curve = new GeneralCurveEfficiency
        {
            efficiencySourceType = EfficiencySourceType.PassTime,
            period = 8,
            valueRemap = Engine.Curve.Linear(0, 0, 1, 10),
            radiationCloudAchievement = true,
        };
        Assert.Equal(5f, curve.GetEfficiencyRate(new Source()), 4);
        Assert.Equal((0f, 8f, 0f, 10f), (curve.GetInMin(), curve.GetInMax(), curve.GetOutMin(), curve.GetOutMax()));
    }
}
