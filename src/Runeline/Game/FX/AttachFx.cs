using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A pooled effect that follows an object (its fake parent) until it is released, then goes back to its
/// pool after a delay. Callers keep a template and attach copies of it with <see cref="NewAttach"/>.
/// </summary>
public class AttachFx : Component, IPoolableObject
{
    /// <summary>Frame seconds from the release to the return to the pool.</summary>
    public float destoryDelay;

    /// <summary>Follow at the parent's depth minus 0.5 instead of the effect depth.</summary>
    public bool coverObjFx;

    /// <summary>A switched-off parent does not end the attachment.</summary>
    public bool keepWhenDisable;

    /// <summary>Scaled by <see cref="SetFxScale"/>.</summary>
    public Transform? scaleRoot;

    [NonSerialized]
    Transform? fakeParent;

    [NonSerialized]
    bool hasUnattach;

    [NonSerialized]
    float passTime;

    [NonSerialized]
    float currentScale = 1f;

    [NonSerialized]
    IPoolableObject? originTemplate;

    public IPoolableObject OriginTemplate
    {
        get => originTemplate ?? this;
        set => originTemplate = value;
    }

    public bool HasUnattach => hasUnattach;

    public Transform? FakeParent => fakeParent;

    public float CurrentScale => currentScale;

    /// <summary>Called on a template: takes a pooled copy and attaches it to <paramref name="parent"/>.</summary>
    public AttachFx NewAttach(Transform parent)
    {
        var copy = (AttachFx)GameManager.Instance!.ObjPoolManager.GetPoolObject(this);
        copy.Attach(parent);
        return copy;
    }

    public void Attach(Transform parent)
    {
        fakeParent = parent;
        Transform.Position = parent.Position;
        Transform.Rotation = parent.Rotation;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Releases the effect; it returns to its pool after <see cref="destoryDelay"/>. Releasing twice does nothing.</summary>
    public void Unattach()
    {
        if (hasUnattach)
            return;
        Follow();
        fakeParent = null;
        hasUnattach = true;
    }

    public AttachFx SetFxScale(float scale)
    {
        if (scaleRoot != null)
            scaleRoot.LocalScale = new Vector3(scale, scale, scale);
        currentScale = scale;
        return this;
    }

    protected override void Update()
    {
        if (hasUnattach)
        {
            passTime += Time.deltaTime;
            if (passTime > destoryDelay)
                GameManager.Instance?.ObjPoolManager.ReturnPool(this);
            return;
        }
        if (fakeParent != null && Follow())
            return;
        Unattach();
    }

    // False once the parent is gone, or switched off unless the effect keeps to it then.
    bool Follow()
    {
        var parent = fakeParent;
        if (parent == null || !parent.SceneObject.Exists() || (!parent.SceneObject.ActiveInHierarchy && !keepWhenDisable))
            return false;
        var p = parent.Position;
        Transform.Position = new Vector3(p.X, p.Y, coverObjFx ? p.Z - 0.5f : (float)Tools.ZLayer.Layer.Fx);
        return true;
    }

    public IPoolableObject NewObject()
    {
        var roots = GameManager.Instance?.RootManager;
        var copy = SceneObject.Instantiate(this, roots?.PreloadRoot);
        copy.originTemplate = this;
        return copy;
    }

    public void OnGetObj() => hasUnattach = false;

    public void OnReturnPool()
    {
        fakeParent = null;
        passTime = 0;
    }

    public void DestroyInstance() => SceneObject.Destroy(SceneObject);

    public void ToDefaultRoot() => Transform.SetParent(GameManager.Instance?.RootManager.FxRoot, true);

    public void ToPreloadRoot() => Transform.SetParent(GameManager.Instance?.RootManager.PreloadRoot, true);
}
