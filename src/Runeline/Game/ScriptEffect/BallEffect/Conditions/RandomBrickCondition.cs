/*
 * Lets the base filter refill the shared result list, then shuffles that list in place, so the
 * list passed in keeps its order.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Keeps every brick in a random order, so that a limited pick lands anywhere.</summary>
public class RandomBrickCondition : SelectBrickCondition
{
    public override bool CheckCondition(ReflectionBrick checkBrick, ReflectionBrick? mainBrick, IStatus? status) => true;

    public override List<ReflectionBrick> SelectBricks(List<ReflectionBrick> bricks, ReflectionBrick? mainBrick, IStatus? status)
    {
        base.SelectBricks(bricks, mainBrick, status);
        // With three bricks i runs 2, then 1; lists of zero or one brick skip the loop.
        for (var i = result.Count - 1; i > 0; i--)
        {
            var j = EngineRandom.Range(0, i + 1);
            (result[i], result[j]) = (result[j], result[i]);
        }
        return result;
    }
}
