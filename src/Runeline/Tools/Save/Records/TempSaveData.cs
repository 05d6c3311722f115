namespace Runeline;

/// <summary>
/// The run-resume record of a slot: a snapshot of the run in progress, taken before a battle or before a
/// rune offer, from which an interrupted run continues at the next start.
/// </summary>
public sealed class TempSaveData
{
    public TempSaveTiming tempSaveTiming;
    public int tempMagicPoint;
    public int reviveTimes;
    public int remainManaCore;
    public int remainChangeBall;
    public int tempMoonPhase;
    public int tempEnviEnemyCount;
    public int tempTotalEnemyCount;
    public uint enemyRandom;
    public bool enemyRandomWithTutorial;
    public List<EnviType> passedEnvis = new();
    public SpellArtifactsTemp leftSpell = new();
    public SpellArtifactsTemp rightSpell = new();
    public RuneLockStateSaveData upgradeLockedRunes = new();
    public string magicNameKey = "";
    public int currentCoin;
    public uint upgradeRandom;
    public List<string> lastAchievement = new();
    public MagicSchool currentGameMagicSchool;
    public int currentGameMagicBallIndex;

    /// <summary>Written for older readers; the world level is always taken from the five settings.</summary>
    public int currentGameWorldLevel;

    public WorldLevelData currentGameWorldLevelData = new();
}
