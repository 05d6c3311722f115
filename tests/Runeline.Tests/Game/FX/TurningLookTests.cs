using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

/// <summary>The shipped looks whose parts turn: auras wheel their glints round, each at its own pace, and the bow's sight spins its pip.</summary>
public class TurningLookTests
{
    readonly FxScene scene = new();

    public TurningLookTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = FindContent();
        EngineRandom.Seed(5);
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    /// <summary>Degrees a part has turned about the view's axis from where it stood.</summary>
    static float Turned(Transform part) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(part.Rotation.W), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Auras_on_two_bricks_wheel_their_glints_round_but_not_in_step()
    {
        var template = Content.Load<SceneObject>("effects/aura").GetComponent<AttachFx>()!;
        var a = template.NewAttach(FxScene.Target(new Vector3(-1, 0, 0)));
        var b = template.NewAttach(FxScene.Target(new Vector3(1, 0, 0)));
        FxScene.Frames(50);
        var ringA = a.Transform.Find("Ring")!;
        var ringB = b.Transform.Find("Ring")!;
        // A second at 28 to 48 degrees a second.
        Assert.InRange(Turned(ringA), 25f, 50f);
        Assert.InRange(Turned(ringB), 25f, 50f);
        Assert.True(MathF.Abs(Turned(ringA) - Turned(ringB)) > 0.5f, $"{Turned(ringA)} and {Turned(ringB)}");
    }

    [Fact]
    public void The_briar_sight_spins_its_pip_while_the_ring_closes()
    {
        var template = Content.Load<SceneObject>("effects/enemy/briar-sight").GetComponent<TimelineFx>()!;
        var sight = template.NewFx(new Vector2(0, 3));
        var pip = sight.Transform.Find("Pip")!;
        var ring = sight.Transform.Find("Ring")!;
        FxScene.Frames(10);
        var early = Turned(pip);
        FxScene.Frames(5);
        Assert.True(early > 20f, $"{early}");
        Assert.NotEqual(early, Turned(pip));
        Assert.Equal(0f, Turned(ring), 3);
    }
}
