/*
 * Passes its sine shake settings to the UI manager at each firing, skips silently without one, and
 * does not call the shake back on Interrupt.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>Shakes the camera back and forth.</summary>
public sealed class ShakeSinePowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public SineCameraShakeRequest shakeRequest;

    public override void OnTrigger(TriggerProperty triggerProperty) => GameManager.Instance?.GeneralUiManager?.RequestManualCameraShake(shakeRequest);

    public override void Interrupt() { }
}
