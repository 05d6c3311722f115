using Engine;

namespace Runeline;

// The enemy roll of the current environment and its loading.
public sealed partial class EnemyManager
{
    /// <summary>
    /// Gives back the previous roll, rolls the current environment from the run's generator (keeping the
    /// generator's state first, for a resumed run) and loads from the first enemy not yet beaten.
    /// Practice set-up rolls nothing.
    /// </summary>
    public void GernerateEnemyPredestine()
    {
        enemyPredestine?.ReleaseAssets();
        if (GameStateMechineSystem.Exists && GameStateMechineSystem.Instance.CurrentGameState is TrainPrepareGameFlowState)
            return;
        var envi = CurrentEnvi;
        if (envi == null)
            return;
        lastRandomValue = enemyRandom.CurrenntValue;
        var withTutorial = (Game?.TutorialManager.duraingTutorial ?? false) || loadWithTutorial;
        lastRandomWithTutorial = withTutorial;
        loadWithTutorial = false;
        enemyPredestine = envi.GeneralEnviEnemyPool(currentMoonPhase, enemyRandom, withTutorial);
        enemyPredestine.LoadEnemy(enviEnemyCounter);
    }

    /// <summary>The next enemy is loaded (always true before any roll).</summary>
    public bool IsLoadComplete => enemyPredestine == null || enemyPredestine.IsReady;

    /// <summary>Restores the generator's state (a resumed run sets the state of its environment's first roll).</summary>
    public void EnemyRandomValue(uint value) => enemyRandom.SetSeed(value);
}
