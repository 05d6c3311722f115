using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Passes every brick effect but the asking one.</summary>
public class NonselfEffectCondition : SelectBrickEffectCondition
{
    public override bool CheckCondition(BrickEffectHandlerBase ownEffect, BrickEffectHandlerBase checkEffect, IStatus? status) =>
        checkEffect != ownEffect;
}
