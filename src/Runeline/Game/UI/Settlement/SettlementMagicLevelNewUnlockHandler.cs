/*
 * Sorts unlocked items by type into rows, each of which keeps its own items and icons. SetItemList
 * refills the gift, school and ball rows, and SetUnlockRunes the rune row, so neither call
 * disturbs the other's content. Both belong before the inherited ShowWindow, which returns without
 * opening if HasNewItem finds every row empty, and otherwise has LayOutLists arrange the rows. A
 * row left unassigned is skipped and counts as empty.
 */
using Engine;

namespace Runeline;

/// <summary>The settlement's window of what the new magic levels opened: gifts, schools, balls and runes, one row each.</summary>
public sealed class SettlementMagicLevelNewUnlockHandler : SettlementUnlockWindow
{
    public SettlementMagicLevelNewUnlockList? newFuncList;
    public SettlementMagicLevelNewUnlockList? newSchoolList;
    public SettlementMagicLevelNewUnlockList? newBallList;
    public SettlementMagicLevelNewUnlockList? newRuneList;
    public RectTransform? windowTransform;

    public void SetItemList(List<MagicLevelItem> itemList)
    {
        newFuncList?.ClearItems();
        newSchoolList?.ClearItems();
        newBallList?.ClearItems();
        foreach (var item in itemList)
        {
            // An item of none of these three kinds is dropped without a word.
            switch (item)
            {
                case MagicLevelAttributeValueItem:
                    newFuncList?.AddItem(item);
                    break;
                case MagicLevelBallItem:
                    newBallList?.AddItem(item);
                    break;
                case MagicLevelSchoolItem:
                    newSchoolList?.AddItem(item);
                    break;
            }
        }
        // Rows that received nothing are refreshed too, because the refresh is what hides an
        // emptied row.
        newFuncList?.UpdateItemsIcon();
        newSchoolList?.UpdateItemsIcon();
        newBallList?.UpdateItemsIcon();
    }

    public void SetUnlockRunes(List<ArtifactSO> artifacts)
    {
        if (newRuneList == null)
            return;
        newRuneList.ClearItems();
        foreach (var rune in artifacts)
            newRuneList.AddItem(rune);
        newRuneList.UpdateItemsIcon();
    }

    public override bool HasNewItem() =>
        (newFuncList?.HaveItem() ?? false)
        || (newSchoolList?.HaveItem() ?? false)
        || (newBallList?.HaveItem() ?? false)
        || (newRuneList?.HaveItem() ?? false);

    protected override void LayOutLists()
    {
        newFuncList?.UpdateLayout();
        newSchoolList?.UpdateLayout();
        newBallList?.UpdateLayout();
        newRuneList?.UpdateLayout();
    }
}
