using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Fades interface texts together and swaps their words behind a fade: out, new text (and a waiting
/// colour), back in. Without texts it reads alpha 0.
/// </summary>
public sealed class RichTextFader : Fader, ILanguageUpdater
{
    /// <summary>Texts drawn on the field.</summary>
    public List<FieldText> worldTexts = new();

    public List<Text> uiTexts = new();

    /// <summary>The face role the texts take in the current language.</summary>
    public FontType fontType = FontType.Content;

    [NonSerialized]
    public Color nextColor;

    [NonSerialized]
    public bool hasNextColor;

    [NonSerialized]
    bool registered;

    protected override void OnStart()
    {
        // Registered once, so that a change of language puts that language's face on the texts again.
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    /// <summary>Puts the current language's face of <see cref="fontType"/> on every text.</summary>
    public void OnUpdateLanguage()
    {
        var font = FaceOf(LanguageManager.Instance?.GetFontByType(fontType) ?? "", fontType);
        for (var i = 0; i < worldTexts.Count; i++)
            if (worldTexts[i] != null)
                worldTexts[i].font = font;
        for (var i = 0; i < uiTexts.Count; i++)
            if (uiTexts[i] != null)
                uiTexts[i].Font = font;
    }

    /// <summary>The shipped face at a language's font address, or the face of the kind when the address names none.</summary>
    static Font FaceOf(string address, FontType type)
    {
        foreach (var face in (ReadOnlySpan<Font>)[Fonts.Content, Fonts.Title, Fonts.Handwriting, Fonts.Chinese])
            if (face.address == address)
                return face;
        return Fonts.Get((FontKind)(int)type);
    }

    public override float GetAlpha()
    {
        if (worldTexts.Count > 0)
            return worldTexts[0] != null ? worldTexts[0].color.a : 0f;
        return uiTexts.Count > 0 && uiTexts[0] != null ? uiTexts[0].color.a : 0f;
    }

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        for (var i = 0; i < worldTexts.Count; i++)
            if (worldTexts[i] != null)
                worldTexts[i].color.a = alpha;
        for (var i = 0; i < uiTexts.Count; i++)
            if (uiTexts[i] != null)
                uiTexts[i].color.a = alpha;
    }

    /// <summary>Words of the first field text and of the first interface text.</summary>
    public void SetFirstText(string text)
    {
        if (worldTexts.Count > 0 && worldTexts[0] != null)
            worldTexts[0].SetText(text);
        if (uiTexts.Count > 0 && uiTexts[0] != null)
            uiTexts[0].SetText(text);
    }

    /// <summary>Takes the colour's red, green and blue on every text; each keeps its alpha.</summary>
    public void SetTextColor(Color color)
    {
        for (var i = 0; i < worldTexts.Count; i++)
        {
            var t = worldTexts[i];
            if (t != null)
                t.color = new Color(color.r, color.g, color.b, t.color.a);
        }
        for (var i = 0; i < uiTexts.Count; i++)
        {
            var t = uiTexts[i];
            if (t != null)
                t.color = new Color(color.r, color.g, color.b, t.color.a);
        }
    }

    /// <summary>An invisible text takes the colour now; a visible one at its next text switch.</summary>
    public void SetNextColor(Color color)
    {
        if (GetAlpha() == 0)
            SetTextColor(color);
        else
        {
            nextColor = color;
            hasNextColor = true;
        }
    }

    public void SwitchTextByFade(string text)
    {
        if (GetAlpha() > 0)
        {
            FadeTo(
                0,
                () =>
                {
                    if (hasNextColor)
                    {
                        SetTextColor(nextColor);
                        hasNextColor = false;
                    }
                    SetFirstText(text);
                    FadeTo(1);
                }
            );
        }
        else
        {
            SetFirstText(text);
            FadeTo(1);
        }
    }
}
