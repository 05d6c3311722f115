namespace Runeline.Tools.Objects;

// Request components: an effect template carries one to shake, turn or zoom the camera. Content binds
// RequestShake to animation or interface events; the mixer stamps the start time.

/// <summary>Sends a plain shake, also whenever its object is switched on when asked to.</summary>
public sealed class CameraShakeRequestObj : Engine.Component
{
    public CameraShakeRequest requestData;
    public bool shakeOnEnable;

    protected override void OnEnable()
    {
        if (shakeOnEnable)
            RequestShake();
    }

    public void RequestShake() => GameManager.Instance?.GeneralUiManager?.RequestCameraShake(requestData);
}

/// <summary>Sends a swinging shake.</summary>
public sealed class SineCameraShakeRequestObj : Engine.Component
{
    public SineCameraShakeRequest requestData;

    public void RequestShake() => GameManager.Instance?.GeneralUiManager?.RequestCameraShake(requestData);
}

/// <summary>Sends a camera turn.</summary>
public sealed class CameraRotaRequestObj : Engine.Component
{
    public CameraRotaRequest requestData;

    public void RequestShake() => GameManager.Instance?.GeneralUiManager?.RequestCameraRota(requestData);
}

/// <summary>Sends a camera zoom.</summary>
public sealed class CameraScaleRequestObj : Engine.Component
{
    public CameraScaleRequest requestData;

    public void RequestShake() => GameManager.Instance?.GeneralUiManager?.RequestCameraScale(requestData);
}
