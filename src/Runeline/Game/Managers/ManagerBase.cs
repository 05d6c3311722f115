using Engine;

namespace Runeline;

/// <summary>
/// Base of the game's managers: twelve lifecycle hooks that <see cref="GameManager"/> broadcasts in one
/// fixed order. Every hook does nothing unless a manager overrides it; overrides call the base first.
/// </summary>
public abstract class ManagerBase : Component
{
    /// <summary>Once, right after the game manager has built its list.</summary>
    public virtual void OnObjectStart() { }

    public virtual void OnGamePrepare() { }

    public virtual void OnNewGame() { }

    public virtual void OnBattleReady() { }

    public virtual void OnBattleEnd() { }

    public virtual void OnEnemyDefeated() { }

    public virtual void OnEnemyPhaseChange() { }

    /// <summary>Every world step in which game time passes, with the step length in game seconds.</summary>
    public virtual void OnGamePassTime(float deltaTime) { }

    /// <summary>The end of every such step, where the step's results are committed.</summary>
    public virtual void OnGameEndOfPassTime() { }

    public virtual void OnMenu() { }

    public virtual void OnTutorialStart() { }

    /// <summary>Every flow event, after the current flow state has handled it.</summary>
    public virtual void OnReciveEvent(GameFlowEvent recivedEvent) { }
}
