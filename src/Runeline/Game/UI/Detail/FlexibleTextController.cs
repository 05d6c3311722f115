/*
 * Lays out a list of strings as columns cloned from columnTemplate, with pool position i serving
 * string i. SetText must run first, since it adds the columns that SetContentStyle then sizes and
 * aligns. Font kind and font are applied both to pooled columns and, in AddPool, to new ones, so a
 * column looks the same whenever it was made.
 */
using System.Text;
using Engine;

namespace Runeline;

/// <summary>One row of the detail window: side-by-side text columns made on demand and reused.</summary>
public sealed class FlexibleTextController : Component, ILanguageUpdater
{
    public HorizontalLayoutGroup? horizontalLayoutGroup;

    /// <summary>Template of a column, hidden when the row wakes.</summary>
    public SceneObject? columnTemplate;

    public FontType fontType = FontType.Content;

    /// <summary>The template's text, source of the default size and alignment.</summary>
    public Text? defaultText;

    [NonSerialized]
    readonly List<SContentGroup> poolContent = new();

    [NonSerialized]
    Font? currentFont;

    [NonSerialized]
    StringBuilder? builder;

    public IReadOnlyList<SContentGroup> PoolContent => poolContent;

    protected override void OnCreate()
    {
        horizontalLayoutGroup ??= GetComponent<HorizontalLayoutGroup>();
        if (columnTemplate != null)
        {
            defaultText ??= columnTemplate.GetComponent<Text>();
            columnTemplate.SetActive(false);
        }
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
    }

    public void OnUpdateLanguage()
    {
        for (var i = 0; i < poolContent.Count; i++)
            if (poolContent[i].columnText.Exists())
                poolContent[i].columnText.fontKind = (FontKind)fontType;
    }

    /// <summary>Shows one column for each text, with the player's value keywords filled in.</summary>
    public void SetText(List<string> texts)
    {
        // Hiding all first drops surplus columns: after three texts, a call with two leaves column
        // 2 hidden but pooled for later.
        for (var i = 0; i < poolContent.Count; i++)
            poolContent[i].root.SetActive(false);
        for (var i = 0; i < texts.Count; i++)
        {
            if (i >= poolContent.Count && !AddPool())
                return;
            var column = poolContent[i];
            column.root.SetActive(true);
            // One builder serves every column, so it is cleared before each text. The keyword step
            // takes it by ref, so the result is read from sb, not from the field.
            var sb = builder ??= new StringBuilder();
            sb.Clear().Append(texts[i]);
            GameManager.Instance?.PlayerStatusManager?.ProcessValueKeyword(ref sb);
            column.columnText.SetText(sb.ToString());
        }
    }

    /// <summary>Column i takes style i; columns beyond the list keep the template's size and alignment.</summary>
    public void SetContentStyle(List<SContentStyle>? contentStyles)
    {
        // A null list counts as zero styles, so every column falls to the template's values. They
        // are written back each time because a reused column still carries its last style: with
        // three columns and one style, column 0 takes style 0 and columns 1 and 2 are reset.
        var count = contentStyles?.Count ?? 0;
        for (var i = 0; i < poolContent.Count; i++)
        {
            var text = poolContent[i].columnText;
            if (i < count)
            {
                text.fontSize = contentStyles![i].fontSize;
                text.alignment = contentStyles[i].alignment;
            }
            else if (defaultText != null)
            {
                text.fontSize = defaultText.fontSize;
                text.alignment = defaultText.alignment;
            }
        }
    }

    /// <summary>
    /// Overwrites all five values, so a default SLayoutStyle, as the single-text DetailTextData
    /// passes, sets padding and spacing to 0.
    /// </summary>
    public void SetStyle(SLayoutStyle layoutStyle)
    {
        var group = horizontalLayoutGroup;
        if (group == null)
            return;
        group.paddingLeft = layoutStyle.paddingLeft;
        group.paddingRight = layoutStyle.paddingRight;
        group.paddingTop = layoutStyle.paddingTop;
        group.paddingBottom = layoutStyle.paddingBottom;
        group.spacing = layoutStyle.spacing;
    }

    public void SetFont(Font? font)
    {
        if (font == null)
            return;
        // Remembered for columns made later: a window sets the font right after cloning a row,
        // before SetText has added its columns.
        currentFont = font;
        for (var i = 0; i < poolContent.Count; i++)
            poolContent[i].columnText.font = font;
    }

    /// <summary>Makes one more column from the template.</summary>
    public bool AddPool()
    {
        if (columnTemplate == null)
            return false;
        var copy = SceneObject.Instantiate(columnTemplate, columnTemplate.Transform.Parent);
        var text = copy.GetComponent<Text>();
        if (text == null)
            return false;
        text.fontKind = (FontKind)fontType;
        if (currentFont != null)
            text.font = currentFont;
        poolContent.Add(new SContentGroup { root = copy, columnText = text });
        return true;
    }
}
