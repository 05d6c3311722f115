using Engine;

namespace Runeline;

/// <summary>Shows one list of objects and hides another, or the other way round.</summary>
public sealed class ObjectSetSwitcher : Component
{
    public List<SceneObject> onObject = new();
    public List<SceneObject> offObject = new();

    /// <summary>An object in both lists ends as the off list says.</summary>
    public void Set(bool isOn)
    {
        for (var i = 0; i < onObject.Count; i++)
            onObject[i]?.SetActive(isOn);
        for (var i = 0; i < offObject.Count; i++)
            offObject[i]?.SetActive(!isOn);
    }
}
