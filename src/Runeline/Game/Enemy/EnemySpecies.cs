using Engine;

namespace Runeline;

/// <summary>A kind of enemy with its templates by difficulty, and the pooled effects to prepare when it enters.</summary>
public sealed class EnemySpecies : Asset, IContentChecked, IAchievementKnower
{
    /// <summary>The environment kind the species comes from; gives its background colour.</summary>
    public EnviType mainEnvi;

    /// <summary>Template pools, one per difficulty step; difficulties past the last use the last.</summary>
    public List<EnemyPool> enemyByDiffculty = new();

    /// <summary>Lowest moon phase at which the species may be rolled.</summary>
    public int requestMoonPhase;

    /// <summary>Music played while an enemy of the species enters; none keeps the environment's.</summary>
    public AudioClip? specialBgm;

    public List<PreloadPoolObjSetting> preloadObjs = new();

    public bool isBoos;

    public Sprite? icon;

    /// <summary>Text key of the name; also the species' key in the slot's records.</summary>
    public string nameKey = "";

    public string descKey = "";

    /// <summary>Address of the template met when the species is the tutorial's enemy.</summary>
    public string tutorialEnemy = "";

    /// <summary>Achievements that meeting this species reveals.</summary>
    public List<AchievementSO> relatedAchievement = new();

    public Sprite? Icon => icon;
    public int RequestMoonPhase => requestMoonPhase;
    public AudioClip? SpecialBgm => specialBgm;
    public List<PreloadPoolObjSetting> PreloadObjs => preloadObjs;
    public string TutorialEnemy => tutorialEnemy;
    public bool IsBoos => isBoos;
    public string SaveKey => nameKey;

    /// <summary>The background colour of the species' home environment kind; the resource manager's default when there is none.</summary>
    public Color MainEnviColor => GameManager.Instance?.GeneralResourceManager?.GetBackColor(mainEnvi) ?? default;

    public int EncounterTimes => SaveSystem.Instance.GetEncounterTimes(nameKey);
    public int DefeatTimes => SaveSystem.Instance.GetDefeatTimes(nameKey);
    public bool HasEncounter => DebugSystem.MonsterOverride ?? EncounterTimes > 0;
    public bool HasDefeated => DebugSystem.MonsterOverride ?? DefeatTimes > 0;

    /// <summary>The species' achievements are shown once it has been met.</summary>
    public bool IsKnowAchievement => HasEncounter;

    /// <summary>Two records stand for one species when their name keys agree.</summary>
    public bool CheckSame(EnemySpecies other) => other != null && other.nameKey == nameKey;

    /// <summary>
    /// A template address for a difficulty: 0 and 1 share the first pool, each step above takes the next,
    /// and steps past the last pool use the last. Empty when the species has no pools.
    /// </summary>
    public string GetEnemyByDifficulty(int difficulty)
    {
        if (enemyByDiffculty.Count == 0)
            return "";
        var index = difficulty > 0 ? difficulty - 1 : difficulty;
        if (index >= enemyByDiffculty.Count)
            index = enemyByDiffculty.Count - 1;
        if (index < 0)
            index = 0;
        var pool = enemyByDiffculty[index];
        return pool == null ? "" : pool.SelectEnemyName();
    }

    /// <summary>Every template address must name a file, or the roll would load nothing in the middle of a run.</summary>
    public void CheckContent(ContentCheck check)
    {
        if (enemyByDiffculty.Count == 0)
            check.Error("enemyByDiffculty is empty: the species has no enemy to roll");
        for (var i = 0; i < enemyByDiffculty.Count; i++)
        {
            var pool = enemyByDiffculty[i];
            if (pool == null || pool.enemyNameList.Count == 0)
            {
                check.Error($"enemyByDiffculty[{i}] has no enemy names");
                continue;
            }
            for (var j = 0; j < pool.enemyNameList.Count; j++)
                CheckAddress(check, pool.enemyNameList[j], $"enemyByDiffculty[{i}].enemyNameList[{j}]");
        }
        if (tutorialEnemy.Length != 0)
            CheckAddress(check, tutorialEnemy, nameof(tutorialEnemy));
    }

    static void CheckAddress(ContentCheck check, string address, string field)
    {
        if (!check.HasAddress(address))
            check.Error($"{field}: no enemy template at '{address}'");
    }
}
