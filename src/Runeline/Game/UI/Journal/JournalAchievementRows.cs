using Engine;

namespace Runeline;

/// <summary>
/// The achievements tied to what a journal page shows in detail: one collapsed row each, rows made once
/// and reused from entry to entry, those beyond the entry's count put away.
/// </summary>
public static class JournalAchievementRows
{
    /// <summary>Fills <paramref name="rows"/> for <paramref name="related"/>, making rows from the template under the parent as needed.</summary>
    public static void Fill(List<MagicPointAchievementObj> rows, List<AchievementSO> related, MagicPointAchievementObj template, Transform parent)
    {
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetTypeActive(false);
        for (var i = 0; i < related.Count; i++)
        {
            while (rows.Count < i + 1)
            {
                var row = SceneObject.Instantiate(template, parent);
                row.SetActiveWithoutCheckState();
                row.SetTypeActive(false);
                rows.Add(row);
            }
            var shown = rows[i];
            shown.SetAchievement(related[i]);
            shown.UpdateAllState();
            shown.SetTypeActive(true);
            shown.SetExpandImmed(false);
        }
    }
}
