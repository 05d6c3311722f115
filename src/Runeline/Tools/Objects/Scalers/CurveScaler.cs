using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Pulses an object's scale by a curve of game time (a throbbing warning ring); it runs until its object goes.</summary>
public class CurveScaler : Component, IAdditionUpdate
{
    /// <summary>Game seconds per curve unit.</summary>
    public float scaleDuration = 1f;

    /// <summary>Scale factor over elapsed time / duration.</summary>
    public Curve curve = Curve.Constant(1);

    public bool startOnAwake = true;

    [NonSerialized]
    public Vector3 baseScale = Vector3.One;

    [NonSerialized]
    public float passTime;

    bool registered;

    protected override void OnStart()
    {
        baseScale = Transform.LocalScale;
        if (startOnAwake)
            StartScale();
    }

    public void StartScale()
    {
        if (registered)
            return;
        MainGameUpdater.Instance.AddAdditionalUpdate(this);
        registered = true;
    }

    public void OnPassTime(float deltaTime)
    {
        passTime += deltaTime;
        Transform.LocalScale = baseScale * curve.Evaluate(passTime / scaleDuration);
    }

    public void Terminate()
    {
        registered = false;
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (registered)
            MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
        registered = false;
    }
}
