/*
 * Runs a per-effect test, supplied by subclasses, over a list and gathers the passing effects, in
 * input order, in one reused list.
 */
using Engine;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>A shared filter over brick effects, offered to brick-effect logic; it hands back its own list.</summary>
public abstract class SelectBrickEffectCondition : Asset
{
    public const string DATA_ASSET_DIR = "Game/Condition/BrickEffect/";

    [NonSerialized]
    protected readonly List<BrickEffectHandlerBase> result = new();

    public abstract bool CheckCondition(BrickEffectHandlerBase ownEffect, BrickEffectHandlerBase checkEffect, IStatus? status);

    public virtual List<BrickEffectHandlerBase> SelectBrickEffects(
        BrickEffectHandlerBase ownEffect,
        List<BrickEffectHandlerBase> effects,
        IStatus? status
    )
    {
        // The returned list is cleared here on the next call, so passing it back in as effects
        // would empty the input before the loop.
        result.Clear();
        for (var i = 0; i < effects.Count; i++)
            if (CheckCondition(ownEffect, effects[i], status))
                result.Add(effects[i]);
        return result;
    }
}
