using Engine;

namespace Runeline;

// What the route's content must hold so that no run stalls: open destinations at every moon, a boss and
// enough species everywhere, and tables long enough for every moon and world level.
public sealed partial class EnemyManager
{
    public void CheckContent(ContentCheck check)
    {
        // A scene that authors no route at all (no home, no environments) holds no run to check.
        if (startEnvi == null && environments.Count == 0 && allEnvis.Count == 0)
            return;
        CheckEnvironments(check);
        CheckDestinations(check);
        CheckTables(check);
    }

    void CheckEnvironments(ContentCheck check)
    {
        var types = new HashSet<EnviType>();
        for (var i = 0; i < allEnvis.Count; i++)
            if (allEnvis[i] != null && !types.Add(allEnvis[i].enviType))
                check.Error($"allEnvis: {allEnvis[i].enviType} is used twice; a saved route could not tell them apart");
        for (var i = 0; i < environments.Count; i++)
        {
            var envi = environments[i];
            if (envi == null)
            {
                check.Error($"environments[{i}] is empty");
                continue;
            }
            CheckFighting(check, envi, enemyPreEnvi);
            if (!allEnvis.Contains(envi))
                check.Error($"{envi}: not in allEnvis, so a saved route through it cannot be resumed");
        }
        if (startEnvi == null)
            check.Error("startEnvi is empty: a run has no home to start from");
        else
            CheckFighting(check, startEnvi, 0, false);
        CheckEnd(check, endEnvi, nameof(endEnvi));
        if (finalEnvi != null)
        {
            CheckEnd(check, finalEndEnvi, nameof(finalEndEnvi));
            CheckFighting(check, finalEnvi, enemyPreEnvi);
            if (!allEnvis.Contains(finalEnvi))
                check.Error($"{finalEnvi}: not in allEnvis, so a saved run in the final environment cannot be resumed");
            if (finalEnvi.requestMoonPhase > enviPreTrave)
                check.Error(
                    $"{finalEnvi}: requestMoonPhase {finalEnvi.requestMoonPhase} is never reached; the moon stands at {enviPreTrave} when the travel is complete"
                );
            if (finalEnvi.requestWorldLevel != accessFinalRegionRequestLevel)
                check.Error(
                    $"{finalEnvi}: requestWorldLevel {finalEnvi.requestWorldLevel} differs from accessFinalRegionRequestLevel {accessFinalRegionRequestLevel}"
                );
        }
    }

    static void CheckEnd(ContentCheck check, EnvironmentSO? end, string field)
    {
        if (end == null)
            check.Error($"{field} is empty: the run has nowhere to end");
        else if (!end.HasName)
            check.Error($"{end}: nameKey is empty");
    }

    // A fighting environment needs a boss and, at its earliest moon, as many distinct regular species as it
    // has regular enemies; every destination needs a name. The start is no destination, and stays nameless
    // so that going home announces nothing over the menu.
    static void CheckFighting(ContentCheck check, EnvironmentSO envi, int regulars, bool needsName = true)
    {
        if (needsName && !envi.HasName)
            check.Error($"{envi}: nameKey is empty");
        if (envi.bossSpec.Count == 0)
            check.Error($"{envi}: bossSpec is empty, so it has no boss to fight");
        if (envi.isStartEnvi || regulars == 0)
            return;
        // The roll never meets a species twice in one environment, so only distinct species count.
        var open = new HashSet<EnemySpecies>();
        for (var i = 0; i < envi.otherEnemySpecies.Count; i++)
            if (envi.otherEnemySpecies[i] is { } s && s.requestMoonPhase <= envi.requestMoonPhase)
                open.Add(s);
        var eligible = open.Count;
        if (eligible < regulars)
            check.Error(
                $"{envi}: otherEnemySpecies has {eligible} species open at moon phase {envi.requestMoonPhase}, fewer than the {regulars} enemies it must roll"
            );
    }

    // Destinations are judged at the moon before it rises: at phase p the run has passed p of them, so
    // p + 1 must be open to go on at all and p + 2 to offer a choice.
    void CheckDestinations(ContentCheck check)
    {
        for (var phase = 0; phase < enviPreTrave; phase++)
        {
            var open = 0;
            for (var i = 0; i < environments.Count; i++)
                if (environments[i] != null && environments[i].RequestCheck(phase, 0))
                    open++;
            if (open < phase + 1)
                check.Error($"environments: {open} open at moon phase {phase} and world level 0; the route runs dry there (needs {phase + 1})");
            else if (open < phase + 2)
                check.Error(
                    $"environments: {open} open at moon phase {phase} and world level 0; a choice there would offer one destination (needs {phase + 2})"
                );
        }
    }

    void CheckTables(ContentCheck check)
    {
        // Home is phase 0, each travel environment one more, and the final one beyond them.
        var phases = enviPreTrave + 2;
        if (hpScaleByDifficulty.Count < phases)
            check.Error($"hpScaleByDifficulty has {hpScaleByDifficulty.Count} entries; the route reaches {phases} moon phases");
        if (magicPointDifficulty.Count < phases)
            check.Error($"magicPointDifficulty has {magicPointDifficulty.Count} entries; the route reaches {phases} moon phases");
        var levels = (maxWorldLevel + 4) / 5 + 1;
        CheckTable(
            check,
            nameof(survivorValueByLevel),
            survivorValueByLevel.Count,
            survivorValueByLevel.Count > 0 ? survivorValueByLevel[0] : 0f,
            levels
        );
        CheckTable(
            check,
            nameof(attackSpeedValueByLevel),
            attackSpeedValueByLevel.Count,
            attackSpeedValueByLevel.Count > 0 ? attackSpeedValueByLevel[0] : 0f,
            levels
        );
        CheckTable(
            check,
            nameof(timeflowValueByLevel),
            timeflowValueByLevel.Count,
            timeflowValueByLevel.Count > 0 ? timeflowValueByLevel[0] : 0f,
            levels
        );
        CheckTable(
            check,
            nameof(specialPowerValueByLevel),
            specialPowerValueByLevel.Count,
            specialPowerValueByLevel.Count > 0 ? specialPowerValueByLevel[0] : 0f,
            levels
        );
        if (unyieldingValueByLevel.Count < levels)
            check.Error($"unyieldingValueByLevel has {unyieldingValueByLevel.Count} entries; world level {maxWorldLevel} needs {levels}");
        for (var i = 0; i < unyieldingValueByLevel.Count; i++)
            if (!(unyieldingValueByLevel[i] > 0f && unyieldingValueByLevel[i] <= 1f))
                check.Error($"unyieldingValueByLevel[{i}] is {unyieldingValueByLevel[i]}; a destroyed brick's speed lies in (0, 1]");
    }

    void CheckTable(ContentCheck check, string name, int count, float first, int levels)
    {
        if (count < levels)
            check.Error($"{name} has {count} entries; world level {maxWorldLevel} needs {levels}");
        else if (first != 0f)
            check.Error($"{name} starts with {first}; world level 0 must change nothing");
    }
}
