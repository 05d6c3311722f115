namespace Runeline;

/// <summary>Sets up a practice battle against a chosen enemy, in a chosen environment, at a chosen moon phase.</summary>
public sealed class TrainManager : ManagerBase
{
    /// <summary>The moon phase of the practice battle.</summary>
    public int testMoon;

    /// <summary>The runes shown while the practice is prepared.</summary>
    public TypeArtifactListUi? artifactsListUi;

    /// <summary>The enemy template to fight.</summary>
    public Enemy? trainEnemy;

    public EnvironmentSO? trainEnvi;

    public int TrainMoon
    {
        get => testMoon;
        set => testMoon = value;
    }

    public void StartPrepare() => artifactsListUi?.Show(null);

    public void EndPrepare(Action? onMiddle)
    {
        artifactsListUi?.Hide(null);
        onMiddle?.Invoke();
    }

    /// <summary>The player confirmed: the next battle is the chosen enemy at the chosen phase and place.</summary>
    public void SetUpTrain()
    {
        var enemies = GameManager.Instance!.EnemyManager;
        enemies.SetMoonPhase(testMoon);
        enemies.forceEncounterEnemy = trainEnemy;
        if (trainEnvi != null)
            enemies.SwitchToEnvi(trainEnvi);
    }

    /// <summary>The practice screen's choice of enemy and environment.</summary>
    public void SetTrain(Enemy enemy, EnvironmentSO envi)
    {
        trainEnemy = enemy;
        trainEnvi = envi;
    }
}
