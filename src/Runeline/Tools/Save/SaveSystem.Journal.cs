/*
 * Builds a journal entry from the live state of the run's managers, so it must be called while
 * they still hold the finished run. Managers the scene lacks leave their fields at the record's
 * defaults.
 */
using Engine;

namespace Runeline;

// The run journal: one record per finished run, appended at settlement.
public sealed partial class SaveSystem
{
    /// <summary>Appends a record of the run that just ended; it reaches the file with the next <see cref="Save"/>.</summary>
    public void RecordJournal()
    {
        // The count before the append gives both numbers: with 4 records stored, the new one gets
        // index 4 and the number 5 in its name. Removing entries would let a later index repeat,
        // and OverrideRecordName would then rename both.
        var records = JournalRecords;
        var game = GameManager.Instance;
        // Without a language manager or a text, the name is the bare number.
        var nameFormat = LanguageManager.Instance?.GetString(RECORD_NAME_KEY) ?? "";
        var record = new JournalRecord
        {
            recordName = string.Format(nameFormat.Length == 0 ? "{0}" : nameFormat, records.Count + 1),
            recordIndex = records.Count,
            version = Application.Version,
            recoreTime = Calendar.Ticks,
        };
        if (game != null)
        {
            if (game.enemyManager != null)
            {
                record.worldLevel = game.enemyManager.currentGameWorldLevelData.GetWorldLevel();
                record.isComplete = game.enemyManager.isGameComplete;
                // Keeps the route's order and repeats, as enum values rather than scene objects.
                foreach (var envi in game.enemyManager.passedEnvis)
                    if (envi != null)
                        record.passedEnvis.Add(envi.enviType);
            }
            if (game.magicPointManager != null)
            {
                record.reviveTimes = game.magicPointManager.RevivePenaltyTimes;
                record.magicPoint = game.magicPointManager.MagicPointLastGame;
            }
            if (game.upgradeManager != null)
            {
                record.leftSpell = UpgradeManager.ToTemp(game.upgradeManager.LeftSpellArtifact);
                record.rightSpell = UpgradeManager.ToTemp(game.upgradeManager.RightSpellArtifact);
                record.magicNameKey = game.upgradeManager.MagicArtifact?.artifactNameKey ?? "";
            }
            if (game.generalResourceManager != null)
            {
                record.magicSchool = game.generalResourceManager.currentGameMagicSchool;
                record.magicBallIndex = game.generalResourceManager.currentGameMagicBallIndex;
            }
        }
        // Added last, so an exception above leaves no half-filled record.
        records.Add(record);
    }
}
