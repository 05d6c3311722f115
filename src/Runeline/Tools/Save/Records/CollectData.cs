namespace Runeline;

/// <summary>How often the player entered one environment, by its name key.</summary>
public sealed class EnviCollectData
{
    public string key = "";
    public int times;

    public EnviCollectData() { }

    public EnviCollectData(string key, int times)
    {
        this.key = key;
        this.times = times;
    }
}

/// <summary>How often the player collected one rune, by its name key.</summary>
public sealed class ArtifactCollectData
{
    public string key = "";
    public int times;

    public ArtifactCollectData() { }

    public ArtifactCollectData(string key, int times)
    {
        this.key = key;
        this.times = times;
    }
}

/// <summary>The bestiary entry of one enemy species: meetings, defeats and whether its hologram is hidden.</summary>
public sealed class MonsterCollectData
{
    public string key = "";
    public int encounterTimes;
    public int defeatTimes;

    /// <summary>Defeats in runs that had used no revive so far.</summary>
    public int perfectDefeatTimes;

    public bool hideHolograph;

    public MonsterCollectData() { }

    public MonsterCollectData(string key, int encounterTimes, int defeatTimes, int perfectDefeatTimes, bool hideHolograph)
    {
        this.key = key;
        this.encounterTimes = encounterTimes;
        this.defeatTimes = defeatTimes;
        this.perfectDefeatTimes = perfectDefeatTimes;
        this.hideHolograph = hideHolograph;
    }
}
