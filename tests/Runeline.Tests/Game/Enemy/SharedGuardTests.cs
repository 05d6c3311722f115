using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>A guard that a species lends to many of its bricks closes on all of them at once, for its whole moment, and shows it.</summary>
public class SharedGuardTests
{
    static bool Shows(ReflectionBrick brick) =>
        brick.currentDefenceFx1 is { } look && look.defenceTimeline!.timeline == look.defenceEnterTimelineAsset;

    static TemporaryDefenceBrickEffectHandler? Guard(ReflectionBrick brick)
    {
        foreach (var handler in brick.GlobalEffects)
            if (handler is TemporaryDefenceBrickEffectHandler guard)
                return guard;
        return null;
    }

    [Theory]
    [InlineData("enemies/shy-glowcap", 1.5f)]
    [InlineData("enemies/pearl-clam", 2f)]
    [InlineData("enemies/lyre", 1f)]
    [InlineData("enemies/twin-eyes", 1.5f)]
    public void A_struck_guard_closes_for_its_whole_moment_on_every_brick_it_guards_and_shows_it(string address, float moment)
    {
        using var f = new EnemyField(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });
        var enemy = f.Shipped(address);
        var guarded = enemy.bricks.Where(b => Guard(b) != null).ToList();
        Assert.NotEmpty(guarded);
        var guard = Guard(guarded[0])!;
        Assert.All(guarded, b => Assert.False(Shows(b)));

        guarded[0].Damage(8, default);
        // Most of the moment later every guarded brick still takes the closed share and wears the look.
        for (var t = 0f; t < moment - 0.3f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.All(
            guarded,
            b =>
            {
                Assert.Equal(guard.defenceRate, b.TotalDefenceRate, 4);
                Assert.True(Shows(b), $"{b.SceneObject.Name} shows no guard");
            }
        );

        for (var t = 0f; t < 0.6f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.All(
            guarded,
            b =>
            {
                Assert.Equal(1f, b.TotalDefenceRate, 4);
                Assert.False(Shows(b), $"{b.SceneObject.Name} still shows its guard");
            }
        );
    }
}
