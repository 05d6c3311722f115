using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The hourglass's phantom hex: the phantom its bulb sends down reaches the player, whatever panes are broken.</summary>
public class HourglassPhantomTests
{
    [Theory]
    [InlineData("enemies/hourglass", "Upper Bulb", 0)]
    [InlineData("enemies/hourglass", "Upper Bulb", 1)]
    [InlineData("enemies/hourglass", "Upper Bulb", 3)]
    [InlineData("enemies/hourglass-grown", "Great Upper Bulb", 2)]
    public void The_phantom_the_bulb_sends_down_runs_through_the_hourglass_past_broken_panes(string address, string bulbName, int holes)
    {
        using var f = new EnemyField(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            g.ballManager.limitCountMax = 10;
            g.ballManager.limitPhantomCount = 5;
            EnemyField.MainSceneArea(g);
        });
        EngineRandom.Seed(7);
        var hourglass = f.Shipped(address);
        var launcher = f.game.MagicBallManager;
        launcher.magicBallSettings.Add(Content.Load<SceneObject>("balls/starlight").GetComponent<MagicBallSetting>()!);
        launcher.launchSpeed = 25;
        // Every other pane of the bulb's column below it is broken, from the one just under the bulb down:
        // gaps where a ball made above would otherwise be free of the glass and rattle back up.
        var bulb = EnemyField.Named(hourglass, bulbName);
        var column = hourglass
            .bricks.Where(b => MathF.Abs(b.Center.X - bulb.Center.X) < 0.05f && b.Center.Y < bulb.Center.Y && !b.IsCore)
            .OrderByDescending(b => b.Center.Y)
            .ToList();
        for (var i = 0; i < holes; i++)
            column[i * 2].Damage(100000, default);
        EnemyField.Step();
        var bottom = hourglass.bricks.Min(b => b.Center.Y);

        // The bulb's phantom hex, as its power fires it: straight down from the bulb.
        var hex = bulb.SceneObject.GetComponent<FakeBallBrickPowerTriggerEffect>()!;
        hex.OnTrigger(new TriggerProperty(null).SetTriggerCenter(bulb.Center).SetTriggerSpeed(new Vector2(0, -1)));
        var phantom = f.game.BallManager.AllBalls.OfType<PhantomReflectionBall>().Single();
        var lowest = phantom.Position.Y;
        for (var t = 0; t < 40 && phantom.Exists(); t++)
        {
            EnemyField.Step();
            EngineHost.RunFrame(0.02f);
            lowest = MathF.Min(lowest, phantom.Position.Y);
        }

        Assert.True(lowest < bottom - 1f, $"the phantom got no lower than {lowest}, the hourglass ends at {bottom}");
    }
}
