namespace Runeline;

/// <summary>One finished run in the slot's journal, as the adventure page shows it.</summary>
public sealed class JournalRecord
{
    public string recordName = "";
    public SpellArtifactsTemp leftSpell = new();
    public SpellArtifactsTemp rightSpell = new();
    public string magicNameKey = "";
    public List<EnviType> passedEnvis = new();
    public int worldLevel;
    public int magicPoint;
    public int reviveTimes;

    /// <summary>The number of records before this one; it never changes and names the record for renaming.</summary>
    public int recordIndex;

    public string version = "";
    public bool isComplete;

    /// <summary>Local date and time of recording, in ticks (100 ns since 1 January of the year 1).</summary>
    public long recoreTime;

    /// <summary>Kept in the file, always 0: run durations are not measured.</summary>
    public long durationTime;

    public MagicSchool magicSchool;
    public int magicBallIndex;
}
