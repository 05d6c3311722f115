using Engine;

namespace Runeline;

/// <summary>
/// A fixed text of a screen given by its key: it shows the key's text in the current language, in that
/// language's face of its kind, and again whenever the language changes. A help string holds references
/// ("${key}") that are expanded with their links and colours.
/// </summary>
public sealed class ReplaceText : Component, ILanguageUpdater
{
    public Text? text;
    public string key = "";
    public FontType textType = FontType.Content;
    public bool isHelpString;

    [NonSerialized]
    bool registered;

    Text? Target => text.Exists() ? text : GetComponent<Text>();

    protected override void OnStart()
    {
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        var target = Target;
        if (target == null)
            return;
        var lm = LanguageManager.Instance;
        target.Font = FaceOf(lm?.GetFontByType(textType) ?? "", textType);
        if (key.Length == 0)
            return;
        if (lm == null)
            target.SetText(key);
        else if (isHelpString)
            target.SetText(lm.ParserString(key, true, true));
        else
            // A help entry's own text written out on a screen is read there, as the help window shows it,
            // and not drawn as a link to itself.
            target.SetText(lm.GetString(key, !key.StartsWith(LanguageManager.HELP_PREFIX, StringComparison.Ordinal), false));
    }

    /// <summary>The shipped face at a content address, or the face of the kind when the address names none.</summary>
    static Font FaceOf(string address, FontType type)
    {
        foreach (var face in (ReadOnlySpan<Font>)[Fonts.Content, Fonts.Title, Fonts.Handwriting, Fonts.Chinese])
            if (face.address == address)
                return face;
        return Fonts.Get((FontKind)(int)type);
    }
}
