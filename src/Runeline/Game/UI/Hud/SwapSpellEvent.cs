using Engine;

namespace Runeline;

/// <summary>A control that swaps the sides on which the two spells are shown and drawn.</summary>
public sealed class SwapSpellEvent : Component
{
    public void SwapSpell()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        game.UpgradeManager.SwapSpell();
        game.GeneralUiManager.UpdateAdditionalDisplayer();
    }
}
