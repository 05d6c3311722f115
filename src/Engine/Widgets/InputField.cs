namespace Engine;

/// <summary>
/// A one-line text entry, such as a name or a code: pressed to take typing, edited with the usual keys,
/// ended with Enter or by pressing elsewhere. What the player types is shown as written, never read as
/// markup; a password field shows dots.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler
{
    public string text = "";

    /// <summary>Shows the typed text.</summary>
    public Text? textComponent;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int characterLimit;

    public InputContentType contentType = InputContentType.Standard;

    /// <summary>Called with the text after every edit.</summary>
    [NonSerialized]
    public readonly UiEvent<string> onValueChanged = new();

    /// <summary>Called with the text when editing ends.</summary>
    [NonSerialized]
    public readonly UiEvent<string> onEndEdit = new();

    [NonSerialized]
    int caret;

    [NonSerialized]
    bool focused;

    /// <summary>Colour of the typing mark.</summary>
    public Color caretColor = new(0.95f, 0.92f, 0.87f, 1);

    /// <summary>Width of the typing mark, interface units.</summary>
    public float caretWidth = 3f;

    [NonSerialized]
    Image? caretImage;

    public bool IsFocused => focused;

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (textComponent != null)
        {
            textComponent.richText = false;
            textComponent.wrap = false;
        }
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (focused)
            PointerSystem.Current?.Select(null);
    }

    void SetText(string value, bool notify)
    {
        value = Filter(value ?? "", int.MaxValue);
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == text)
            return;
        text = value;
        caret = Math.Min(caret, text.Length);
        Show();
        if (notify)
            onValueChanged.Invoke(text);
    }

    void Show()
    {
        if (textComponent != null)
            textComponent.SetText(contentType == InputContentType.Password ? new string('•', text.Length) : text);
        if (placeholder != null)
            placeholder.Enabled = text.Length == 0;
        PlaceCaret();
    }

    // The typing mark is a thin image made on first focus under the text, at the caret's character.
    void PlaceCaret()
    {
        if (textComponent == null)
            return;
        if (!focused)
        {
            if (caretImage != null)
                caretImage.Enabled = false;
            return;
        }
        if (!caretImage.Exists())
        {
            var o = new SceneObject("Caret", rectTransform: true);
            caretImage = o.AddComponent<Image>();
            caretImage.raycastTarget = false;
            var crt = caretImage.RectTransform;
            crt.anchorMin = crt.anchorMax = new System.Numerics.Vector2(0, 1);
            crt.pivot = new System.Numerics.Vector2(0.5f, 1);
            o.Spawn(textComponent.Transform);
        }
        caretImage.color = caretColor;
        caretImage.Enabled = true;
        var layout = textComponent.Layout;
        var glyphs = layout.Glyphs;
        float x = 0;
        float top = 0;
        if (layout.Lines.Count > 0)
            top = layout.Lines[0].top;
        else
        {
            var size = textComponent.RectTransform.Size;
            var vertical = (int)textComponent.alignment & 0xFF00;
            top =
                vertical == 512 ? -(size.Y - layout.LineHeight) / 2
                : vertical == 1024 ? -(size.Y - layout.LineHeight)
                : 0;
        }
        if (glyphs.Count > 0)
        {
            var g = glyphs[Math.Min(caret, glyphs.Count - 1)];
            x = caret < glyphs.Count ? g.x : g.x + g.advance;
        }
        var rt = caretImage.RectTransform;
        rt.SizeDelta = new System.Numerics.Vector2(caretWidth, layout.LineHeight);
        rt.AnchoredPosition = new System.Numerics.Vector2(x, top);
    }

    // The field answers clicks itself, so a click on it never reaches a click handler of a panel around it.
    public void OnPointerClick(PointerEventData e) { }

    public void OnSelect()
    {
        if (!IsInteractable())
            return;
        focused = true;
        caret = text.Length;
        PlaceCaret();
    }

    public void OnDeselect()
    {
        if (!focused)
            return;
        focused = false;
        PlaceCaret();
        onEndEdit.Invoke(text);
    }

    public void OnTextInput(ReadOnlySpan<char> typed, EditKeys keys)
    {
        if (!focused || !IsInteractable())
            return;
        var t = text;
        var c = Math.Clamp(caret, 0, t.Length);
        if ((keys & EditKeys.Backspace) != 0 && c > 0)
        {
            t = t.Remove(c - 1, 1);
            c--;
        }
        if ((keys & EditKeys.Delete) != 0 && c < t.Length)
            t = t.Remove(c, 1);
        if ((keys & EditKeys.Left) != 0)
            c = Math.Max(0, c - 1);
        if ((keys & EditKeys.Right) != 0)
            c = Math.Min(t.Length, c + 1);
        if ((keys & EditKeys.Home) != 0)
            c = 0;
        if ((keys & EditKeys.End) != 0)
            c = t.Length;
        if (typed.Length > 0)
        {
            var room = characterLimit > 0 ? characterLimit - t.Length : int.MaxValue;
            var add = Filter(typed.ToString(), room, t, c);
            t = t.Insert(c, add);
            c += add.Length;
        }
        caret = c;
        if (t != text)
        {
            text = t;
            Show();
            onValueChanged.Invoke(text);
        }
        else
            PlaceCaret();
        if ((keys & (EditKeys.Enter | EditKeys.Escape)) != 0)
            PointerSystem.Current?.Select(null);
    }

    // Keeps only what this field accepts: no control characters or line breaks in a one-line field,
    // digits (and one leading minus, one point) in number fields.
    string Filter(string s, int room, string existing = "", int at = 0)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        var hasPoint = existing.Contains('.');
        for (var i = 0; i < s.Length && sb.Length < room; i++)
        {
            var ch = s[i];
            if (char.IsControl(ch))
                continue;
            var ok = contentType switch
            {
                InputContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && at + sb.Length == 0 && !existing.Contains('-')),
                InputContentType.DecimalNumber => char.IsAsciiDigit(ch)
                    || (ch == '-' && at + sb.Length == 0 && !existing.Contains('-'))
                    || (ch == '.' && !hasPoint),
                InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
                _ => true,
            };
            if (!ok)
                continue;
            if (ch == '.')
                hasPoint = true;
            sb.Append(ch);
        }
        return sb.ToString();
    }
}

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,

    /// <summary>Any text, shown as dots.</summary>
    Password,
}
