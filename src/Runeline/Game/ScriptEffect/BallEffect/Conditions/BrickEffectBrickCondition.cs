using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>A filter by brick effect stacks that passes no brick; its fields are kept for the templates that carry them.</summary>
public class BrickEffectBrickCondition : SelectBrickCondition
{
    public string effectStackKeyword = "";

    public int requireStack;

    public override bool CheckCondition(ReflectionBrick checkBrick, ReflectionBrick? mainBrick, IStatus? status) => false;
}
