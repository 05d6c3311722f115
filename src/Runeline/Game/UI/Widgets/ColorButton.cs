/*
 * Paints a button from a ColorButtonData, and registers with the language manager at start so that
 * the label's font kind is set again through OnUpdateLanguage.
 */
using Engine;

namespace Runeline;

/// <summary>A button whose background, label colour and label are set by the window that shows it.</summary>
public sealed class ColorButton : Component, ILanguageUpdater
{
    public Image? buttonBackground;

    public Text? text;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void SetButton(ColorButtonData data)
    {
        if (buttonBackground != null)
            buttonBackground.Color = data.bgColor;
        if (text != null)
        {
            text.Color = data.textColor;
            // A null key becomes an empty string; with no language manager the key itself is
            // shown.
            text.SetText(LanguageManager.Instance?.GetString(data.buttonText ?? "", true, false) ?? data.buttonText ?? "");
        }
    }

    public void OnUpdateLanguage()
    {
        if (text.Exists())
            text.fontKind = FontKind.Content;
    }
}
