using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Switches its own object off when it starts: for things shown only while a screen is being built.</summary>
public sealed class DisableWithDebug : Component
{
    protected override void OnStart() => SceneObject.SetActive(false);
}

/// <summary>Shows its objects only while a pen is connected.</summary>
public sealed class EnableTargetWithPen : Component
{
    public List<SceneObject> targetObjs = new();

    protected override void OnEnable()
    {
        var pen = false;
        foreach (var device in Input.devices)
            if (device.kind == InputDeviceKind.Pen && device.name != "OSX")
            {
                pen = true;
                break;
            }
        for (var i = 0; i < targetObjs.Count; i++)
            targetObjs[i]?.SetActive(pen);
    }
}

/// <summary>Lets a button be pressed only outside a run (in the menu and the settings).</summary>
public sealed class InteractiveDuringGame : Component
{
    public Button? button;

    protected override void OnEnable()
    {
        if (button != null && GameManager.Instance != null)
            button.Interactable = !GameManager.Instance.IsDuringGame();
    }
}
