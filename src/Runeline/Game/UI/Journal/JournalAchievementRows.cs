using Engine;

namespace Runeline;

/// <summary>
/// The achievements tied to what a journal page shows in detail: one collapsed row each, rows made once
/// and reused from entry to entry, those beyond the entry's count put away. The rune page reads a row's
/// state before showing it; the bestiary shows and folds the row first and reads its state last.
/// </summary>
public static class JournalAchievementRows
{
    /// <summary>
    /// Fills <paramref name="rows"/> for <paramref name="related"/>, making rows from the template under the
    /// parent as needed; with <paramref name="stateLast"/> each row's state is read after it is shown and folded.
    /// </summary>
    public static void Fill(
        List<MagicPointAchievementObj> rows,
        List<AchievementSO> related,
        MagicPointAchievementObj template,
        Transform parent,
        bool stateLast = false
    )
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
            if (!stateLast)
                shown.UpdateAllState();
            shown.SetTypeActive(true);
            shown.SetExpandImmed(false);
            if (stateLast)
                shown.UpdateAllState();
        }
    }
}
