using Engine;

namespace Runeline;

/// <summary>
/// The practice screen's choice of foe and moon: arrows step through every species the bestiary lists and
/// through the moon phases, and each step tells the practice at once what it will fight, where and how hard.
/// </summary>
public sealed class TrainSetupPanel : Component
{
    /// <summary>The list whose species can be practised against: its main species, then its bosses.</summary>
    public EnvironmentSO? speciesList;

    /// <summary>The highest moon phase on offer.</summary>
    public int maxMoon = 5;

    public Text? enemyText;
    public Text? moonText;

    /// <summary>Text key of a moon phase, with the phase's number after it.</summary>
    public string moonKeyPrefix = "moon_";

    [NonSerialized]
    int enemyIndex;

    [NonSerialized]
    readonly List<EnemySpecies> species = new();

    public int EnemyIndex => enemyIndex;

    public EnemySpecies? CurrentSpecies => species.Count == 0 ? null : species[enemyIndex];

    protected override void OnEnable()
    {
        species.Clear();
        if (speciesList != null)
        {
            species.AddRange(speciesList.mainEnemySpecies);
            species.AddRange(speciesList.bossSpec);
        }
        enemyIndex = Math.Clamp(enemyIndex, 0, Math.Max(0, species.Count - 1));
        Apply();
    }

    public void NextEnemy() => StepEnemy(1);

    public void PreEnemy() => StepEnemy(-1);

    public void NextMoon() => StepMoon(1);

    public void PreMoon() => StepMoon(-1);

    void StepEnemy(int step)
    {
        if (species.Count == 0)
            return;
        enemyIndex = (enemyIndex + step + species.Count) % species.Count;
        Apply();
    }

    void StepMoon(int step)
    {
        var train = GameManager.Instance?.TrainManager;
        if (train == null)
            return;
        train.TrainMoon = (train.TrainMoon + step + maxMoon + 1) % (maxMoon + 1);
        Apply();
    }

    /// <summary>Tells the practice the chosen foe at the chosen moon, in its home, and shows the choice.</summary>
    void Apply()
    {
        var game = GameManager.Instance;
        var current = CurrentSpecies;
        if (game == null || current == null)
            return;
        var moon = game.TrainManager.TrainMoon;
        var pools = current.enemyByDiffculty;
        var pool = pools.Count == 0 ? null : pools[Math.Clamp(moon, 0, pools.Count - 1)];
        var enemy = pool == null || pool.enemyNameList.Count == 0 ? null : Content.Load<Enemy>(pool.enemyNameList[0]);
        var home = game.EnemyManager.GetEnviByType(current.mainEnvi);
        if (enemy != null && home != null)
            game.TrainManager.SetTrain(enemy, home);
        var language = LanguageManager.Instance;
        enemyText?.SetText(language?.GetString(current.nameKey, false, false) ?? current.nameKey);
        moonText?.SetText(language?.GetString(moonKeyPrefix + moon, false, false) ?? "");
    }
}
