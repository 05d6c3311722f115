using Engine;

namespace Runeline;

/// <summary>The list of runes with its rune-kind selector, shown while a practice battle is prepared.</summary>
public sealed class TypeArtifactListUi : Component
{
    public void Show(Action? onFinished)
    {
        SceneObject.SetActive(true);
        onFinished?.Invoke();
    }

    public void Hide(Action? onFinished)
    {
        SceneObject.SetActive(false);
        onFinished?.Invoke();
    }
}
