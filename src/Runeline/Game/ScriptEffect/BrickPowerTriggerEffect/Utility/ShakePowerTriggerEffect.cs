/*
 * Hands its configured curve shake to the UI manager at each firing, does nothing when no manager
 * exists, and leaves a requested shake alone on Interrupt.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>Shakes the camera along a curve.</summary>
public sealed class ShakePowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public CameraShakeRequest shakeRequest;

    public override void OnTrigger(TriggerProperty triggerProperty) => GameManager.Instance?.GeneralUiManager?.RequestManualCameraShake(shakeRequest);

    public override void Interrupt() { }
}
