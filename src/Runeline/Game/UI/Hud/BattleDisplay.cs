using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// The half of the battle display drawn in world units beside the field (resource bars, life nodes, the
/// spell frame, the rows of effect icons): it hands its parts to the managers that fill them, and shows
/// them exactly while the interface half of the display is shown.
/// </summary>
public sealed class BattleDisplay : Component
{
    /// <summary>The interface half; this half is shown while that one is.</summary>
    public SceneObject? followDisplay;

    /// <summary>The parts that come and go with the display.</summary>
    public SceneObject? body;

    public List<ValueBar> playerManaBars = new();
    public List<ValueBar> playerShieldBars = new();
    public List<ValueBar> playerEnergyBars = new();
    public List<ValueBar> enemyHealthBars = new();
    public LifeNodeHandler? manaCoreNodes;
    public LifeNodeHandler? enemyPhaseNodes;

    /// <summary>The drawing-resource gauge that follows the mouse pointer while the display shows.</summary>
    public FollowCursorValueHint? cursorHint;

    /// <summary>Rocks the mana cores once a spent core has been reported.</summary>
    public Animator? manaCoreWobble;
    public SpellFrameHandler? spellFrame;
    public GlobalEffectUi? playerEffects;
    public GlobalEffectUi? enemyEffects;

    /// <summary>Where won mana and magic energy fly to: the mana bar and the energy bar.</summary>
    public Transform? collectManaTarget;

    public Transform? collectMagicTarget;

    /// <summary>The parts that exist only once magic is open (the energy bar).</summary>
    public ObjectSetSwitcher? magicSwitcher;

    /// <summary>The parts that exist only once the second spell is open (its charge and marks).</summary>
    public ObjectSetSwitcher? dualSpellSwitcher;

    [NonSerialized]
    int shownState = -1;

    [NonSerialized]
    readonly List<Renderer> renderers = new();

    protected override void OnStart()
    {
        // Only the drawing comes and goes: a node that is breaking must finish, shown or not.
        (body ?? SceneObject).GetComponentsInChildren(renderers, true);
        Register();
    }

    void Register()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        var bars = game.ValueBarManager;
        if (bars != null)
        {
            AddAll(bars.playerManaBars, playerManaBars);
            AddAll(bars.playerShieldBars, playerShieldBars);
            AddAll(bars.playerEnergyBars, playerEnergyBars);
            AddAll(bars.enemyHealthBars, enemyHealthBars);
            bars.witchLifeNodeHadler ??= manaCoreNodes;
            bars.enemyLifeNodeHadler ??= enemyPhaseNodes;
        }
        var effects = game.GlobalEffectManager;
        if (effects != null)
        {
            effects.playerGlobalEffectUi ??= playerEffects;
            effects.enemyGlobalEffectUi ??= enemyEffects;
        }
        if (game.PlayerStatusManager is { } status)
            status.followCursorValueHint ??= cursorHint;
        var ui = game.GeneralUiManager;
        if (ui != null)
        {
            ui.spellFrameHandler ??= spellFrame;
            ui.manaCoreWobbleAnimator ??= manaCoreWobble;
            ui.magicSwitcher ??= magicSwitcher;
            ui.dualSpellSwitcher ??= dualSpellSwitcher;
            ui.collectManaTarget ??= collectManaTarget;
            ui.collectMagicTarget ??= collectMagicTarget;
        }
    }

    static void AddAll(List<ValueBar> into, List<ValueBar> from)
    {
        for (var i = 0; i < from.Count; i++)
            if (from[i] != null && !into.Contains(from[i]))
                into.Add(from[i]);
    }

    protected override void LateUpdate()
    {
        var shown = followDisplay != null && followDisplay.ActiveInHierarchy ? 1 : 0;
        if (shown == shownState)
            return;
        shownState = shown;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Exists())
                renderers[i].Enabled = shown == 1;
    }
}
