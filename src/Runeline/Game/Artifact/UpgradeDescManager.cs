namespace Runeline;

/// <summary>Selects the rune description panel of the screen in front: pause, rune offer or practice set-up.</summary>
public sealed class UpgradeDescManager : ManagerBase
{
    public InfoDescPlane? pauseDescPlane;
    public InfoDescPlane? upgradeDescPlane;
    public InfoDescPlane? trainPrepareDescPlane;

    [NonSerialized]
    InfoDescPlane? currentDescPlane;

    public InfoDescPlane? UpgradeArtifactDescPlane => upgradeDescPlane;
    public InfoDescPlane? CurrentDescPlane => currentDescPlane;

    /// <summary>Only "none" hides; choosing a panel neither shows it nor hides the one before.</summary>
    public void SetDescPlane(ArtifactDescPlaneType type)
    {
        switch (type)
        {
            case ArtifactDescPlaneType.None:
                currentDescPlane?.Hide();
                currentDescPlane = null;
                break;
            case ArtifactDescPlaneType.Pause:
                currentDescPlane = pauseDescPlane;
                break;
            case ArtifactDescPlaneType.Upgrade:
                currentDescPlane = upgradeDescPlane;
                break;
            case ArtifactDescPlaneType.TrainPrepare:
                currentDescPlane = trainPrepareDescPlane;
                break;
        }
    }

    // Without a current panel no screen can show a description, so the requests below do nothing.
    /// <summary>A floating window open over the screen would cover the description, so they all close first.</summary>
    public void ShowArtifactDesc(ArtifactSO rune)
    {
        GameManager.Instance?.floatingUiManager?.CloseAllFloatingWindows();
        currentDescPlane?.ShowArtifactDesc(rune);
    }

    public void HidePlane() => currentDescPlane?.Hide();

    public void ClearArtifactDesc() => currentDescPlane?.ClearItemDesc();
}
