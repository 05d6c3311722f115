using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Shows one object of a set, picked at random each time it is switched on (one of several rune glyph variants).</summary>
public class RandomEnable : Component
{
    public List<SceneObject> randomList = new();

    protected override void OnEnable()
    {
        for (var i = 0; i < randomList.Count; i++)
            randomList[i]?.SetActive(false);
        randomList.RandomItem()?.SetActive(true);
    }
}
