using Engine;

namespace Runeline;

/// <summary>The battle display's school badge: a tap opens the school's info box while the game is paused, launching or upgrading.</summary>
public sealed class ShowMagicSchoolInfo : Component
{
    public void OnClick()
    {
        if (GameMagicSchoolDisplayer.InfoAllowed(GameStateMechineSystem.Instance.CurrentGameState))
            GameManager.Instance?.GeneralUiManager.ShowMagicSchoolInfo();
    }
}
