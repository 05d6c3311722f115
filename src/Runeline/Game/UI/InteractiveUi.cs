using Engine;

namespace Runeline;

/// <summary>Base of every touchable control on the field, such as a rune icon on the upgrade board.</summary>
public abstract class InteractiveUi : Component
{
    /// <summary>The flow is about to enter <paramref name="nextState"/>.</summary>
    public virtual void OnGameStateChange(GameFlowState nextState) { }
}
