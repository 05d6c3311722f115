using Engine;

namespace Runeline;

/// <summary>A short-lived interface effect (a spark on a rising magic level) that removes itself after its life time.</summary>
public class UiPositionFx : Component
{
    /// <summary>Scaled seconds.</summary>
    public float lifeTime = 1f;

    [NonSerialized]
    public float passTime;

    public UiPositionFx NewFx(Transform rootTransform) => SceneObject.Instantiate(this, rootTransform);

    protected override void Update()
    {
        passTime += Time.deltaTime;
        if (passTime > lifeTime)
            DestroyInstance();
    }

    public void DestroyInstance() => SceneObject.Destroy(SceneObject);
}
