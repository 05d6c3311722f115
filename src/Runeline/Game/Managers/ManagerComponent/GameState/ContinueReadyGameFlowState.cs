namespace Runeline;

/// <summary>The pause before replaying the enemy that defeated the player, after a continue.</summary>
public sealed class ContinueReadyGameFlowState : ReadyGameFlowState
{
    public static new ContinueReadyGameFlowState Instance => Single<ContinueReadyGameFlowState>();
}
