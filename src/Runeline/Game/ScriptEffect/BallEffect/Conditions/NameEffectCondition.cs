using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>A filter by effect name that passes every effect; the name is kept for the templates that carry it.</summary>
public class NameEffectCondition : SelectBrickEffectCondition
{
    public string effectName = "";

    public override bool CheckCondition(BrickEffectHandlerBase ownEffect, BrickEffectHandlerBase checkEffect, IStatus? status) => true;
}
