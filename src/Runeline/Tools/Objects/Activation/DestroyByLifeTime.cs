using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Removes its object a fixed time after it starts.</summary>
public class DestroyByLifeTime : Component
{
    /// <summary>Scaled seconds.</summary>
    public float lifeTime = 1f;

    protected override void OnStart() => SceneObject.Destroy(SceneObject, lifeTime);
}
