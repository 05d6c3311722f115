using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.FX;

/// <summary>The shipped core-break looks that move the view: each answers its break with the camera and hands it back.</summary>
public class CameraFxLookTests
{
    readonly FxScene scene = new();
    readonly Camera camera;
    readonly CameraFxController mixer;

    public CameraFxLookTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
        camera = new SceneObject("Camera").Spawn().AddComponent<Camera>();
        camera.orthographicSize = 1;
        mixer = new SceneObject("Mixer").Spawn().AddComponent<CameraFxController>();
        mixer.targetCamera = camera;
        scene.game.GeneralUiManager.cameraShaker = mixer;
    }

    /// <summary>The furthest the view strays over a second and a half: shift, turn (degrees) and zoom (change of size).</summary>
    (float shift, float turn, float zoom) Watch()
    {
        var (shift, turn, zoom) = (0f, 0f, 0f);
        for (var i = 0; i < 75; i++)
        {
            FxScene.Frame();
            var t = camera.Transform;
            shift = MathF.Max(shift, new Vector2(t.LocalPosition.X, t.LocalPosition.Y).Length());
            var q = t.LocalRotation;
            turn = MathF.Max(turn, 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI);
            zoom = MathF.Max(zoom, MathF.Abs(camera.orthographicSize - 1));
        }
        return (shift, turn, zoom);
    }

    public static TheoryData<string, bool, bool> Looks =>
        new()
        {
            // look, turns and zooms, shifts
            { "effects/enemy/magma-burst", false, true },
            { "effects/enemy/geode-shatter", false, true },
            { "effects/enemy/spire-fall", true, false },
        };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_breaking_heart_moves_the_view_a_little_each_time_and_gives_it_back(string look, bool turnsAndZooms, bool shifts)
    {
        var template = Content.Load<SceneObject>(look).GetComponent<PositionFx>()!;
        // Twice, so that a look taken again from its pool answers as well as a fresh one.
        for (var round = 0; round < 2; round++)
        {
            template.NewFx(new Vector2(1, 2));
            var (shift, turn, zoom) = Watch();
            if (shifts)
                Assert.InRange(shift, 0.02f, 0.15f);
            else
                Assert.Equal(0f, shift);
            if (turnsAndZooms)
            {
                Assert.InRange(turn, 0.5f, 3f);
                Assert.InRange(zoom, 0.02f, 0.15f);
            }
            Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
            Assert.Equal(1f, camera.orthographicSize, 3);
        }
    }
}
