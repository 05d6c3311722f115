/*
 * Drives the detail window through its two entrances, a posted EventShowDtailText and a help term
 * opened by ShowHelpStringDetail, and reads the result from its pools. Detail builds the nested
 * templates and spawns the window under the running game; a test then sends a request and inspects
 * windows, rows and columns through Shown and Texts. Pooled objects stay in their lists when a
 * smaller request hides them, so both helpers go by the active flag and not by list length. An
 * open window also locks the field, and the help test follows that lock until the backdrop is
 * tapped.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Tutorial;

namespace Runeline.Tests.Game.UI;

public class DetailWindowTests : IDisposable
{
    public DetailWindowTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    static SceneObject Child(string name, Transform parent)
    {
        var o = new SceneObject(name, rectTransform: true);
        o.Transform.SetParent(parent, false);
        return o;
    }

    /// <summary>The detail window built as the shipped template is: a panel template holding a row template holding a column template.</summary>
    static DetailWindowController Detail(GameManager game)
    {
        // The references are filled in before Spawn, so the controller has its root, backdrop,
        // content and templates by the time it enters the scene.
        var root = new SceneObject("Detail Window", rectTransform: true);
        var detail = root.AddComponent<DetailWindowController>();
        var shown = Child("Root", root.Transform);
        detail.windowRoot = shown;
        detail.background = Child("Backdrop", shown.Transform);
        detail.background.AddComponent<Image>();
        var content = Child("Content", shown.Transform);
        detail.content = (RectTransform)content.Transform;
        var panel = Child("Panel", content.Transform);
        var window = panel.AddComponent<DietailWindowComponent>();
        window.titleText = Child("Title", panel.Transform).AddComponent<Text>();
        var row = Child("Row", panel.Transform);
        row.AddComponent<HorizontalLayoutGroup>();
        var flexible = row.AddComponent<FlexibleTextController>();
        var column = Child("Column", row.Transform);
        var text = column.AddComponent<Text>();
        // Size 33 and centred alignment match none of the styles the test requests, so a column
        // that keeps the template's look can be told from a styled one.
        text.fontSize = 33;
        text.alignment = TextAlignment.Center;
        flexible.columnTemplate = column;
        window.rowTemplate = flexible;
        detail.windowTemplet = window;
        root.Transform.SetParent(game.Transform, false);
        root.Spawn();
        return detail;
    }

    /// <summary>
    /// Returns the words of the visible columns from left to right, leaving out pooled columns that
    /// an earlier, wider row may have left hidden.
    /// </summary>
    static List<string> Texts(FlexibleTextController row)
    {
        var texts = new List<string>();
        foreach (var column in row.PoolContent)
            if (column.root.ActiveSelf)
                texts.Add(column.columnText.text);
        return texts;
    }

    /// <summary>
    /// Counts components whose own object is active; a hidden parent does not lower the count,
    /// because ActiveSelf ignores ancestors.
    /// </summary>
    static int Shown<T>(IReadOnlyList<T> list)
        where T : Component
    {
        var n = 0;
        foreach (var c in list)
            if (c.SceneObject.ActiveSelf)
                n++;
        return n;
    }

    [Fact]
    public void Windows_rows_and_columns_follow_the_request_and_are_reused_by_the_next()
    {
        var game = TutorialField.Start();
        var detail = Detail(game);
        // The rows differ in length, three columns and two, so the second must not show a leftover
        // third column.
        var rows = new List<List<string>>
        {
            new() { "Mana", "40", "+5" },
            new() { "Cores", "2" },
        };
        // Two styles for up to three columns: the third column of the first row has none and is
        // expected to fall back to the template.
        var styles = new List<SContentStyle> { new(44), new(36, TextAlignment.Right) };
        EventCenter.PostEvent(
            new EventShowDtailText(
                new List<DetailTextData>
                {
                    new("Status", rows, 60, styles, new SLayoutStyle(10, 10, 4, 4, 18)),
                    new("Second", "one line", 50, new SContentStyle(40)),
                    new("Third", "another", 50, new SContentStyle(40)),
                }
            )
        );

        Assert.True(detail.IsOpen);
        Assert.Equal(3, Shown(detail.PoolWindow));
        var first = detail.PoolWindow[0];
        Assert.Equal("Status", first.titleText!.text);
        Assert.Equal(60, first.titleText.fontSize);
        var row = first.PoolFlexibleText[0];
        Assert.Equal(new[] { "Mana", "40", "+5" }, Texts(row));
        Assert.Equal(new[] { "Cores", "2" }, Texts(first.PoolFlexibleText[1]));
        var columns = row.PoolContent;
        // The first style names only a size, and the column comes out top left, not centred like
        // the template; the style's own default alignment wins.
        Assert.Equal((44f, TextAlignment.TopLeft), (columns[0].columnText.fontSize, columns[0].columnText.alignment));
        Assert.Equal((36f, TextAlignment.Right), (columns[1].columnText.fontSize, columns[1].columnText.alignment));
        Assert.Equal((33f, TextAlignment.Center), (columns[2].columnText.fontSize, columns[2].columnText.alignment));
        Assert.Equal(18, row.horizontalLayoutGroup!.spacing);
        Assert.Equal(10, row.horizontalLayoutGroup.paddingLeft);

        // A request for one window with one row after one for three: two windows and the spare row
        // have to be hidden, while the pool keeps its three entries and the first is used again.
        EventCenter.PostEvent(new EventShowDtailText("Only", "one", 50, new SContentStyle(40)));
        Assert.Equal(1, Shown(detail.PoolWindow));
        Assert.Equal(3, detail.PoolWindow.Count);
        Assert.Same(first, detail.PoolWindow[0]);
        Assert.Equal(new[] { "one" }, Texts(first.PoolFlexibleText[0]));
        Assert.Equal(1, Shown(first.PoolFlexibleText));
    }

    [Fact]
    public void A_help_term_opens_every_term_its_words_link_to_once_and_one_tap_closes_it_all()
    {
        // The terms form a loop, help_a to help_b and back, so following links without remembering
        // opened terms would not end. Only help_b has a _title entry, which is preferred over its
        // plain name.
        var game = TutorialField.Start(
            null,
            ("help_a", "Alpha"),
            ("help_a_desc", "Binds ${help_b} and ${help_c}."),
            ("help_b", "Beta"),
            ("help_b_title", "Beta the bright"),
            ("help_b_desc", "Leads back to ${help_a}."),
            ("help_c", "Gamma"),
            ("help_c_desc", "Plain.")
        );
        var detail = Detail(game);
        var links = new SceneObject("Words", rectTransform: true).AddComponent<ShowHelpStringDetail>();

        links.ShowHelp("help_a");

        Assert.Equal(3, Shown(detail.PoolWindow));
        Assert.Equal("Alpha", detail.PoolWindow[0].titleText!.text);
        Assert.Equal("Beta the bright", detail.PoolWindow[1].titleText!.text);
        Assert.Equal("Gamma", detail.PoolWindow[2].titleText!.text);
        // Looks only for the words ahead of the link, leaving open how the link itself is
        // rendered.
        Assert.Contains("Leads back to", Texts(detail.PoolWindow[1].PoolFlexibleText[0])[0]);

        // A link inside the open window shows it again; the single tap on the backdrop must still free the field.
        links.ShowHelp("help_b");
        // Starting from help_b the links lead to help_a and from there to help_c, so the count is
        // three again with Beta now first.
        Assert.Equal(3, Shown(detail.PoolWindow));
        Assert.Equal("Beta the bright", detail.PoolWindow[0].titleText!.text);
        Assert.Single(game.interactiveUiManager.LockSources);
        // Detail gives the backdrop only an Image and no EventTrigger; if none is present by now,
        // this line throws instead of closing the window.
        detail.background!.GetComponent<EventTrigger>()!.OnPointerClick(new PointerEventData());
        Assert.False(game.interactiveUiManager.IsLock);
        Assert.False(detail.windowRoot!.ActiveSelf);
    }
}
