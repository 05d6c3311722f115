using Engine;

namespace Runeline;

/// <summary>Sends one flow event when a button, animation event or other control calls it.</summary>
public sealed class GameFlowEventEmitter : Component
{
    public GameFlowEvent sendEvent;

    public void SendEvent()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        // A screen opened over the others (settings, journal) holds the controls beneath it.
        var scenes = game.SceneManager;
        if (scenes != null && scenes.HasOpenOverlay && !scenes.IsInOpenOverlay(SceneObject))
            return;
        game.SendEvent(sendEvent);
    }
}
