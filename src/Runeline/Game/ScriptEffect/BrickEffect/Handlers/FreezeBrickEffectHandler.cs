using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Frost on its brick: the enemy's powers charge slower by the frost of all frozen bricks together.</summary>
public sealed class FreezeBrickEffectHandler : EventTriggerBrickEffectHandler
{
    /// <summary>Started at each new stack; it sums the frost and slows the powers.</summary>
    public GlobalEffect? freezeGlobalEffect;

    /// <summary>Stacks beyond this add no frost.</summary>
    public int freezeMaxStack;

    /// <summary>Share of charge speed taken per stack on a normal, a special and a core brick.</summary>
    public float normalFreezeValue;
    public float specialFreezeValue;
    public float coreFreezeValue;

    public override void CheckContent(ContentCheck check)
    {
        base.CheckContent(check);
        if (freezeGlobalEffect != null && freezeGlobalEffect is not FreezeGlobalEffect)
            check.Error($"freezeGlobalEffect is a {freezeGlobalEffect.GetType().Name}: only a FreezeGlobalEffect sums the frost");
    }

    public override void OnNew()
    {
        base.OnNew();
        FreezeGlobalEffect.RegisterFreezeEffectHandler(this);
    }

    public override void OnNewStack(BrickEffectAttribute attribute)
    {
        base.OnNewStack(attribute);
        freezeGlobalEffect?.NewEffect(0f, 0f, 1);
    }

    public float GetFreezeRate()
    {
        var value = OwnerBrick?.BrickType switch
        {
            BrickType.Normal => normalFreezeValue,
            BrickType.Special => specialFreezeValue,
            BrickType.Core => coreFreezeValue,
            _ => 0f,
        };
        return Math.Min(Stacks, freezeMaxStack) * value;
    }
}
