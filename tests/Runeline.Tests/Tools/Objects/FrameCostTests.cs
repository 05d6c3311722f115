/*
 * Checks that a scene full of running effects reaches a steady state without allocating memory.
 * The single test switches on camera shakes, a rotation, a scale, a value bar, fades, a clip and a
 * transition, with times long enough that the timed ones are still going when measured. Three
 * warm-up frames come first, then twenty more run inside the measured delegate and must count
 * zero. An effect that ended early would drop out of the measurement without failing it.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;
using Runeline.Tools.Transitors;
using Testing;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because the engine state is static.
/// </summary>
[Collection("Engine")]
public class FrameCostTests
{
    public FrameCostTests() => Reset();

    [Fact]
    public void Running_camera_effects_bars_fades_clips_and_transitions_allocates_nothing_once_warm()
    {
        var camera = Add<Camera>("Camera", Spawn("Rig").Transform);
        var mixer = Add<CameraFxController>();
        mixer.targetCamera = camera;
        var curve = Curve.Linear(0, 1, 1, 0);
        mixer.RequestShake(
            new CameraShakeRequest
            {
                shakeDirection = Vector2.UnitX,
                shakeCurve = curve,
                shakeDuration = 100,
            }
        );
        mixer.RequestShake(
            new SineCameraShakeRequest
            {
                shakeDirection = Vector2.UnitY,
                shakeCurve = curve,
                shakeSpeed = 20,
                shakeDuration = 100,
            }
        );
        mixer.RequestRota(
            new CameraRotaRequest
            {
                axis = Vector3.UnitZ,
                rotaCurve = curve,
                rotaDuration = 100,
            }
        );
        // The curve is constant, so the scale holds at 1.1 rather than fading like the shakes
        // above.
        mixer.RequestScale(new CameraScaleRequest { scaleCurve = Curve.Constant(1.1f), scaleDuration = 100 });
        mixer.RequestManualShake(
            new CameraShakeRequest
            {
                shakeDirection = Vector2.UnitX,
                shakeCurve = curve,
                shakeDuration = 100,
            },
            0
        );

        var quad = Add<QuadRenderer>();
        var bar = quad.SceneObject.AddComponent<ValueBar>();
        bar.valueBarRenderer = quad;
        bar.valueChanger = quad.SceneObject.AddComponent<DirectValueChanger>();
        ((DirectValueChanger)bar.valueChanger).changeSpeed = 0.01f;
        // No hold before the trail moves, so the value changer is already at work in the warm-up.
        bar.changeValueDelay = 0;
        bar.SetCurrentValue(100);

        var sprite = Add<SpriteRenderer>();
        var fader = sprite.SceneObject.AddComponent<SpriteRendererFader>();
        fader.mainSpriteRenderer = sprite;
        fader.fadeTime = 100;
        // Starting from zero alpha gives the fade a distance to cover; at 100 seconds it is still
        // running after the 23 frames, which last 2.875 seconds.
        sprite.color.a = 0;
        fader.FadeTo(1);

        var list = Add<UiCenterList>();
        var clip = quad.SceneObject.AddComponent<ClipByBorder>();
        clip.renderers.Add(quad);
        clip.continueUpdate = true;
        clip.SetBorder(list);

        var free = Add<FreeTransformTransitChanger>();
        free.moveTime = 100;
        free.ChangeTo(new TransformSet { position = new Vector3(5, 0, 0) }, true);

        var colorFader = quad.SceneObject.AddComponent<ColorFader>();
        var setter = quad.SceneObject.AddComponent<RendererMaterialColorSetter>();
        setter.targetRenderer = quad;
        colorFader.colorSetter = setter;
        colorFader.FadeTo(Color.red, 100);

        var border = Add<UiBorder>("Border", list.Transform);
        border.left = Spawn("L", border.Transform).Transform;

        // One-time work such as start-up and first-use buffers belongs in these frames, before
        // counting begins.
        Run(3);
        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                for (var i = 0; i < 20; i++)
                {
                    mixer.ManualUpdate(i * Frame);
                    // From the second pass on, the list's scale differs from the frame before, so
                    // code that follows the list has a real change to handle.
                    list.Transform.LocalScale = new Vector3(1 + i * 0.01f, 1, 1);
                    EngineHost.RunFrame(Frame);
                }
            })
        );
    }
}
