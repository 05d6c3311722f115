using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>
/// What a slot holds, at a glance: an empty-slot sign, or the magic level, banked points and achievements
/// of the slot record in a text. A text that is no valid slot shows as empty rather than failing.
/// </summary>
public abstract class SaveSlotSummary : Component
{
    public MagicLevelSimpleDisplayer? magicLevelDisplayer;
    public Text? magicPointText;
    public Text? achievementText;
    public SceneObject? emptyGroup;
    public SceneObject? saveDataGroup;

    /// <summary>Builds the summary from a slot text; true when it showed data.</summary>
    protected bool ShowJson(string json)
    {
        var data = json.Length == 0 ? null : SaveSystem.GetSaveDataFromJson(json);
        emptyGroup?.SetActive(data == null);
        saveDataGroup?.SetActive(data != null);
        if (data == null)
            return false;
        magicLevelDisplayer?.UpdateToPoint(data.totalMagicPoint);
        magicPointText?.SetText(data.totalMagicPoint.ToString(CultureInfo.InvariantCulture));
        // The whole list counts, hidden achievements included, as the slot's own count does.
        var total = GameManager.Instance?.AchievementManager?.AllAchievements.Count ?? 0;
        achievementText?.SetText(string.Format(CultureInfo.InvariantCulture, "{0} / {1}", data.completeAchievementCount, total));
        return true;
    }
}
