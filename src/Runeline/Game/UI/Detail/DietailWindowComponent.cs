/*
 * Fills one title and a list of rows from a DetailTextData, keeping rows in a pool where position
 * i always serves row i. ShowWindow hides the pooled rows, then shows, fills and styles as many as
 * the data has, cloning rowTemplate when the pool runs short. Each row manages its own columns in
 * the same way.
 */
using Engine;

namespace Runeline;

/// <summary>One titled window of the detail view, holding rows made on demand and reused.</summary>
public sealed class DietailWindowComponent : Component, ILanguageUpdater
{
    public Text? titleText;

    /// <summary>Template of a row, hidden itself.</summary>
    public FlexibleTextController? rowTemplate;

    public FontType titleFontType = FontType.Title;

    /// <summary>Font given to new rows; none keeps the row's own.</summary>
    public Font? currentFont;

    [NonSerialized]
    readonly List<FlexibleTextController> poolFlexibleText = new();

    public IReadOnlyList<FlexibleTextController> PoolFlexibleText => poolFlexibleText;

    protected override void OnCreate()
    {
        rowTemplate?.SceneObject.SetActive(false);
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (titleText.Exists())
            titleText!.fontKind = (FontKind)titleFontType;
    }

    public void ShowWindow(DetailTextData detialDatas)
    {
        SceneObject.SetActive(true);
        var rows = detialDatas.textList;
        if (rows == null || rows.Count == 0)
            return;
        if (titleText != null)
        {
            titleText.fontSize = detialDatas.titleSize;
            titleText.SetText(detialDatas.title);
        }
        // Rows left from a longer text must go: after five rows, a text of three reuses rows 0 to
        // 2 and leaves 3 and 4 hidden.
        for (var i = 0; i < poolFlexibleText.Count; i++)
            poolFlexibleText[i].SceneObject.SetActive(false);
        for (var i = 0; i < rows.Count; i++)
        {
            if (i >= poolFlexibleText.Count && !AddPool())
                return;
            var row = poolFlexibleText[i];
            row.SceneObject.SetActive(true);
            // Text comes before style, because SetText creates missing columns and SetContentStyle
            // reaches only columns already in the pool.
            row.SetText(rows[i]);
            row.SetContentStyle(detialDatas.textStyles);
            row.SetStyle(detialDatas.layoutStyle);
        }
    }

    /// <summary>Makes one more row from the template.</summary>
    public bool AddPool()
    {
        if (rowTemplate == null)
            return false;
        var copy = SceneObject.Instantiate(rowTemplate, rowTemplate.Transform.Parent);
        // A null font is ignored by the row.
        copy.SetFont(currentFont);
        poolFlexibleText.Add(copy);
        return true;
    }
}
