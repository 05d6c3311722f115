using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

/// <summary>The shipped ball setting, read with the real loader from the repository's content folder.</summary>
public class ShippedBallTests
{
    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    [Fact]
    public void The_first_ball_setting_launches_a_glowing_main_ball_with_its_spell_ring_and_a_fake_that_does_not_count()
    {
        var field = new BallField();
        Application.ContentPath = ContentFolder();
        ContentTypes.Register(typeof(GameManager).Assembly);
        var setting = Content.Load<SceneObject>("balls/starlight").GetComponent<MagicBallSetting>()!;

        var main = (MainReflectionBall)setting.mainBall!.New(Vector2.Zero)!;
        Assert.True(main.IsMainBall());
        Assert.Equal(ReflectionFaction.Witch, main.Faction);
        Assert.True(float.IsFinite(main.freeFallDelay));
        Assert.False(main.numberLimit);
        Assert.NotNull(main.ballHintController!.mainRenderer);
        Assert.NotSame(setting.mainBall.baseStatus, main.baseStatus);
        main.Mover!.Launch(new Vector2(0, 25));
        BallField.EndFrame();
        BallField.Step();
        Assert.True(main.Position.Y > 0);
        Assert.Contains(main, field.Balls.MainBalls);

        var fake = (MainReflectionBall)setting.fakeBall!.New(Vector2.Zero)!;
        Assert.True(fake.IsFakeBall());
        Assert.NotNull(fake.Mover);
        Assert.Equal(1, field.Balls.MainBallCount);
        Assert.NotNull(setting.phantomBall!.New(Vector2.Zero));
    }
}
