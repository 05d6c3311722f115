using Engine;

namespace Runeline;

/// <summary>A yes-or-no question about the battle that powers and nodes branch on.</summary>
public abstract class BooleanCondition : Component
{
    public abstract bool CheckCondition();
}
