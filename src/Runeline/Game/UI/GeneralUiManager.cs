using Engine;

namespace Runeline;

/// <summary>Carries out the screen operations that the flow states ask for: covers, the battle display, the pause screen, the backdrop.</summary>
public sealed class GeneralUiManager : ManagerBase
{
    public SpellFrameHandler? spellFrameHandler;

    /// <summary>The interface object that counts as the touch target of the field's samplers.</summary>
    public SceneObject? touchInteractiveTarget;

    public SceneObject? TouchInteractiveTarget => touchInteractiveTarget;
}
