using Engine;

namespace Runeline;

/// <summary>Carries out the screen operations that the flow states ask for: covers, the battle display, the pause screen, the backdrop.</summary>
public sealed class GeneralUiManager : ManagerBase
{
    public SpellFrameHandler? spellFrameHandler;

    /// <summary>The interface object that counts as the touch target of the field's samplers.</summary>
    public SceneObject? touchInteractiveTarget;

    public SceneObject? TouchInteractiveTarget => touchInteractiveTarget;
    /// <summary>The portal's environment choice.</summary>
    public EnvironmentSelectController? enviSelectController;

    [NonSerialized]
    EnvironmentSO? backgroundEnvi;

    /// <summary>The environment the backdrop shows.</summary>
    public EnvironmentSO? BackgroundEnvi => backgroundEnvi;

    /// <summary>Switches the backdrop to an environment at a moon phase, quickly or slowly, fading through darkness or not.</summary>
    public void ChangeBackgroundToEnvi(EnvironmentSO envi, int moonPhase, bool fast, bool darknessFade) => backgroundEnvi = envi;
}
