using Engine;

namespace Runeline;

/// <summary>A row of rune icons: adds them, closes them away or destroys them, hints and locks them together.</summary>
public class ArtifactListUi : PlaneListUi
{
    /// <summary>The icon template.</summary>
    public ArtifactUiBase? artifactUi;

    public HintBlinkShaderController? hintController;

    [NonSerialized]
    readonly List<ArtifactUiBase> artifactUis = new();

    /// <summary>The icons the row manages; icons closing away are no longer among them.</summary>
    public List<ArtifactUiBase> CurrentArtifactUis => artifactUis;

    /// <summary>Makes an icon for the rune at the end of the row; callers lay the row out afterwards.</summary>
    public ArtifactUiBase? AddArtifact(ArtifactSO rune)
    {
        if (artifactUi == null)
            return null;
        var icon = SceneObject.Instantiate(artifactUi, GameManager.Instance?.RootManager?.EtcRoot);
        icon.SetArtifact(rune);
        artifactUis.Add(icon);
        listUi?.AddObj(icon.Transform);
        if (icon.UiSwitcher != null)
            iconSwitcher?.AddSwitcher(icon.UiSwitcher);
        return icon;
    }

    /// <summary>Closes every icon of the rune and destroys it when closed; the row forgets it at once.</summary>
    public void RemoveArtifact(ArtifactSO rune)
    {
        for (var i = 0; i < artifactUis.Count; i++)
        {
            var icon = artifactUis[i];
            if (icon.Artifact != rune)
                continue;
            Detach(icon);
            var closing = icon;
            if (closing.UiSwitcher != null)
                closing.UiSwitcher.CloseUi(() => SceneObject.Destroy(closing.SceneObject));
            else
                SceneObject.Destroy(closing.SceneObject);
        }
        artifactUis.RemoveAll(icon => icon.Artifact == rune);
    }

    /// <summary>Destroys every icon of the rune at once.</summary>
    public void DestroyArtifact(ArtifactSO rune)
    {
        for (var i = 0; i < artifactUis.Count; i++)
        {
            var icon = artifactUis[i];
            if (icon.Artifact != rune)
                continue;
            Detach(icon);
            SceneObject.Destroy(icon.SceneObject);
        }
        artifactUis.RemoveAll(icon => icon.Artifact == rune);
    }

    void Detach(ArtifactUiBase icon)
    {
        listUi?.RemoveObj(icon.Transform);
        if (icon.UiSwitcher != null)
            iconSwitcher?.RemoveSwitch(icon.UiSwitcher);
    }

    public virtual void Clear()
    {
        listUi?.Clear();
        for (var i = 0; i < artifactUis.Count; i++)
            if (artifactUis[i].Exists())
                SceneObject.Destroy(artifactUis[i].SceneObject);
        artifactUis.Clear();
        iconSwitcher?.ClearSwitcher();
    }

    public void SetHintState(HintState state) => hintController?.SetHintState(state);

    /// <summary>Locks every icon against touches; nothing here unlocks them.</summary>
    public void LockArtifactIcons()
    {
        for (var i = 0; i < artifactUis.Count; i++)
            artifactUis[i].isLock = true;
    }
}
