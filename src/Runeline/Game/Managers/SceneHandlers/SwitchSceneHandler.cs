using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>A screen group that slides open and closed through its switcher; it is switched off once closed.</summary>
public sealed class SwitchSceneHandler : SceneHandler
{
    public TransformUiSwitcher? mainSwitcher;

    Action? afterClose;

    public override void EnterScene()
    {
        SceneObject.SetActive(true);
        mainSwitcher?.OpenUi();
    }

    public override void ExitScene()
    {
        if (!SceneObject.ActiveSelf)
            return;
        if (mainSwitcher == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        afterClose ??= AfterClose;
        mainSwitcher.CloseUi(afterClose);
    }

    void AfterClose() => SceneObject.SetActive(false);
}
