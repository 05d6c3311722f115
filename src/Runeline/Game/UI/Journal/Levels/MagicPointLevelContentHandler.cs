/*
 * Fills the detail view with the reward given to SetItem and remembers it, so a language change
 * can rewrite the texts without help from the caller. The arrows hold no logic here: the page
 * browsing the list works out which neighbours exist and passes two flags.
 */
using Engine;

namespace Runeline;

/// <summary>One magic-level reward in detail: its name, what it grants, its seal, and arrows through its list.</summary>
public sealed class MagicPointLevelContentHandler : Component, ILanguageUpdater
{
    public Text? title;
    public Text? desc;
    public MagicPointItemDisplayUi? icon;
    public Button? leftButton;
    public Button? rightButton;

    [NonSerialized]
    MagicLevelItem? currentItem;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void SetItem(MagicLevelItem item)
    {
        // Null until the first SetItem; while it is, OnUpdateLanguage sets the fonts and writes no
        // text.
        currentItem = item;
        SetupText(item);
        icon?.SetItem(item);
    }

    public void SetupText(MagicLevelItem item)
    {
        title?.SetText(item.NameString());
        desc?.SetText(item.DetialString());
    }

    public void SetButtonInteractable(bool prev, bool next)
    {
        if (leftButton != null)
            leftButton.Interactable = prev;
        if (rightButton != null)
            rightButton.Interactable = next;
    }

    public void OnUpdateLanguage()
    {
        if (title.Exists())
            title.fontKind = FontKind.Title;
        if (desc.Exists())
            desc.fontKind = FontKind.Content;
        if (currentItem != null)
            SetupText(currentItem);
    }
}
