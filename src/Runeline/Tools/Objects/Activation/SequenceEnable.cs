using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Shows the next object of a set each time one of these is switched on. All of them share one counter, so
/// neighbouring copies (the flowers of a border) show different variants.
/// </summary>
public class SequenceEnable : Component
{
    static int currentIndex;

    public List<SceneObject> targetObjs = new();

    internal static void ResetCounter() => currentIndex = 0;

    protected override void OnEnable()
    {
        currentIndex++;
        var n = targetObjs.Count;
        if (n == 0)
            return;
        var shown = currentIndex % n;
        for (var i = 0; i < n; i++)
            targetObjs[i]?.SetActive(i == shown);
    }
}
