using Engine;

namespace Runeline;

/// <summary>Lets trails and particles outlive their owner: when the owner is destroyed they are set free and go a little later.</summary>
public class DetachForDelayDestroy : Component
{
    public List<SceneObject> detachObjects = new();

    /// <summary>Scaled seconds the freed objects stay.</summary>
    public float delayDestroy = 1f;

    public float DelayDestroy
    {
        get => delayDestroy;
        set => delayDestroy = value;
    }

    public void AddDelayDestroy(SceneObject obj) => detachObjects.Add(obj);

    protected override void OnDestroy()
    {
        for (var i = 0; i < detachObjects.Count; i++)
        {
            var obj = detachObjects[i];
            if (!obj.Exists() || obj.IsDestroying)
                continue;
            obj.Transform.SetParent(null, true);
            SceneObject.Destroy(obj, delayDestroy);
        }
    }
}
