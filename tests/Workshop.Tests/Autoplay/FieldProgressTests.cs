using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

public sealed class FieldProgressTests
{
    const string Battle = "MainGameFlowState";

    [Fact]
    public void An_enemy_that_mends_what_is_struck_off_makes_no_progress_until_its_health_reaches_a_new_low_or_the_field_changes()
    {
        var watch = new FieldProgress();
        // (bricks, balls, health, moved on): a battle's first frame, mending and striking back up to the old low,
        // a new low, then a brick lost while the health is higher than the low.
        (int Bricks, int Balls, float Health, bool Moved)[] frames =
        [
            (9, 1, 500f, true),
            (9, 1, 520f, false),
            (9, 1, 500f, false),
            (9, 1, 530f, false),
            (9, 1, 499f, true),
            (8, 1, 510f, true),
            (8, 1, 505f, true),
            (8, 2, 505f, true),
            (8, 2, 505f, false),
        ];

        Assert.Equal(frames.Select(f => f.Moved), frames.Select(f => watch.Observe(Battle, f.Bricks, f.Balls, f.Health)));
        Assert.True(watch.Observe("UpgradeGameFlowState", 8, 2, 505f));
        watch.Reset();
        Assert.True(watch.Observe("UpgradeGameFlowState", 8, 2, 505f));
    }
}
