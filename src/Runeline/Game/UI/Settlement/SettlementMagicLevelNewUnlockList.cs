/*
 * Holds a row's distinct items apart from the icons that show them. Adding or clearing changes
 * only the items; the screen follows at the next UpdateItemsIcon, which therefore comes last.
 */
using Engine;

namespace Runeline;

/// <summary>One row of the unlock window (gifts, schools, balls or runes): an icon for each item, made as needed and kept.</summary>
public sealed class SettlementMagicLevelNewUnlockList : Component
{
    public SettlementMagicLevelItemUi? simpleIcon;
    public RectTransform? listParent;

    [NonSerialized]
    readonly List<IIconItem> items = new();

    [NonSerialized]
    readonly List<SettlementMagicLevelItemUi> currentIcons = new();

    public IReadOnlyList<IIconItem> Items => items;
    public IReadOnlyList<SettlementMagicLevelItemUi> CurrentIcons => currentIcons;

    public void ClearItems() => items.Clear();

    public void AddItem(IIconItem item)
    {
        if (!items.Contains(item))
            items.Add(item);
    }

    public bool HaveItem() => items.Count > 0;

    public void UpdateItemsIcon()
    {
        // An empty row hides itself whole, so its icons keep their former items until the next
        // filling.
        if (items.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // Icons are only ever added: with 2 icons and 5 items, 3 copies are made; with 1 item
        // later, the other 4 icons receive null.
        while (currentIcons.Count < items.Count && simpleIcon != null)
        {
            var copy = SceneObject.Instantiate(simpleIcon.SceneObject, listParent ?? Transform);
            currentIcons.Add(copy.GetComponent<SettlementMagicLevelItemUi>()!);
        }
        for (var i = 0; i < currentIcons.Count; i++)
            currentIcons[i].SetItem(i < items.Count ? items[i] : null);
    }

    public void UpdateLayout() => SceneObject.GetComponentInParent<Canvas>()?.Layout();
}
