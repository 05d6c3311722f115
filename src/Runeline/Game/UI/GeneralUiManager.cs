using Engine;

namespace Runeline;

/// <summary>Carries out the screen operations that the flow states ask for: covers, the battle display, the pause screen, the backdrop.</summary>
public sealed class GeneralUiManager : ManagerBase
{
    public SpellFrameHandler? spellFrameHandler;

    /// <summary>The interface object that counts as the touch target of the field's samplers.</summary>
    public SceneObject? touchInteractiveTarget;

    public SceneObject? TouchInteractiveTarget => touchInteractiveTarget;

    /// <summary>Where mana, shield and stamina bursts fly to.</summary>
    public Transform? collectManaTarget;

    /// <summary>Where energy bursts fly to.</summary>
    public Transform? collectMagicTarget;

    /// <summary>The portal's environment choice.</summary>
    public EnvironmentSelectController? enviSelectController;

    [NonSerialized]
    EnvironmentSO? backgroundEnvi;

    /// <summary>The environment the backdrop shows.</summary>
    public EnvironmentSO? BackgroundEnvi => backgroundEnvi;

    /// <summary>Switches the backdrop to an environment at a moon phase, quickly or slowly, fading through darkness or not.</summary>
    public void ChangeBackgroundToEnvi(EnvironmentSO envi, int moonPhase, bool fast, bool darknessFade) => backgroundEnvi = envi;
    /// <summary>The scene's camera mixer; every camera request goes through here.</summary>
    public Tools.Objects.CameraFxController? cameraShaker;

    /// <summary>The fitter on the main camera.</summary>
    public Tools.Objects.CameraFitter? mainCameraFitter;

    public void RequestCameraShake(Tools.Objects.CameraShakeRequest request) => cameraShaker?.RequestShake(request);

    public void RequestCameraShake(Tools.Objects.SineCameraShakeRequest request) => cameraShaker?.RequestShake(request);

    public void RequestCameraRota(Tools.Objects.CameraRotaRequest request) => cameraShaker?.RequestRota(request);

    public void RequestCameraScale(Tools.Objects.CameraScaleRequest request) => cameraShaker?.RequestScale(request);

    /// <summary>A shake on game time: it freezes whenever the world stands still.</summary>
    public void RequestManualCameraShake(Tools.Objects.CameraShakeRequest request) =>
        cameraShaker?.RequestManualShake(request, MainGameUpdater.Instance.GameTime);

    public void RequestManualCameraShake(Tools.Objects.SineCameraShakeRequest request) =>
        cameraShaker?.RequestManualShake(request, MainGameUpdater.Instance.GameTime);

    public void ClearManualCameraShake() => cameraShaker?.ClearManualRequest();

    public void UpdateManualCameraShake() => cameraShaker?.ManualUpdate(MainGameUpdater.Instance.GameTime);

    /// <summary>Refits the main camera after the camera-scale setting changed.</summary>
    public void UpdateCameraScale() => mainCameraFitter?.UpdateOrthographicSize();

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        UpdateManualCameraShake();
    }
}
