using Engine;

namespace Runeline;

// Making the run's enemies and counting their defeats.
public sealed partial class EnemyManager
{
    /// <summary>
    /// Makes the next enemy: a forced template keeps the last budget, a rolled one gets a budget from the
    /// moon phase, the environment's danger and the world level. Its hit points scale with the moon and the
    /// survivor modifier.
    /// </summary>
    public void CreateNewEnemy()
    {
        Enemy? template;
        if (forceEncounterEnemy != null)
        {
            template = forceEncounterEnemy;
            currentSelectEnemy = template;
            forceEncounterEnemy = null;
        }
        else
        {
            currentMagicPointBase = MagicPointBase(CurrentEnvi?.danger ?? 0);
            template = enemyPredestine?.NextEnemy();
            currentSelectEnemy = template;
        }
        isCurrentEnemyDefeat = false;
        if (template == null)
        {
            Log.Error("no enemy template is loaded to fight");
            return;
        }
        currentEnemy = template.New(CurrentMoonPhaseMultipy * GetGameWorldLevelMaxHealth());
        currentEnemy.AssignMagicPoints(currentMagicPointBase);
        if (currentEnemy.SourceSpecies is { } species)
            SaveSystem.Instance.EncountEnemy(species.nameKey);
    }

    /// <summary>The template the next <see cref="CreateNewEnemy"/> makes, once it is loaded; nothing is taken.</summary>
    public Enemy? UpcomingEnemy => forceEncounterEnemy ?? enemyPredestine?.PeekEnemy();

    /// <summary>The budget of a rolled enemy, truncated toward zero.</summary>
    public int MagicPointBase(int danger)
    {
        float baseValue = magicPointDifficulty.Count == 0 ? 0 : magicPointDifficulty[ClampIndex(currentMoonPhase, magicPointDifficulty.Count)];
        var bonus = GetCurrentMagicPointBonus();
        return (int)((magicPointMultiPreDanger * danger + 1f) * baseValue * bonus);
    }

    /// <summary>The next spawn fights the same template again.</summary>
    public void ContinueChallenge() => forceEncounterEnemy = currentSelectEnemy;

    public void AssignNextEnemy(Enemy template, int moonPhase) => forceEncounterEnemy = template;

    /// <summary>Counts the current enemy's defeat in the environment, the run and the slot.</summary>
    public void OnCurrentEnemyDefeated()
    {
        enviEnemyCounter++;
        totalEnemyCounter++;
        isCurrentEnemyDefeat = true;
        if (currentEnemy != null && currentEnemy.SourceSpecies is { } species)
        {
            SaveSystem.Instance.DefeatEnemy(species.nameKey);
            if (currentMoonPhase >= TRUE_GREAT_MOON_PHASE && species.isBoos && Game is { } game && BothMainRunesBasic(game.UpgradeManager))
                game.AchievementManager.UpdateAchievementValue(TRUE_GREAT_ACHIEVEMENT_KEY, 1f);
        }
    }

    /// <summary>A boss beaten at this moon phase or later with two basic main runes earns "Truly Great".</summary>
    public const int TRUE_GREAT_MOON_PHASE = 4;
    public const string TRUE_GREAT_ACHIEVEMENT_KEY = "ach_truegreat_name";

    static bool BothMainRunesBasic(UpgradeManager? upgrades) =>
        upgrades?.LeftSpellArtifact?.Main is { isBasic: true } && upgrades.RightSpellArtifact?.Main is { isBasic: true };

    public void ClearCurrentEnemy()
    {
        if (currentEnemy.Exists())
            SceneObject.Destroy(currentEnemy!.SceneObject);
    }

    /// <summary>The hit-point factor of the moon phase.</summary>
    public float CurrentMoonPhaseMultipy =>
        hpScaleByDifficulty.Count == 0 ? 1f : hpScaleByDifficulty[ClampIndex(currentMoonPhase, hpScaleByDifficulty.Count)];

    public float CurrentHealthMultipy => CurrentMoonPhaseMultipy * GetGameWorldLevelMaxHealth();

    public float MagicPointRatioByCore => magicPointRatioByCore;
    public float MagicPointRatioBySpecial => magicPointRatioBySpecial;
    public float MagicPointRatioManaDamage => magicPointRatioManaDamage;

    static int ClampIndex(int index, int count) => Math.Clamp(index, 0, count - 1);
}
