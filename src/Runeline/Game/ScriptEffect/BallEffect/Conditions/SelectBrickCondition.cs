using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>
/// A shared filter over a list of bricks, used by effects that pick their targets by a rule. One asset
/// serves every template that names it and hands back its own list, which the next call empties.
/// </summary>
public abstract class SelectBrickCondition : Asset
{
    public const string DATA_ASSET_DIR = "Game/Condition/Brick/";

    [NonSerialized]
    protected readonly List<ReflectionBrick> result = new();

    /// <summary>The bricks that pass, in the asset's own list; a caller that keeps them copies it.</summary>
    public virtual List<ReflectionBrick> SelectBricks(List<ReflectionBrick> bricks, ReflectionBrick? mainBrick, IStatus? status)
    {
        result.Clear();
        for (var i = 0; i < bricks.Count; i++)
            if (CheckCondition(bricks[i], mainBrick, status))
                result.Add(bricks[i]);
        return result;
    }

    /// <summary>The record's targets, with the brick it first aimed at as the main brick.</summary>
    public List<ReflectionBrick> SelectBricks(TriggerProperty triggerProperty)
    {
        if (triggerProperty.targetBricks == null)
        {
            result.Clear();
            return result;
        }
        return SelectBricks(triggerProperty.targetBricks, triggerProperty.originTargetBrick, triggerProperty.mainStatus);
    }

    public abstract bool CheckCondition(ReflectionBrick checkBrick, ReflectionBrick? mainBrick, IStatus? status);
}
