using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Keeps every brick, the most threatening first, so that a limited pick takes the dangerous ones.</summary>
public class PriorityBrickCondition : SelectBrickCondition
{
    [NonSerialized]
    readonly List<float> threats = new();

    public override bool CheckCondition(ReflectionBrick checkBrick, ReflectionBrick? mainBrick, IStatus? status) => true;

    /// <summary>A stable sort by threat, highest first; equal threats keep their order.</summary>
    public override List<ReflectionBrick> SelectBricks(List<ReflectionBrick> bricks, ReflectionBrick? mainBrick, IStatus? status)
    {
        base.SelectBricks(bricks, mainBrick, status);
        threats.Clear();
        for (var i = 0; i < result.Count; i++)
            threats.Add(result[i].TargetThreat);
        // Insertion sort: lists are short, and it is stable without allocating.
        for (var i = 1; i < result.Count; i++)
        {
            var brick = result[i];
            var threat = threats[i];
            var j = i - 1;
            while (j >= 0 && threats[j] < threat)
            {
                result[j + 1] = result[j];
                threats[j + 1] = threats[j];
                j--;
            }
            result[j + 1] = brick;
            threats[j + 1] = threat;
        }
        return result;
    }
}
