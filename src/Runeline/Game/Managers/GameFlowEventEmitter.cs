using Engine;

namespace Runeline;

/// <summary>Sends one flow event when a button, animation event or other control calls it.</summary>
public sealed class GameFlowEventEmitter : Component
{
    public GameFlowEvent sendEvent;

    public void SendEvent() => GameManager.Instance?.SendEvent(sendEvent);
}
