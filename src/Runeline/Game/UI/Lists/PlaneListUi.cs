/*
 * Moves the panel, through `planeSwitcher` and `animatorSwitcher`, separately from the icons,
 * which use the inherited `iconSwitcher`. Nothing here orders the two, so a caller wanting one
 * after the other chains them through the finish action, as `TypeArtifactListUi` does.
 */
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>A row of icons with the panel behind it, which opens and closes on its own.</summary>
public class PlaneListUi : ListUi
{
    public TransformUiSwitcher? planeSwitcher;

    public AnimatorSwitcher? animatorSwitcher;

    public void ShowPlane()
    {
        planeSwitcher?.OpenUi();
        animatorSwitcher?.Open();
    }

    /// <summary>Opens the panel; with both switchers set the action runs once for each.</summary>
    public void ShowPlane(Action? onFinished)
    {
        planeSwitcher?.OpenUi(onFinished);
        if (animatorSwitcher != null)
        {
            if (onFinished != null)
                animatorSwitcher.InvokeOnFinished(onFinished);
            animatorSwitcher.Open();
        }
        else if (planeSwitcher == null)
            onFinished?.Invoke();
    }

    public void HidePlane()
    {
        planeSwitcher?.CloseUi();
        animatorSwitcher?.Close();
    }

    /// <summary>
    /// The action goes to each switcher that is set, so with both it must bear running twice; with
    /// neither it runs at once.
    /// </summary>
    public void HidePlane(Action? onFinished)
    {
        planeSwitcher?.CloseUi(onFinished);
        if (animatorSwitcher != null)
        {
            if (onFinished != null)
                animatorSwitcher.InvokeOnFinished(onFinished);
            animatorSwitcher.Close();
        }
        else if (planeSwitcher == null)
            onFinished?.Invoke();
    }

    public void ShowArtifact() => iconSwitcher?.OpenUi();

    /// <summary>
    /// Goes straight to `ListUi.Show`, so an override that also opens the panel, as in
    /// `TypeArtifactListUi`, is bypassed.
    /// </summary>
    public void ShowArtifact(Action? onFinished) => base.Show(onFinished);

    public void HideArtifact() => iconSwitcher?.CloseUi();

    /// <summary>
    /// Bypasses overrides likewise, so the row is not emptied.
    /// </summary>
    public void HideArtifact(Action? onFinished) => base.Hide(onFinished);
}
