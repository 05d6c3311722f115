using Engine;

namespace Runeline;

/// <summary>The enemy's scripted answer to the player losing a mana core, played before the player launches again.</summary>
public class EventEffect : Component
{
    /// <summary>The answer begins; the flow calls it, so it stands apart from the engine's first-frame hook of the same name.</summary>
    public new virtual void OnStart() { }

    public virtual void OnPassTime(float deltaTime) { }

    public virtual void OnEnd() { }

    /// <summary>The plain answer is over at once.</summary>
    public virtual bool IsComplete() => true;
}
