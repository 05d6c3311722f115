using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>The run's route through environments, the moon phase, the enemy roll, the current enemy and the world level.</summary>
public sealed partial class EnemyManager : ManagerBase, IContentChecked
{
    /// <summary>How many environments a two-way choice offers.</summary>
    public const int DEFAULT_ENVIRONMENT_OPTIONS = 2;

    /// <summary>Added to 1 for the world's speed at each time-flow level.</summary>
    public List<float> timeflowValueByLevel = new();

    /// <summary>Every environment; a saved route finds its environments here by type.</summary>
    public List<EnvironmentSO> allEnvis = new();

    /// <summary>The environments the route chooses among.</summary>
    public List<EnvironmentSO> environments = new();

    /// <summary>Home, where every run starts.</summary>
    public EnvironmentSO? startEnvi;

    /// <summary>Offered beside the end at the close of the travel, when its requirements are met.</summary>
    public EnvironmentSO? finalEnvi;

    /// <summary>Where a travel ends without the final environment.</summary>
    public EnvironmentSO? endEnvi;

    /// <summary>Where the final environment ends.</summary>
    public EnvironmentSO? finalEndEnvi;

    /// <summary>Regular enemies per environment; the boss follows them.</summary>
    public int enemyPreEnvi;

    /// <summary>Environments passed before the final choice is offered.</summary>
    public int enviPreTrave;

    /// <summary>An environment record listing every species, for the records of the whole world.</summary>
    public EnvironmentSO? worldEnvi;

    /// <summary>Enemy hit-point factor by moon phase.</summary>
    public List<float> hpScaleByDifficulty = new();

    /// <summary>Magic-point budget of an enemy by moon phase.</summary>
    public List<int> magicPointDifficulty = new();

    /// <summary>Budget gain per danger step of the environment, as a fraction.</summary>
    public float magicPointMultiPreDanger;

    /// <summary>Shares of an enemy's magic points given by its cores, its special bricks and lost for mana damage.</summary>
    public float magicPointRatioByCore;

    public float magicPointRatioBySpecial;
    public float magicPointRatioManaDamage;

    /// <summary>The enemy in play.</summary>
    [NonSerialized]
    public Enemy? currentEnemy;

    /// <summary>The template the current enemy was made from.</summary>
    [NonSerialized]
    public Enemy? currentSelectEnemy;

    /// <summary>The enemy template that the next roll must produce, as practice sets it up.</summary>
    [NonSerialized]
    public Enemy? forceEncounterEnemy;

    [NonSerialized]
    EnvironmentSO? currentEnvi;

    [NonSerialized]
    public EnviEnemyPredestine? enemyPredestine;

    [NonSerialized]
    public WorldLevelData currentGameWorldLevelData = new();

    /// <summary>The modifiers chosen on the preparation screen, kept in the slot.</summary>
    [NonSerialized]
    public WorldLevelData currentSettingWorldLevelData = new();

    [NonSerialized]
    public int currentMoonPhase;

    /// <summary>Enemies beaten since the current environment was entered.</summary>
    [NonSerialized]
    public int enviEnemyCounter;

    /// <summary>Enemies beaten in the run.</summary>
    [NonSerialized]
    public int totalEnemyCounter;

    [NonSerialized]
    public int currentMagicPointBase;

    [NonSerialized]
    public bool isCurrentEnemyDefeat;

    /// <summary>Every environment entered since the last reset, in order.</summary>
    [NonSerialized]
    public List<EnvironmentSO> passedEnvis = new();

    /// <summary>The run reached its end.</summary>
    [NonSerialized]
    public bool isGameComplete;

    /// <summary>The run's enemy generator; a resumed run restores its state to roll the same enemies.</summary>
    [NonSerialized]
    public CustomRandom enemyRandom = new();

    /// <summary>The generator's state just before the current environment was rolled.</summary>
    [NonSerialized]
    public uint lastRandomValue;

    [NonSerialized]
    public bool lastRandomWithTutorial;

    /// <summary>The next roll opens with the tutorial enemy (a resumed tutorial run).</summary>
    [NonSerialized]
    public bool loadWithTutorial;

    static GameManager? Game => GameManager.Instance;

    // ---- queries --------------------------------------------------------------------------------

    /// <summary>The environment the run is in; before the first entry, the last one passed.</summary>
    public EnvironmentSO? CurrentEnvi
    {
        get => currentEnvi ?? (passedEnvis.Count > 0 ? passedEnvis[^1] : null);
        set
        {
            currentEnvi = value;
            if (value != null)
            {
                SaveSystem.Instance.CollectEnvi(value.nameKey);
                passedEnvis.Add(value);
            }
            enviEnemyCounter = 0;
        }
    }

    public EnvironmentSO? StartEnvi => startEnvi;
    public bool IsStartEnvi => currentEnvi != null && currentEnvi == startEnvi;
    public bool IsBossDefeated => enviEnemyCounter > enemyPreEnvi;
    public bool IsEnviComplete => IsBossDefeated || (CurrentEnvi?.isStartEnvi ?? false);
    public bool IsTravelComplete => IsBossDefeated && passedEnvis.Count >= enviPreTrave;
    public bool CanFinal => finalEnvi != null && finalEnvi.RequestCheck(currentMoonPhase, CurrentGameWorldLevel);
    public bool IsFinalComplete => CurrentEnvi?.isFinalEnvi ?? false;
    public bool IsGameComplete => isGameComplete;

    public int CurrentMoonPhase
    {
        get => currentMoonPhase;
        set => currentMoonPhase = value;
    }

    public Enemy? CurrentEnemy
    {
        get => currentEnemy;
        set => currentEnemy = value;
    }

    public List<EnvironmentSO> PassedEnvis => passedEnvis;

    public int EnviEnemyCounter
    {
        get => enviEnemyCounter;
        set => enviEnemyCounter = value;
    }

    public int TotalEnemyCounter
    {
        get => totalEnemyCounter;
        set => totalEnemyCounter = value;
    }

    public int EnemyPreEnvi => enemyPreEnvi;
    public bool IsCurrentEnemyDefeat => isCurrentEnemyDefeat;
    public EnvironmentSO? WorldEnvi => worldEnvi;
    public EnvironmentSelectController? EnviSelectController => Game?.GeneralUiManager.enviSelectController;

    // ---- lifecycle ------------------------------------------------------------------------------

    public override void OnNewGame()
    {
        base.OnNewGame();
        isGameComplete = false;
        ManagerReset();
        enemyRandom.RandomSeed();
        currentGameWorldLevelData = currentSettingWorldLevelData;
    }

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        currentSettingWorldLevelData = GetWorldLevelDataByLevel(0);
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        if (currentEnemy.Exists())
            currentEnemy!.OnPassTime(deltaTime);
    }

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        if (currentEnemy.Exists())
            currentEnemy!.OnEndOfPassTime();
    }
}
