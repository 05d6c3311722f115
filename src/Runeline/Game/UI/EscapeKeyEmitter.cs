using Engine;

namespace Runeline;

/// <summary>
/// The Escape and Back keys: an open screen that takes them answers first (Escape closes it, Back steps back
/// through its nested windows); otherwise either is the flow's escape, which pauses the battle.
/// </summary>
public sealed class EscapeKeyEmitter : Component
{
    protected override void Update()
    {
        var escape = Input.GetKeyDown(Key.Escape);
        var back = Input.GetKeyDown(Key.Back);
        if (!escape && !back)
            return;
        var game = GameManager.Instance;
        if (game == null)
            return;
        var scenes = game.SceneManager;
        if (escape && scenes != null && scenes.ReciveEsc())
            return;
        if (!escape && scenes != null && scenes.TakesBack)
        {
            scenes.ReciveBack();
            return;
        }
        game.SendEvent(GameFlowEvent.EscButton);
    }
}
