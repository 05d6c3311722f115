using Engine;

namespace Runeline;

/// <summary>The settlement's window of what the new magic levels opened: gifts, schools, balls and runes, one row each.</summary>
public sealed class SettlementMagicLevelNewUnlockHandler : Component
{
    public const string WINDOW_SHOW_KEY = "_IsShow";

    public SettlementMagicLevelNewUnlockList? newFuncList;
    public SettlementMagicLevelNewUnlockList? newSchoolList;
    public SettlementMagicLevelNewUnlockList? newBallList;
    public SettlementMagicLevelNewUnlockList? newRuneList;
    public RectTransform? windowTransform;
    public Animator? animator;
    public CanvasGroup? canvasGroup;

    [NonSerialized]
    Action? onClose;

    public void SetOnClose(Action action) => onClose = action;

    public void SetItemList(List<MagicLevelItem> itemList)
    {
        newFuncList?.ClearItems();
        newSchoolList?.ClearItems();
        newBallList?.ClearItems();
        foreach (var item in itemList)
        {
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

    public bool HasNewItem() =>
        (newFuncList?.HaveItem() ?? false)
        || (newSchoolList?.HaveItem() ?? false)
        || (newBallList?.HaveItem() ?? false)
        || (newRuneList?.HaveItem() ?? false);

    public void ShowWindow()
    {
        if (!HasNewItem())
            return;
        SceneObject.SetActive(true);
        animator?.SetBool(WINDOW_SHOW_KEY, true);
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
        newFuncList?.UpdateLayout();
        newSchoolList?.UpdateLayout();
        newBallList?.UpdateLayout();
        newRuneList?.UpdateLayout();
        SceneObject.GetComponentInParent<Canvas>()?.Layout();
    }

    /// <summary>
    /// The window's close button: starts the closing animation. A close that comes before the opening has begun (a second tap on the
    /// Close of the window before, in the frame this one shows) ends the window at once: its animator would
    /// stay in its hidden state for good, and the unseen window would hold every touch of the settlement.
    /// </summary>
    public void CloseWindow()
    {
        if (SceneObject.ActiveInHierarchy && !WindowAnimation.HasBegun(animator))
        {
            OnCloseAnimEnd();
            return;
        }
        animator?.SetBool(WINDOW_SHOW_KEY, false);
    }

    /// <summary>Called by the end of the closing animation.</summary>
    public void OnCloseAnimEnd()
    {
        SceneObject.SetActive(false);
        onClose?.Invoke();
    }
}
