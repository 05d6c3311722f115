using Engine;

namespace Runeline;

/// <summary>An effect on the whole field, for the player's side or the enemy's, running for a while.</summary>
public class GlobalEffect : Component
{
    /// <summary>May scale a brick's power acceleration; the plain effect leaves it.</summary>
    public virtual void ProcessAccelerate(ref float rate) { }
}
