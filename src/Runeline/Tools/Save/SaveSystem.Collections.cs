namespace Runeline;

// The collection counters: environments entered, runes collected, enemy species met and defeated.
public sealed partial class SaveSystem
{
    /// <summary>Whether the slot has counted anything yet: a place visited, a rune collected or a species met.</summary>
    public bool HasCollected => enviCollectTimes.Count > 0 || artifactCollectTimes.Count > 0 || monsterCollectTimes.Count > 0;

    /// <summary>Counts one more collection of a rune, by its name key; an empty key is no rune.</summary>
    public void CollectArtifact(string artifactNameKey)
    {
        if (string.IsNullOrEmpty(artifactNameKey))
            return;
        artifactCollectTimes[artifactNameKey] = GetArtifactCollectTimes(artifactNameKey) + 1;
    }

    public int GetArtifactCollectTimes(string artifactNameKey) => artifactCollectTimes.TryGetValue(artifactNameKey, out var n) ? n : 0;

    /// <summary>Counts one more visit of an environment, by its name key.</summary>
    public void CollectEnvi(string enviNameKey)
    {
        if (string.IsNullOrEmpty(enviNameKey))
            return;
        enviCollectTimes[enviNameKey] = GetEnviCollectTimes(enviNameKey) + 1;
    }

    public int GetEnviCollectTimes(string enviNameKey) => enviCollectTimes.TryGetValue(enviNameKey, out var n) ? n : 0;

    /// <summary>Counts a meeting with a species; a species met for the first time starts with its hologram hidden.</summary>
    public void EncountEnemy(string speciesKey)
    {
        if (string.IsNullOrEmpty(speciesKey))
            return;
        if (monsterCollectTimes.TryGetValue(speciesKey, out var entry))
            entry.encounterTimes++;
        else
            monsterCollectTimes[speciesKey] = new MonsterCollectData(speciesKey, 1, 0, 0, true);
    }

    /// <summary>Counts a defeat; it is perfect while the run has used no revive.</summary>
    public void DefeatEnemy(string speciesKey)
    {
        if (string.IsNullOrEmpty(speciesKey))
            return;
        var perfect = RunRevives() == 0 ? 1 : 0;
        if (monsterCollectTimes.TryGetValue(speciesKey, out var entry))
        {
            entry.defeatTimes++;
            entry.perfectDefeatTimes += perfect;
        }
        else
            monsterCollectTimes[speciesKey] = new MonsterCollectData(speciesKey, 1, 1, perfect, true);
    }

    static int RunRevives()
    {
        var game = GameManager.Instance;
        return game != null && game.magicPointManager != null ? game.magicPointManager.RevivePenaltyTimes : 0;
    }

    public int GetEncounterTimes(string speciesKey) => monsterCollectTimes.TryGetValue(speciesKey, out var m) ? m.encounterTimes : 0;

    public int GetDefeatTimes(string speciesKey) => monsterCollectTimes.TryGetValue(speciesKey, out var m) ? m.defeatTimes : 0;

    public int GetPerfectDefeatTimes(string speciesKey) => monsterCollectTimes.TryGetValue(speciesKey, out var m) ? m.perfectDefeatTimes : 0;

    public bool GetHideHolograph(string speciesKey) => monsterCollectTimes.TryGetValue(speciesKey, out var m) && m.hideHolograph;

    /// <summary>Shows or hides the hologram of a species already met; others are left alone.</summary>
    public void SetHideHolograph(string speciesKey, bool hide)
    {
        if (monsterCollectTimes.TryGetValue(speciesKey, out var m))
            m.hideHolograph = hide;
    }

    public void ClearCollect()
    {
        ClearArtifactCollect();
        ClearMonsterCollect();
    }

    public void ClearArtifactCollect()
    {
        ArtifactCollectSave.Clear();
        artifactCollectTimes.Clear();
    }

    public void ClearMonsterCollect()
    {
        MonsterCollectSave.Clear();
        monsterCollectTimes.Clear();
    }
}
