using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>One finished run in the adventure list: its name, its place in the list, and its points or its duration.</summary>
public sealed class MagicPointAdventureObj : Component
{
    public const string NO_DURATION = "--:--:--";

    public SceneObject? magicPointGroup;
    public SceneObject? durationGroup;
    public Text? titleNameText;
    public Text? indexText;
    public Text? magicPointText;
    public Text? durationTimeText;

    [NonSerialized]
    MagicPointAdventureList? handler;

    [NonSerialized]
    JournalRecord? currentRecord;

    public JournalRecord? CurrentRecord => currentRecord;

    public void SetHandler(MagicPointAdventureList list) => handler = list;

    public void SetAdventure(JournalRecord record)
    {
        currentRecord = record;
        titleNameText?.SetText(record.recordName);
        magicPointText?.SetText(record.magicPoint.ToString("N0", CultureInfo.InvariantCulture));
        durationTimeText?.SetText(DurationText(record.durationTime));
    }

    /// <summary>Hours, minutes and seconds of a duration in ticks, two digits each; whole days are not shown.</summary>
    public static string DurationText(long ticks)
    {
        if (ticks == 0)
            return NO_DURATION;
        var span = TimeSpan.FromTicks(ticks);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    public void SetIndex(int n) => indexText?.SetText(string.Format(CultureInfo.InvariantCulture, "{0}.", n));

    public void SetActive(bool shown) => SceneObject.SetActive(shown);

    public void SetToDurationMode(bool on)
    {
        magicPointGroup?.SetActive(!on);
        durationGroup?.SetActive(on);
    }

    public void UpdateName()
    {
        if (currentRecord != null)
            titleNameText?.SetText(currentRecord.recordName);
    }

    public void OnClick() => handler?.OnObjClick(this);
}
