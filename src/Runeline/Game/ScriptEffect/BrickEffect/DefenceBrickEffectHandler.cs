namespace Runeline;

/// <summary>A brick effect that scales the damage its brick takes.</summary>
public abstract class DefenceBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>The factor on damage while the effect holds; below 1 protects the brick.</summary>
    public abstract float GetDefenceRate();

    public virtual void ProcessDefence(ref float rate) => rate *= GetDefenceRate();
}
