using Engine;

namespace Runeline;

/// <summary>An icon of a hand-managed interface list that parks itself under its pool's parent when not shown.</summary>
public sealed class SimplePoolObj : Component
{
    [NonSerialized]
    public Transform? poolRoot;

    [NonSerialized]
    public Action<SimplePoolObj>? returnPoolAction;

    public void SetUp(Transform poolRoot, Action<SimplePoolObj> returnPoolAction)
    {
        this.poolRoot = poolRoot;
        this.returnPoolAction = returnPoolAction;
    }

    public void ReturnPool()
    {
        Transform.SetParent(poolRoot, false);
        returnPoolAction?.Invoke(this);
    }

    /// <summary>Parks the icon without telling its owner.</summary>
    public void TempDisable() => Transform.SetParent(poolRoot, false);
}
