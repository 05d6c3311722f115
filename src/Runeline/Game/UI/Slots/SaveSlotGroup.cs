using Engine;

namespace Runeline;

/// <summary>The slot screen over the menu: the three save slots, each shown fresh from its file whenever the screen opens.</summary>
public sealed class SaveSlotGroup : Component
{
    /// <summary>One summary per slot, in slot order.</summary>
    public List<SaveDataDisplayer> saveDataDisplayers = new();

    /// <summary>Takes Escape and Back while the screen is open; its escape and back close the screen.</summary>
    public SceneHandler? sceneHandler;

    protected override void OnStart()
    {
        foreach (var d in saveDataDisplayers)
            d?.SetOwnerGroup(this);
    }

    public void OnOpenButton()
    {
        SceneObject.SetActive(true);
        foreach (var d in saveDataDisplayers)
            d?.SetOwnerGroup(this);
        if (sceneHandler != null && GameManager.Instance?.SceneManager is { } scenes && !scenes.headOffScenes.Contains(sceneHandler))
            scenes.headOffScenes.Add(sceneHandler);
        foreach (var d in saveDataDisplayers)
            d?.UpdateData();
    }

    public void OnCloseButton()
    {
        if (sceneHandler != null)
            GameManager.Instance?.SceneManager?.headOffScenes.Remove(sceneHandler);
        SceneObject.SetActive(false);
    }

    public void UpdateGroupActive()
    {
        foreach (var d in saveDataDisplayers)
            d?.UpdateActive();
    }
}
