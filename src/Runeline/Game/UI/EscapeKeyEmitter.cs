using Engine;

namespace Runeline;

/// <summary>The Escape key: an open screen that takes it closes first; otherwise it is the flow's escape, which pauses the battle.</summary>
public sealed class EscapeKeyEmitter : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape))
            return;
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (game.SceneManager != null && game.SceneManager.ReciveEsc())
            return;
        game.SendEvent(GameFlowEvent.EscButton);
    }
}
