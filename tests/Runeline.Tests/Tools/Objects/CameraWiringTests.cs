/*
 * Follows a camera shake through the running game instead of calling the mixer directly.
 * GeneralUiManager stamps the request with game time and files it, its update call passes the
 * current game time to the mixer, and the next engine frame moves the camera. Clearing the field
 * must then drop the request.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class CameraWiringTests
{
    public CameraWiringTests() => TestGame.Reset();

    [Fact]
    public void Game_time_shakes_are_stamped_with_game_time_and_go_with_a_field_clear()
    {
        var game = TestGame.Start();
        var camera = new SceneObject("Camera").Spawn().AddComponent<Camera>();
        var mixer = new SceneObject("Mixer").Spawn().AddComponent<CameraFxController>();
        mixer.targetCamera = camera;
        // The manager forwards to this mixer, so it has to be assigned before the request is made.
        game.GeneralUiManager.cameraShaker = mixer;

        var shake = new CameraShakeRequest
        {
            shakeDirection = new Vector2(0.3f, 0),
            shakeCurve = Curve.Constant(1),
            shakeDuration = 100,
        };
        game.GeneralUiManager.RequestManualCameraShake(shake);
        Assert.Equal(MainGameUpdater.Instance.GameTime, mixer.manualShakeRequests[0].startTime);
        game.GeneralUiManager.UpdateManualCameraShake();
        EngineHost.RunFrame(0.02f);
        Assert.Equal(0.3f, camera.Transform.LocalPosition.X, 4);

        game.ClearGameField(Vector2.Zero, true);
        // The camera returns to the centre only when the mixer runs its next frame.
        EngineHost.RunFrame(0.02f);
        Assert.Empty(mixer.manualShakeRequests);
        Assert.Equal(0f, camera.Transform.LocalPosition.X);
    }
}
