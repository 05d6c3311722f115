using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Gathers the damage its appliers bring and, once a second and at every stack removal, may turn it into a
/// lock: the more damage against the brick's hit points, the likelier.
/// </summary>
public sealed class LockChanceBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>The lock applied on success.</summary>
    public BrickEffectHandlerBase? lockEffect;

    /// <summary>Gathered damage of this share of the brick's maximum hit points makes the lock certain.</summary>
    public float chanceThreshold;

    [NonSerialized]
    public float nextPassTimeTrigger;

    [NonSerialized]
    readonly List<ReflectionBrick> targetBricks = new();

    public List<ReflectionBrick> TargetBricks
    {
        get
        {
            targetBricks.Clear();
            if (OwnerBrick != null)
                targetBricks.Add(OwnerBrick);
            return targetBricks;
        }
    }

    static float GameTime => MainGameUpdater.Instance.GameTime;

    public override void OnNew()
    {
        base.OnNew();
        nextPassTimeTrigger = GameTime + 1f;
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        if (GameTime <= nextPassTimeTrigger)
            return;
        nextPassTimeTrigger = GameTime + 1f;
        TryLock();
    }

    public override void OnRemoveStack(BrickEffectAttribute attribute)
    {
        base.OnRemoveStack(attribute);
        TryLock();
    }

    public void TryLock()
    {
        if (stackAttributes.Count == 0)
            return;
        var first = stackAttributes[0];
        var owner = OwnerBrick;
        if (first.absorbedDamage == 0f || owner == null)
            return;
        if (EngineRandom.value > first.absorbedDamage / (chanceThreshold * owner.MaxHp))
            return;
        first.absorbedDamage = 0f;
        lockEffect?.NewAttach(owner, first.status, first.damageProperty, 0f);
    }
}
