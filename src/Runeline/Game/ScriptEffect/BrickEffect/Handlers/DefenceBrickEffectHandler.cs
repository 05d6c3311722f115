namespace Runeline;

/// <summary>A brick effect that scales the damage its brick takes, while it holds a stack.</summary>
public abstract class DefenceBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>The factor on damage while the effect holds; below 1 protects the brick, above 1 exposes it.</summary>
    public abstract float GetDefenceRate();

    // A defence stays registered after its last stack goes, and then leaves the damage alone.
    public virtual void ProcessDefence(ref float rate)
    {
        if (HaveStack)
            rate *= GetDefenceRate();
    }
}
