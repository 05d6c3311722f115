using Engine;

namespace Runeline;

/// <summary>
/// A window of the settlement that lists what the run opened: it shows only when there is something in it,
/// opens and closes by its animator's bool, and tells the settlement when it has gone.
/// </summary>
public abstract class SettlementUnlockWindow : Component
{
    public const string WINDOW_SHOW_KEY = "_IsShow";

    public Animator? animator;
    public CanvasGroup? canvasGroup;

    [NonSerialized]
    Action? onClose;

    public void SetOnClose(Action action) => onClose = action;

    public abstract bool HasNewItem();

    /// <summary>Lays out what the window lists before it opens.</summary>
    protected virtual void LayOutLists() { }

    public void ShowWindow()
    {
        if (!HasNewItem())
            return;
        SceneObject.SetActive(true);
        animator?.SetBool(WINDOW_SHOW_KEY, true);
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
        LayOutLists();
        SceneObject.GetComponentInParent<Canvas>()?.Layout();
    }

    /// <summary>
    /// The window's close button: starts the closing animation. A close that comes before the opening has
    /// begun (a second tap on the Close of the window before, in the frame this one shows) ends the window
    /// at once: its animator would stay in its hidden state for good, and the unseen window would hold every
    /// touch of the settlement.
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
