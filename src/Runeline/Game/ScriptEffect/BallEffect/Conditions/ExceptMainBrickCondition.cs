using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Leaves out the brick that was hit, so that a spread reaches only its neighbours.</summary>
public class ExceptMainBrickCondition : SelectBrickCondition
{
    public override bool CheckCondition(ReflectionBrick checkBrick, ReflectionBrick? mainBrick, IStatus? status) => checkBrick != mainBrick;

    /// <summary>Works on the given list itself: the main brick's first place in it goes, and the same list comes back.</summary>
    public override List<ReflectionBrick> SelectBricks(List<ReflectionBrick> bricks, ReflectionBrick? mainBrick, IStatus? status)
    {
        if (mainBrick != null)
            bricks.Remove(mainBrick);
        return bricks;
    }
}
