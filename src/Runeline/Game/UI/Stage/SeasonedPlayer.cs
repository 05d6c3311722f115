using Engine;

namespace Runeline;

/// <summary>
/// Writes the past of a player several nights into the game onto a new player's slot, so that the journal,
/// the knowledge pages, the slots and the preparation are pictured with what a returning player sees: places
/// reached, creatures met and beaten, runes gathered, achievements earned and crossings written down. Some of
/// each stays unknown, so that both looks show.
/// </summary>
public static class SeasonedPlayer
{
    /// <summary>The magic level the player has reached, with part of the next one on its bar.</summary>
    const int Level = 8;

    /// <summary>Places of the route, from the first, that the player has crossed.</summary>
    const int PlacesReached = 4;

    /// <summary>Achievements the player has earned, the first that one report of their goal earns.</summary>
    const int Earned = 12;

    /// <summary>Whether the slot shows nothing of a past yet: no points, runs, places, runes or creatures.</summary>
    public static bool IsNew(SaveSystem save) => save.TotalMagicPoint == 0 && save.JournalRecords.Count == 0 && !save.HasCollected;

    /// <summary>Gives a new player's slot the seasoned past; a slot with a past of its own is left as it is.</summary>
    public static void GiveIfNew()
    {
        var game = GameManager.Instance;
        var save = SaveSystem.Instance;
        if (game == null || !IsNew(save))
            return;
        game.MagicPointManager.TotalMagicPoint = PointsPartWay(game.MagicPointManager);
        MeetPlaces(game, save);
        GatherRunes(game, save);
        EarnAchievements(game.AchievementManager);
        WriteCrossings(game, save);
        // Written to the slot's file as a run's end writes it, so that the slots screen reads it back.
        save.Save();
    }

    /// <summary>A total three fifths of the way from the level's start to the next one's.</summary>
    static int PointsPartWay(MagicPointManager points)
    {
        var start = 0;
        while (points.CalMagicData(start).level < Level)
            start += 10;
        var next = start;
        while (points.CalMagicData(next).level < Level + 1)
            next += 10;
        return start + (next - start) * 3 / 5;
    }

    /// <summary>The first places of the route reached; every creature of them met, most beaten, one boss too.</summary>
    static void MeetPlaces(GameManager game, SaveSystem save)
    {
        var reached = 0;
        foreach (var place in game.EnemyManager.allEnvis)
        {
            if (place == null || place.enviType is EnviType.All or EnviType.Home or EnviType.System or EnviType.DemoEnd)
                continue;
            if (reached++ >= PlacesReached)
                break;
            save.CollectEnvi(place.nameKey);
            var beaten = 0;
            foreach (var list in new[] { place.mainEnemySpecies, place.otherEnemySpecies })
            foreach (var species in list)
            {
                if (species == null)
                    continue;
                save.EncountEnemy(species.nameKey);
                // Each third creature met got away.
                if (beaten++ % 3 != 2)
                    save.DefeatEnemy(species.nameKey);
            }
            if (reached == 1 && place.bossSpec.Count > 0 && place.bossSpec[0] is { } boss)
            {
                save.EncountEnemy(boss.nameKey);
                save.DefeatEnemy(boss.nameKey);
            }
        }
    }

    /// <summary>Two of every three runes gathered at least once, so that their full words can be read.</summary>
    static void GatherRunes(GameManager game, SaveSystem save)
    {
        var i = 0;
        foreach (var rune in game.UpgradeManager.AllUpgrades)
            if (rune != null && i++ % 3 != 2)
                save.CollectArtifact(rune.artifactNameKey);
    }

    /// <summary>Achievements earned on earlier nights: no toast tells of them now.</summary>
    static void EarnAchievements(AchievementManager achievements)
    {
        var told = achievements.onAchievementUnlocked;
        achievements.onAchievementUnlocked = null;
        try
        {
            Earn(achievements);
        }
        finally
        {
            achievements.onAchievementUnlocked = told;
        }
    }

    static void Earn(AchievementManager achievements)
    {
        var earned = 0;
        foreach (var a in achievements.achievements)
            if (earned < Earned && !a.IsUnlock && a.requestType is not AchievementRequestType.LessThan and not AchievementRequestType.Collect)
            {
                achievements.UpdateAchievementValue(a.nameKey, a.requestValue);
                if (a.IsUnlock)
                    earned++;
            }
    }

    /// <summary>Three finished runs: a first short one, a loss deep in, and a whole crossing at a higher world level.</summary>
    static void WriteCrossings(GameManager game, SaveSystem save)
    {
        var runes = game.UpgradeManager.AllUpgrades;
        var places = new List<EnviType>();
        foreach (var place in game.EnemyManager.allEnvis)
            if (
                place != null
                && place.enviType is not (EnviType.All or EnviType.Home or EnviType.System or EnviType.DemoEnd)
                && !places.Contains(place.enviType)
            )
                places.Add(place.enviType);
        var format = LanguageManager.Instance?.GetString(SaveSystem.RECORD_NAME_KEY) ?? "";
        (int placesPassed, int worldLevel, int points, int revives, bool complete, MagicSchool school)[] runs =
        [
            (1, 0, 140, 1, false, MagicSchool.ArmorSchool),
            (3, 1, 520, 2, false, MagicSchool.DexSchool),
            (places.Count, 3, 1460, 0, true, MagicSchool.ArmorSchool),
        ];
        for (var r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            var record = new JournalRecord
            {
                recordName = string.Format(format.Length == 0 ? "{0}" : format, save.JournalRecords.Count + 1),
                recordIndex = save.JournalRecords.Count,
                version = Application.Version,
                // Evenings a few days apart, fixed so that every picture shows the same dates.
                recoreTime = new DateTime(2026, 3, 10 + 3 * r, 21, 15 + 10 * r, 0).Ticks,
                worldLevel = run.worldLevel,
                magicPoint = run.points,
                reviveTimes = run.revives,
                isComplete = run.complete,
                magicSchool = run.school,
                leftSpell = Spell(runes, r, 0),
                rightSpell = Spell(runes, r, 1),
                magicNameKey = Nth(runes, ArtifactType.Magic, r)?.artifactNameKey ?? "",
            };
            for (var p = 0; p < run.placesPassed && p < places.Count; p++)
                record.passedEnvis.Add(places[p]);
            save.JournalRecords.Add(record);
        }
    }

    /// <summary>A spell of the run: a core rune, an echo and as many supports as the run lasted.</summary>
    static SpellArtifactsTemp Spell(List<ArtifactSO> runes, int run, int side)
    {
        var supports = new string[UpgradeManager.MAX_SUPPORT_ARTIFACT];
        for (var i = 0; i < supports.Length; i++)
            supports[i] = i <= run ? Nth(runes, ArtifactType.Supporter, run * 8 + side * 4 + i)?.artifactNameKey ?? "" : "";
        return new SpellArtifactsTemp(
            Nth(runes, ArtifactType.Main, run * 2 + side)?.artifactNameKey ?? "",
            Nth(runes, ArtifactType.Second, run * 2 + side)?.artifactNameKey ?? "",
            supports
        );
    }

    /// <summary>The rune of the kind at the index among them, counted round; none when there is none of the kind.</summary>
    static ArtifactSO? Nth(List<ArtifactSO> runes, ArtifactType kind, int index)
    {
        var count = 0;
        foreach (var rune in runes)
            if (rune?.type == kind)
                count++;
        if (count == 0)
            return null;
        index %= count;
        foreach (var rune in runes)
            if (rune?.type == kind && index-- == 0)
                return rune;
        return null;
    }
}
