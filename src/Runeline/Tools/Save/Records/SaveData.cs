namespace Runeline;

/// <summary>
/// The record of one save slot: meta progression, the choices for the next run, collection counters,
/// achievements, the run journal and the tutorial state. Fields are the file's keys in file order; a
/// field starts at its zero value, so a key missing from an older file reads as zero.
/// </summary>
public sealed class SaveData
{
    public int totalMagicPoint;
    public int maxWorldLevel;
    public int currentWorldLevel;
    public bool customWorldLevel;
    public int currentMagicBallIndex;
    public MagicSchool magicSchool;
    public WorldLevelData worldLevelData = new();
    public List<EnviCollectData> enviCollectTimes = new();
    public List<ArtifactCollectData> artifactCollectTimes = new();
    public List<MonsterCollectData> monsterCollectTimes = new();
    public List<AchievementIntData> achievementIntDatas = new();
    public List<AchievementFloatData> achievementFloatDatas = new();
    public List<JournalRecord> journalRecord = new();
    public int completeAchievementCount;
    public List<string> activedAchievementOption = new();
    public bool tutorialEnable;
    public List<string> otherTutorial = new();
    public int versionCheck;
}
