using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.FX;

/// <summary>The shipped looks whose parts turn: auras wheel their glints round, each at its own pace, the bow's sight spins its pip, a wisp's sparks circle it.</summary>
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

    [Fact]
    public void A_wisps_two_sparks_circle_it_on_opposite_sides_of_a_flat_ring()
    {
        var template = Content.Load<SceneObject>("effects/wisp-halo").GetComponent<AttachFx>()!;
        var halo = template.NewAttach(FxScene.Target(new Vector3(0, 2, 0)));
        var a = halo.Transform.Find("Spark A")!;
        var b = halo.Transform.Find("Spark B")!;
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            FxScene.Frame();
            var pa = a.LocalPosition;
            var pb = b.LocalPosition;
            // On the ring, and across it from each other.
            Assert.Equal(1f, pa.X * pa.X / (0.24f * 0.24f) + pa.Y * pa.Y / (0.09f * 0.09f), 2);
            Assert.True(Vector3.Distance(pa, -pb) < 1e-3f, $"{pa} and {pb}");
            seen.Add((int)MathF.Floor((MathF.Atan2(pa.Y / 0.09f, pa.X / 0.24f) + MathF.PI) / (MathF.PI / 2)));
        }
        // Within the wisp's first second a spark has been round every quarter.
        Assert.True(seen.Count >= 4, $"{seen.Count} quarters");
    }

    [Fact]
    public void Two_coins_in_flight_tumble_end_over_end_each_about_an_axis_of_its_own()
    {
        var template = Content.Load<SceneObject>("effects/coin-flight").GetComponent<MoveFx>()!;
        var a = template.NewFx(new Vector2(0, 2), new Vector2(3, 7));
        var b = template.NewFx(new Vector2(0, 2), new Vector2(-3, 7));
        FxScene.Frame();
        var coinA = a.Transform.Find("Mote/Coin")!;
        var coinB = b.Transform.Find("Mote/Coin")!;
        var axisA = coinA.SceneObject.GetComponent<ConstContinueRotator>()!.axis;
        var axisB = coinB.SceneObject.GetComponent<ConstContinueRotator>()!.axis;
        Assert.NotEqual(axisA, axisB);
        // Mostly across the view, so the face flips rather than spins flat.
        foreach (var axis in new[] { axisA, axisB })
            Assert.True(MathF.Abs(axis.Z) < new Vector2(axis.X, axis.Y).Length(), $"axis {axis}");
        var faceBefore = Vector3.Transform(Vector3.UnitZ, coinA.Rotation);
        FxScene.Frames(5);
        var faceAfter = Vector3.Transform(Vector3.UnitZ, coinA.Rotation);
        // A tenth of a second at a turn and a half a second tips the face by some forty degrees or more.
        Assert.True(Vector3.Dot(faceBefore, faceAfter) < 0.8f, $"{faceBefore} then {faceAfter}");
    }

    [Fact]
    public void The_portals_moons_ride_their_ring_round_it_and_each_stays_upright()
    {
        var field = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/portal/field"), scene.fxRoot);
        field.SetActive(true);
        FxScene.Frame();
        var orbit = field.Transform.Find("Portal/Orbit")!;
        var moon = orbit.Find("Moon 1")!;
        var before = moon.Position;
        FxScene.Frames(100);
        // Two seconds at nine degrees a second.
        Assert.InRange(Turned(orbit), 16f, 20f);
        Assert.True(Vector3.Distance(before, moon.Position) > 0.1f, "the moon should have moved round the portal");
        for (var i = 0; i < orbit.ChildCount; i++)
            Assert.True(Turned(orbit.GetChild(i)) < 0.01f, $"moon {i + 1} should stay upright");
    }
}
