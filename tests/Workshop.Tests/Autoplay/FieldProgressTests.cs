using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

public sealed class FieldProgressTests
{
    const string Battle = "MainGameFlowState";

    [Fact]
    public void Mending_regrowing_bricks_and_balls_that_come_and_go_are_no_progress_until_a_new_low_or_another_screen()
    {
        var watch = new FieldProgress();
        // (bricks, health, moved on): a battle's first frame, mending and striking back up to the old low, a
        // new low, a brick that grows back and is broken again, and one broken for good.
        (int Bricks, float Health, bool Moved)[] frames =
        [
            (9, 500f, true),
            (9, 520f, false),
            (9, 500f, false),
            (9, 499f, true),
            (10, 560f, false),
            (9, 499f, false),
            (8, 499f, true),
            (8, 499f, false),
        ];

        Assert.Equal(frames.Select(f => f.Moved), frames.Select(f => watch.Observe(Battle, f.Bricks, f.Health)));
        Assert.True(watch.Observe("UpgradeGameFlowState", 8, 499f));
        Assert.False(watch.Observe("UpgradeGameFlowState", 8, 499f));
        watch.Reset();
        Assert.True(watch.Observe("UpgradeGameFlowState", 8, 499f));
    }
}
