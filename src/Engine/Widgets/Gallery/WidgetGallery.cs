/*
 * Assembles a whole control screen from plain objects, without a layout file. Build makes the
 * canvas root and a panel whose vertical layout stacks its children, then calls one Make helper
 * per control and keeps the returned component in a field. The helpers share Add, Stretch, Prefer
 * and Label for parenting, anchoring, preferred sizes and text. The tree is spawned only once it
 * is fully wired, and then laid out once, so callers receive finished parts. After that the
 * gallery itself changes only the click count and the button's label.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A screen that shows every interface control and text feature at once, built in code: headings in the
/// three faces, marked-up and Chinese paragraphs, a typewriter line, a button, grouped toggles, a slider,
/// a dropdown, a text field, a clipped scrolling list and filled images. Tests drive it without a
/// window; the desktop program can open it to look at the controls.
/// </summary>
public sealed class WidgetGallery
{
    public static readonly Color Ground = Color.FromHex("#0B0E1F");
    public static readonly Color Panel = Color.FromHex("#161B36");
    public static readonly Color Ink = Color.FromHex("#F2EBDD");
    public static readonly Color Quiet = Color.FromHex("#9AA0C3");
    public static readonly Color Gilt = Color.FromHex("#E3B964");

    /// <summary>
    /// Nests the tags on purpose: a link around an underline around a colour, and a link inside an
    /// underline inside a colour, so closing one tag must bring back the outer style.
    /// </summary>
    public const string RichLine =
        "A <color=#FF6B5E>red</color> rune, an <u>underlined</u> word, a <link=help_mana><u><color=#5EB8FF>mana well</color></u></link> "
        + "and <voffset=12px>raised</voffset> letters, nested: <color=#6FE3A1>green <u>and <link=help_orbit>orbit</link></u></color>.";

    /// <summary>
    /// Contains no spaces, so wrapping it cannot rely on gaps between words; the full-width
    /// punctuation and quotes are part of the sample.
    /// </summary>
    public const string ChineseLine = "星图上的符文在夜色中闪烁，反射的光球击碎了敌人的砖墙。（点击“法力”可以查看说明！）";

    /// <summary>
    /// The parts below are null until Build assigns them, so take an instance from Build rather
    /// than from the constructor.
    /// </summary>
    public SceneObject Root = null!;
    public Canvas Canvas = null!;
    public PointerSystem Pointer = null!;
    public Text Title = null!;
    public Text Rich = null!;
    public Text Chinese = null!;
    public Text Handwriting = null!;
    public Text Typewriter = null!;
    public Button Button = null!;
    public Image ButtonFace = null!;
    public Text ButtonLabel = null!;
    public Toggle ToggleA = null!;
    public Toggle ToggleB = null!;
    public ToggleGroup Group = null!;
    public Slider Slider = null!;
    public Dropdown Dropdown = null!;
    public InputField Field = null!;
    public ScrollView List = null!;
    public RectTransform ListContent = null!;
    /// <summary>
    /// The first of the seven filled images, a radial one showing a seventh of its circle.
    /// </summary>
    public Image Radial = null!;
    /// <summary>
    /// Button clicks since the gallery was built; OnClick raises it and shows it in the label.
    /// </summary>
    public int Clicks;

    /// <summary>Builds the gallery into the running scene and returns its parts.</summary>
    public static WidgetGallery Build()
    {
        var g = new WidgetGallery();
        var root = new SceneObject("Gallery", rectTransform: true);
        g.Root = root;
        g.Canvas = root.AddComponent<Canvas>();
        g.Pointer = root.AddComponent<PointerSystem>();
        // Added before the panel because later siblings are drawn over earlier ones. It ignores
        // the pointer, so it is only a backdrop.
        var ground = Add(root, "Ground").AddComponent<Image>();
        ground.color = Ground;
        ground.raycastTarget = false;
        Stretch(ground.RectTransform, 0);

        var panelObj = Add(root, "Panel");
        panelObj.AddComponent<Image>().color = Panel;
        Stretch((RectTransform)panelObj.Transform, 40);
        // The column takes over the width and height of its children, which is why the controls
        // below state a preferred height instead of a size.
        var column = panelObj.AddComponent<VerticalLayoutGroup>();
        column.paddingLeft = column.paddingRight = column.paddingTop = column.paddingBottom = 40;
        column.spacing = 24;
        column.controlChildWidth = column.controlChildHeight = true;
        column.childForceExpandWidth = true;

        g.Title = Label(panelObj, "Title", "Runeline: the spellbook's controls", FontKind.Title, 64, Gilt);
        g.Rich = Label(panelObj, "Rich", RichLine, FontKind.Content, 36, Ink);
        g.Chinese = Label(panelObj, "Chinese", ChineseLine, FontKind.Content, 36, Ink);
        g.Handwriting = Label(panelObj, "Handwriting", "Noted in the margin: the moon favours the patient.", FontKind.Handwriting, 44, Quiet);
        g.Typewriter = Label(panelObj, "Typewriter", "Letters appear <color=#E3B964>one by one</color> without moving.", FontKind.Content, 36, Ink);
        // The cut falls inside the second word, ahead of the colour tag, so the coloured words
        // start out hidden.
        g.Typewriter.maxVisibleCharacters = 12;

        // The row governs only the height of its children; the button and toggles bring their own
        // widths of 300 and 220.
        var row = Add(panelObj, "Row");
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 24;
        h.controlChildHeight = true;
        h.childForceExpandHeight = true;
        Prefer(row, -1, 90);

        var buttonObj = Add(row, "Button");
        ((RectTransform)buttonObj.Transform).Size = new Vector2(300, 90);
        var face = buttonObj.AddComponent<Image>();
        face.sprite = FrameSprite();
        // Image slices only when the sprite has a non-zero border, which FrameSprite sets;
        // otherwise the frame would stretch as one quad.
        face.type = ImageType.Sliced;
        g.ButtonFace = face;
        g.Button = buttonObj.AddComponent<Button>();
        g.ButtonLabel = Label(buttonObj, "Label", "Cast", FontKind.Title, 44, Ink);
        g.ButtonLabel.alignment = TextAlignment.Center;
        // The label covers the whole button, so it must let the pointer through to the face
        // beneath.
        g.ButtonLabel.raycastTarget = false;
        Stretch(g.ButtonLabel.RectTransform, 0);
        g.Button.onClick.AddListener(g.OnClick);

        // The group sits on the row itself and is handed to both toggles, of which only the first
        // starts on.
        g.Group = row.AddComponent<ToggleGroup>();
        g.ToggleA = MakeToggle(row, "Ember", g.Group, true);
        g.ToggleB = MakeToggle(row, "Frost", g.Group, false);

        g.Slider = MakeSlider(panelObj);
        g.Dropdown = MakeDropdown(panelObj);
        g.Field = MakeField(panelObj);
        (g.List, g.ListContent) = MakeList(panelObj);
        g.Radial = MakeImages(panelObj);

        // Spawning waits until everything is wired, since enabling can read those links:
        // Dropdown.OnEnable fills its caption from captionText and options.
        root.Spawn();
        // Lays out at once, so sizes and positions can be read as soon as Build returns.
        g.Canvas.Layout();
        return g;
    }

    void OnClick()
    {
        // Counted before the text is made, so the first click shows "Cast ×1".
        Clicks++;
        ButtonLabel.SetText("Cast ×" + Clicks);
    }

    /// <summary>A gilt frame around an ink-blue middle, 24 pixels with 6-pixel borders, for sliced images.</summary>
    public static Sprite FrameSprite()
    {
        const int n = 24;
        const int edge = 6;
        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            // Gilt covers columns and rows 0 to 5 and 18 to 23, leaving a 12 by 12 middle.
            var border = x < edge || y < edge || x >= n - edge || y >= n - edge;
            var c = border ? Gilt : Panel;
            // Four bytes per pixel, row after row: x = 1, y = 1 starts at (24 + 1) * 4 = 100.
            var i = (y * n + x) * 4;
            pixels[i] = (byte)(c.r * 255);
            pixels[i + 1] = (byte)(c.g * 255);
            pixels[i + 2] = (byte)(c.b * 255);
            pixels[i + 3] = 255;
        }
        var sprite = Sprite.Create(new Texture(n, n, pixels) { Name = "gallery frame" }, new Vector2(0.5f, 0.5f));
        // Must match the painted edge, so that slicing stretches only the middle. On the 300 by 90
        // button the corners stay 6 by 6 and the middle becomes 288 by 78.
        sprite.border = new Vector4(edge, edge, edge, edge);
        return sprite;
    }

    /// <summary>
    /// Creates a child under the parent without spawning it. Call order becomes sibling order, and
    /// so drawing order.
    /// </summary>
    static SceneObject Add(SceneObject parent, string name)
    {
        var o = new SceneObject(name, rectTransform: true);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>
    /// Pins the anchors to the parent's corners, so the size delta is a difference from the
    /// parent's size: a margin of 40 gives -80, 40 off each side. Callers may overwrite the delta
    /// afterwards for uneven insets.
    /// </summary>
    static void Stretch(RectTransform rt, float margin)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = new Vector2(-2 * margin, -2 * margin);
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Adds a new LayoutElement on each call, so call it once per object. Callers pass -1 as width
    /// where the panel's column is to decide it.
    /// </summary>
    static void Prefer(SceneObject o, float width, float height)
    {
        var e = o.AddComponent<LayoutElement>();
        e.preferredWidth = width;
        e.preferredHeight = height;
    }

    /// <summary>
    /// The text keeps taking the pointer, as graphics do by default; callers that lay it over a
    /// control switch that off.
    /// </summary>
    static Text Label(SceneObject parent, string name, string content, FontKind kind, float size, Color color)
    {
        var t = Add(parent, name).AddComponent<Text>();
        t.text = content;
        t.fontKind = kind;
        t.fontSize = size;
        t.color = color;
        return t;
    }

    static Toggle MakeToggle(SceneObject row, string name, ToggleGroup group, bool on)
    {
        var o = Add(row, name);
        ((RectTransform)o.Transform).Size = new Vector2(220, 90);
        var back = o.AddComponent<Image>();
        back.color = Ground;
        var check = Add(o, "Check").AddComponent<Image>();
        check.color = Gilt;
        check.raycastTarget = false;
        // Anchored to the middle of the left edge, so the tick keeps its size and place if the
        // toggle is resized.
        check.RectTransform.AnchorMin = new Vector2(0, 0.5f);
        check.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        check.RectTransform.Size = new Vector2(40, 40);
        check.RectTransform.AnchoredPosition = new Vector2(40, 0);
        var label = Label(o, "Label", name, FontKind.Content, 36, Ink);
        label.raycastTarget = false;
        label.alignment = TextAlignment.Left;
        Stretch(label.RectTransform, 0);
        // Replaces the even stretch. With a centred pivot, 90 less width and a shift of 45 move
        // only the left edge, leaving 130 of the 220 units for text beside the tick.
        label.RectTransform.SizeDelta = new Vector2(-90, 0);
        label.RectTransform.AnchoredPosition = new Vector2(45, 0);
        var t = o.AddComponent<Toggle>();
        t.targetGraphic = back;
        t.graphic = check;
        t.group = group;
        t.isOn = on;
        return t;
    }

    static Slider MakeSlider(SceneObject parent)
    {
        var o = Add(parent, "Slider");
        Prefer(o, -1, 60);
        o.AddComponent<Image>().color = Ground;
        var fill = Add(o, "Fill").AddComponent<Image>();
        fill.color = Gilt;
        // Fill and handle both ignore the pointer, so the background on the slider's own object
        // receives presses along the whole bar.
        fill.raycastTarget = false;
        Stretch(fill.RectTransform, 0);
        var handle = Add(o, "Handle").AddComponent<Image>();
        handle.color = Ink;
        handle.raycastTarget = false;
        handle.RectTransform.SizeDelta = new Vector2(30, 0);
        var s = o.AddComponent<Slider>();
        s.fillRect = fill.RectTransform;
        s.handleRect = handle.RectTransform;
        s.minValue = 0;
        s.maxValue = 10;
        s.wholeNumbers = true;
        // Four in a range of 0 to 10 places the slider at 40 percent.
        s.value = 4;
        return s;
    }

    static Dropdown MakeDropdown(SceneObject parent)
    {
        var o = Add(parent, "Dropdown");
        Prefer(o, -1, 80);
        o.AddComponent<Image>().color = Ground;
        // Starts empty because the dropdown writes the chosen option here when enabled, "Ember
        // school" at index 0.
        var caption = Label(o, "Caption", "", FontKind.Content, 36, Ink);
        caption.alignment = TextAlignment.Left;
        caption.raycastTarget = false;
        Stretch(caption.RectTransform, 0);
        caption.RectTransform.SizeDelta = new Vector2(-40, 0);

        var template = Add(o, "Template");
        var tr = (RectTransform)template.Transform;
        // Anchored to the dropdown's bottom edge with its pivot at the top, so the list hangs
        // below it. The 240 units hold three entries of 80; adding options calls for more height.
        tr.AnchorMin = new Vector2(0, 0);
        tr.AnchorMax = new Vector2(1, 0);
        tr.Pivot = new Vector2(0.5f, 1);
        tr.SizeDelta = new Vector2(0, 240);
        template.AddComponent<Image>().color = Panel;
        var lines = template.AddComponent<VerticalLayoutGroup>();
        lines.controlChildWidth = lines.controlChildHeight = true;
        lines.childForceExpandWidth = true;
        // Dropdown.Show finds this entry in the copied template by its name path, so it must stay
        // below the template under a name unique among its siblings.
        var item = Add(template, "Item");
        Prefer(item, -1, 80);
        var itemBack = item.AddComponent<Image>();
        itemBack.color = Panel;
        var mark = Add(item, "Mark").AddComponent<Image>();
        mark.color = Gilt;
        mark.raycastTarget = false;
        mark.RectTransform.AnchorMin = new Vector2(0, 0);
        mark.RectTransform.AnchorMax = new Vector2(0, 1);
        mark.RectTransform.SizeDelta = new Vector2(8, 0);
        mark.RectTransform.AnchoredPosition = new Vector2(4, 0);
        // Show writes each option into the first text below the entry, so a text added ahead of
        // this one would receive it instead.
        var itemLabel = Label(item, "Label", "", FontKind.Content, 36, Ink);
        itemLabel.alignment = TextAlignment.Left;
        itemLabel.raycastTarget = false;
        Stretch(itemLabel.RectTransform, 0);
        itemLabel.RectTransform.SizeDelta = new Vector2(-40, 0);
        var itemToggle = item.AddComponent<Toggle>();
        itemToggle.graphic = mark;
        // Kept inactive as a pattern only; Show copies it and activates the copy.
        template.SetActive(false);

        var d = o.AddComponent<Dropdown>();
        d.options.AddRange(new[] { "Ember school", "Frost school", "Verdant school" });
        d.captionText = caption;
        d.template = tr;
        d.itemTemplate = itemToggle;
        return d;
    }

    static InputField MakeField(SceneObject parent)
    {
        var o = Add(parent, "Field");
        Prefer(o, -1, 80);
        o.AddComponent<Image>().color = Ground;
        var shown = Label(o, "Text", "", FontKind.Content, 36, Ink);
        shown.alignment = TextAlignment.Left;
        shown.raycastTarget = false;
        Stretch(shown.RectTransform, 0);
        shown.RectTransform.SizeDelta = new Vector2(-40, 0);
        // Uses the same inset rectangle as the typed text, so the hint stands where the typing
        // will appear.
        var hint = Label(o, "Placeholder", "Name your spellbook", FontKind.Content, 36, Quiet);
        hint.alignment = TextAlignment.Left;
        hint.raycastTarget = false;
        Stretch(hint.RectTransform, 0);
        hint.RectTransform.SizeDelta = new Vector2(-40, 0);
        var f = o.AddComponent<InputField>();
        f.textComponent = shown;
        f.placeholder = hint;
        f.characterLimit = 24;
        return f;
    }

    static (ScrollView, RectTransform) MakeList(SceneObject parent)
    {
        var o = Add(parent, "List");
        Prefer(o, -1, 400);
        o.AddComponent<Image>().color = Ground;
        // Clips the entries to the list's 400 units, since the content grows far taller.
        o.AddComponent<Mask>();
        var view = o.AddComponent<ScrollView>();
        var content = Add(o, "Content");
        var cr = (RectTransform)content.Transform;
        // Fixed to the top edge with its pivot there, so added height extends downwards and the
        // first entry stays at the top. The width follows the list.
        cr.AnchorMin = new Vector2(0, 1);
        cr.AnchorMax = new Vector2(1, 1);
        cr.Pivot = new Vector2(0.5f, 1);
        cr.SizeDelta = new Vector2(0, 0);
        var lines = content.AddComponent<VerticalLayoutGroup>();
        lines.controlChildWidth = lines.controlChildHeight = true;
        lines.childForceExpandWidth = true;
        lines.spacing = 8;
        lines.paddingLeft = lines.paddingRight = 20;
        // Gives the content its height, which starts at 0: twenty lines plus 19 gaps of 8. The
        // scroll view needs that true length to know how far it can move.
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (var i = 1; i <= 20; i++)
        {
            var line = Label(content, "Entry " + i, $"Page {i} of the star atlas", FontKind.Content, 36, i % 2 == 0 ? Ink : Quiet);
            line.raycastTarget = true;
        }
        view.content = cr;
        return (view, cr);
    }

    static Image MakeImages(SceneObject parent)
    {
        var o = Add(parent, "Images");
        // Room for a single row of 110-unit cells. Seven cells and six gaps of 16 take 866 units;
        // a narrower panel would wrap them, and two rows need 236.
        Prefer(o, -1, 120);
        var grid = o.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(110, 110);
        grid.spacing = new Vector2(16, 16);
        Image? radial = null;
        for (var i = 0; i < 7; i++)
        {
            var img = Add(o, "Image " + i).AddComponent<Image>();
            img.color = i % 2 == 0 ? Gilt : Quiet;
            img.type = ImageType.Filled;
            // Images 0 to 2 fill radially, 3 and 4 horizontally, 5 and 6 vertically.
            img.fillMethod =
                i < 3 ? FillMethod.Radial360
                : i < 5 ? FillMethod.Horizontal
                : FillMethod.Vertical;
            // Rises from 1/7 to exactly full at the seventh image; the float divisor prevents
            // integer division, which would give 0 for the first six.
            img.fillAmount = (i + 1) / 7f;
            radial ??= img;
        }
        // Never null, because the loop runs seven times and its first pass sets it.
        return radial!;
    }
}
