using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Keeps the bricks whose template carries a given check text, such as the bricks of one kind of armour.</summary>
public class GlobalStringBrickCondition : SelectBrickCondition
{
    /// <summary>The text to match; empty keeps the bricks that carry none.</summary>
    public string globalString = "";

    public override bool CheckCondition(ReflectionBrick checkBrick, ReflectionBrick? mainBrick, IStatus? status) =>
        (checkBrick.globalCheckString ?? "") == (globalString ?? "");
}
