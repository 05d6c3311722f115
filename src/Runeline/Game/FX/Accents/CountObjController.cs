using Engine;

namespace Runeline;

/// <summary>Shows a count as that many marker objects switched on, the rest off (the guarantee pips of a spell frame).</summary>
public class CountObjController : Component
{
    public List<SceneObject> countObjs = new();

    protected override void OnStart() => SetCount(0);

    public void SetCount(int count)
    {
        for (var i = 0; i < countObjs.Count; i++)
            countObjs[i]?.SetActive(i < count);
    }

    public void SetEnable(bool enabled) => SceneObject.SetActive(enabled);
}
