using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The detail window: a scrolling overlay of titled text windows that any part of the game opens by
/// posting <see cref="EventShowDtailText"/>. It holds the field's touch targets while open and closes
/// when the player taps its backdrop, or presses Esc or the back key while it is the newest window open.
/// </summary>
public sealed class DetailWindowController : Component, IEscapeWindow
{
    public const string SHOW_KEY = "Show";

    /// <summary>The backdrop; a tap on it closes the view.</summary>
    public SceneObject? background;

    /// <summary>Rebuilt a frame after showing, once the texts have their sizes.</summary>
    public RectTransform? mainLayout;

    /// <summary>The scrolled content, put back to its top on every show.</summary>
    public RectTransform? content;

    public DietailWindowComponent? windowTemplet;

    /// <summary>The line that tells how to close, kept after the last of the windows.</summary>
    public SceneObject? closeHint;

    public Animator? animatorController;

    /// <summary>
    /// The shown part, switched on with each show. Without an animator it is also switched off at a close;
    /// with one, its closing animation switches it off at its end.
    /// </summary>
    public SceneObject? windowRoot;

    [NonSerialized]
    readonly List<DietailWindowComponent> poolWindow = new();

    [NonSerialized]
    EventCallBack<EventShowDtailText>? onShow;

    [NonSerialized]
    Routine? fitRoutine;

    [NonSerialized]
    bool holdsLock;

    [NonSerialized]
    bool isOpen;

    public bool IsOpen => isOpen;

    public IReadOnlyList<DietailWindowComponent> PoolWindow => poolWindow;

    protected override void OnCreate()
    {
        animatorController ??= GetComponent<Animator>();
        windowTemplet?.SceneObject.SetActive(false);
        onShow = OnEventShowDetailString;
        EventCenter.RegisterEvent(onShow);
        if (background != null)
            EventTriggerRegister.RegisterTriggerEvent(background, PointerEventKind.PointerClick, OnClickClose);
    }

    protected override void OnDestroy()
    {
        if (onShow != null)
            EventCenter.UnregisterEvent(onShow);
        ReleaseLock();
    }

    public void OnEventShowDetailString(EventShowDtailText eventShowDtailText)
    {
        for (var i = 0; i < poolWindow.Count; i++)
            poolWindow[i].SceneObject.SetActive(false);
        var datas = eventShowDtailText.textDatas;
        if (datas != null)
            for (var i = 0; i < datas.Count; i++)
            {
                if (i >= poolWindow.Count && !NewWindow())
                    break;
                poolWindow[i].ShowWindow(datas[i]);
            }
        if (content != null)
            content.AnchoredPosition = Vector2.Zero;
        windowRoot?.SetActive(true);
        animatorController?.SetBool(SHOW_KEY, true);
        isOpen = true;
        GameManager.Instance?.SceneManager?.WindowOpened(this);
        // A help link inside the open window shows it again; it still holds one lock, which one tap releases.
        if (!holdsLock)
        {
            holdsLock = true;
            GameManager.Instance?.InteractiveUiManager.LockInteractive(this);
        }
        if (fitRoutine != null)
            StopRoutine(fitRoutine);
        if (SceneObject.ActiveInHierarchy)
            fitRoutine = StartRoutine(Fit());
    }

    IEnumerator Fit()
    {
        yield return null;
        fitRoutine = null;
        if (mainLayout != null)
            mainLayout.GetComponentInParent<Canvas>()?.Layout();
    }

    /// <summary>Makes one more window from the template.</summary>
    public bool NewWindow()
    {
        if (windowTemplet == null)
            return false;
        poolWindow.Add(SceneObject.Instantiate(windowTemplet, windowTemplet.Transform.Parent));
        closeHint?.Transform.SetAsLastSibling();
        return true;
    }

    public void OnClickClose(PointerEventData? pointerEventData)
    {
        if (fitRoutine != null)
        {
            StopRoutine(fitRoutine);
            fitRoutine = null;
        }
        isOpen = false;
        animatorController?.SetBool(SHOW_KEY, false);
        if (animatorController == null)
            windowRoot?.SetActive(false);
        GameManager.Instance?.SceneManager?.WindowClosed(this);
        ReleaseLock();
    }

    /// <summary>Esc closes the window as a tap on its backdrop does.</summary>
    public void ReciveEsc() => OnClickClose(null);

    public void ReciveBack() => OnClickClose(null);

    void ReleaseLock()
    {
        if (!holdsLock)
            return;
        holdsLock = false;
        GameManager.Instance?.InteractiveUiManager.UnlockInteractive(this);
    }
}
