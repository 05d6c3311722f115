using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Opens and closes the small overlay windows: stacks of floating text windows beside bricks and effect
/// icons, the tutorial's drag hint, keyed dialogs, questions and warnings.
/// </summary>
public sealed class FloatingUiManager : ManagerBase
{
    /// <summary>Turns world points into screen points for window placement; the scene's main camera when unset.</summary>
    public Camera? mainCamera;

    public FloatingIcon? dragHint;

    /// <summary>Parent of every floating text window; window positions are local points in it.</summary>
    public RectTransform? floatingWindowRoot;

    /// <summary>The first window of a stack.</summary>
    public TextFloatingWindow? floatingWindow;

    /// <summary>The second and later windows of a stack.</summary>
    public TextFloatingWindow? subFloatingWindow;

    /// <summary>The first window when the caller asks for no hint.</summary>
    public TextFloatingWindow? noHintFloatingWindow;

    /// <summary>Interface units between the windows of a stack as they open.</summary>
    public float multiWindowSpace = 12f;

    /// <summary>Seconds of real time between the windows of a stack.</summary>
    public float multiWindowDelay = 0.1f;

    public QuestionWindowHandler? questionHandler;

    public WarningWindowHandler? warningWindowHandler;

    public DialogDisplayer? dialogWindows;

    /// <summary>The frame laid round a tapped brick while its windows are open; none when unset.</summary>
    public BrickBorderHandler? brickFrame;

    /// <summary>How much larger than the brick's touch area its frame is drawn.</summary>
    public float brickFrameMargin = 1.7f;

    [NonSerialized]
    InputHandler? inputHandler;

    [NonSerialized]
    FloatingIcon? currentDragHint;

    [NonSerialized]
    readonly List<TextFloatingWindow> currrentFloatingWindows = new();

    [NonSerialized]
    Routine? chainedOpening;

    [NonSerialized]
    Action<TextFloatingWindow>? onWindowDestroyed;

    [NonSerialized]
    BrickBorderHandler? currentBrickFrame;

    [NonSerialized]
    TextFloatingWindow? framedWindow;

    [NonSerialized]
    bool isShowingDialog;

    [NonSerialized]
    string currentDialogKey = "";

    [NonSerialized]
    int dialogIndex;

    [NonSerialized]
    Action? afterDialog;

    public bool IsShowingDialog => isShowingDialog;

    /// <summary>How many lines of the open dialog have been shown, the one on screen included.</summary>
    public int DialogLinesShown => dialogIndex;

    public IReadOnlyList<TextFloatingWindow> CurrentFloatingWindows => currrentFloatingWindows;

    public FloatingIcon? CurrentDragHint => currentDragHint.Exists() ? currentDragHint : null;

    /// <summary>The frame round the brick whose windows are open, if any.</summary>
    public BrickBorderHandler? CurrentBrickFrame => currentBrickFrame.Exists() ? currentBrickFrame : null;

    // ---- floating text windows ------------------------------------------------------------------

    public TextFloatingWindow? OpenFloatingWindows(List<FloatingWindowData> datas, Vector2 worldPos, Vector2 expandDir)
    {
        var camera = mainCamera ?? Camera.main;
        var screen = camera != null ? camera.WorldToScreenPoint(new Vector3(worldPos, 0)) : new Vector3(worldPos, 0);
        return OpenFloatingWindowsToScreenPosition(datas, worldPos, new Vector2(screen.X, screen.Y), expandDir, false);
    }

    /// <summary>Opens the first window at once and the rest one by one below it, in real time.</summary>
    public TextFloatingWindow? OpenFloatingWindowsToScreenPosition(
        List<FloatingWindowData> datas,
        Vector2 worldPos,
        Vector2 screenPos,
        Vector2 expandDir,
        bool noHint
    )
    {
        if (datas.Count == 0)
            return null;
        var p = ToRootPoint(screenPos);
        var direction = new Vector2(
            expandDir.X != 0 ? expandDir.X
                : worldPos.X > 0 ? -1
                : 1,
            expandDir.Y != 0 ? expandDir.Y
                : worldPos.Y > 0 ? -1
                : 1
        );
        var first = OpenFirstAt(datas[0].titleText, datas[0].descText, p, direction, noHint);
        if (first == null)
            return null;
        chainedOpening = StartRoutine(OpenChain(datas, first, p, direction));
        return first;
    }

    IEnumerator OpenChain(List<FloatingWindowData> datas, TextFloatingWindow first, Vector2 p, Vector2 direction)
    {
        // The records are copied so that the caller may reuse its list.
        var records = new List<FloatingWindowData>(datas);
        yield return Wait.UnscaledSeconds(multiWindowDelay);
        var last = first;
        for (var i = 1; ; i++)
        {
            if (!last.Exists())
                yield break;
            p.Y -= last.GetWindowSize().Y + multiWindowSpace;
            if (i >= records.Count)
                yield break;
            var next = OpenSubAt(records[i].titleText, records[i].descText, p, direction);
            if (next == null)
                yield break;
            next.SetFold(!records[i].defaultFoldExpand);
            last.NextWindow = next;
            last = next;
            yield return Wait.UnscaledSeconds(multiWindowDelay);
        }
    }

    public TextFloatingWindow? OpenFloatingWindow(string title, string desc, Vector2 screenPos, Vector2 expandDir, bool noHint) =>
        OpenFirstAt(title, desc, ToRootPoint(screenPos), expandDir, noHint);

    public TextFloatingWindow? OpenSubFloatingWindow(string title, string desc, Vector2 screenPos, Vector2 expandDir) =>
        OpenSubAt(title, desc, ToRootPoint(screenPos), expandDir);

    TextFloatingWindow? OpenFirstAt(string title, string desc, Vector2 local, Vector2 expandDir, bool noHint) =>
        Open(noHint ? noHintFloatingWindow : floatingWindow, title, desc, local, expandDir);

    TextFloatingWindow? OpenSubAt(string title, string desc, Vector2 local, Vector2 expandDir) =>
        Open(subFloatingWindow, title, desc, local, expandDir);

    TextFloatingWindow? Open(TextFloatingWindow? template, string title, string desc, Vector2 local, Vector2 expandDir)
    {
        if (template == null || floatingWindowRoot == null)
            return null;
        var window = template.NewWindow(title, desc, floatingWindowRoot, local);
        window.SetExpandDiction(expandDir);
        window.SetOnDestroy(onWindowDestroyed ??= FloatingWindowDestroyed);
        currrentFloatingWindows.Add(window);
        return window;
    }

    Vector2 ToRootPoint(Vector2 screenPos)
    {
        if (floatingWindowRoot == null)
            return screenPos;
        return Canvas.ScreenPointToLocal(floatingWindowRoot, screenPos, out var local) ? local : screenPos;
    }

    /// <summary>Closes every open window; they finish their closing by themselves.</summary>
    public void CloseAllFloatingWindows()
    {
        if (chainedOpening != null)
        {
            StopRoutine(chainedOpening);
            chainedOpening = null;
        }
        // The windows keep their links, so a stack stays together while it plays its closing. Closing may
        // destroy a window at once and report it; work on a copy of the list.
        var closing = currrentFloatingWindows.ToArray();
        currrentFloatingWindows.Clear();
        RemoveBrickFrame();
        for (var i = 0; i < closing.Length; i++)
            if (closing[i].Exists())
                closing[i].Close();
    }

    public void FloatingWindowDestroyed(TextFloatingWindow destroyedWindow)
    {
        currrentFloatingWindows.Remove(destroyedWindow);
        if (destroyedWindow == framedWindow)
            RemoveBrickFrame();
    }

    // ---- brick frame ------------------------------------------------------------------------------

    /// <summary>
    /// Frames a brick for as long as the window opened for it stays: the frame rides on the brick, so it
    /// moves, turns and goes with it, and is sized to the brick's touch area in the brick's own units.
    /// </summary>
    public void FrameBrick(TextFloatingWindow window, Transform brick, Vector2 size)
    {
        RemoveBrickFrame();
        if (brickFrame == null)
            return;
        currentBrickFrame = SceneObject.Instantiate(brickFrame, brick);
        currentBrickFrame.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        currentBrickFrame.SetSize(size * brickFrameMargin);
        framedWindow = window;
    }

    void RemoveBrickFrame()
    {
        if (currentBrickFrame.Exists())
            SceneObject.Destroy(currentBrickFrame.SceneObject);
        currentBrickFrame = null;
        framedWindow = null;
    }

    // ---- drag hint --------------------------------------------------------------------------------

    public void ShowDragHint(Vector3 from, Vector3 to)
    {
        StopDragHint();
        if (dragHint != null)
            currentDragHint = dragHint.NewHint(from, to);
    }

    public void StopDragHint()
    {
        if (currentDragHint.Exists())
            currentDragHint.EndHint();
        currentDragHint = null;
    }

    // ---- dialogs ----------------------------------------------------------------------------------

    /// <summary>
    /// Shows the lines "key0", "key1" and so on, one per tap, up to the first that is missing, then closes
    /// and runs <paramref name="afterDialogAction"/> once the box has closed. A key without line 0, or a
    /// scene without a dialog box, runs it at once.
    /// </summary>
    public void ShowDialog(string key, Action? afterDialogAction)
    {
        // The last dialog's box may still be fading out: its action comes first, as after a finished close.
        dialogWindows?.FinishClosing();
        // The finger that led here is not the first tap.
        (inputHandler ??= new InputHandler()).Reset(true);
        isShowingDialog = true;
        currentDialogKey = key;
        afterDialog = afterDialogAction;
        dialogIndex = 0;
        NextDialog();
    }

    public void NextDialog()
    {
        var lineKey = currentDialogKey + dialogIndex.ToString(CultureInfo.InvariantCulture);
        var language = LanguageManager.Instance;
        if (language == null || !language.ContainKey(lineKey) || dialogWindows == null)
        {
            if (dialogIndex == 0 && (dialogWindows == null || !dialogWindows.SceneObject.ActiveSelf))
            {
                // Nothing was shown, so no closing animation will report the end.
                isShowingDialog = false;
                var action = afterDialog;
                afterDialog = null;
                action?.Invoke();
                return;
            }
            CloseDialog();
            return;
        }
        dialogIndex++;
        dialogWindows.ShowText(language.GetString(lineKey, false, false));
    }

    public void CloseDialog()
    {
        isShowingDialog = false;
        var action = afterDialog;
        afterDialog = null;
        if (dialogWindows != null)
            dialogWindows.CloseDislog(action);
        else
            action?.Invoke();
    }

    protected override void Update()
    {
        if (!isShowingDialog || dialogWindows == null)
            return;
        var touch = (inputHandler ??= new InputHandler()).GenerateTouchInfo();
        if (!touch.IsTouchDown)
            return;
        if (dialogWindows.ShowingText)
            dialogWindows.CompleteCurrentText();
        else
            NextDialog();
    }

    // ---- questions and warnings -------------------------------------------------------------------

    public void ShowQuestionWindow(QuestionWindowData data) => questionHandler?.ShowQuestion(data);

    /// <summary>Shows a warning in the menu or a pause; in any other state it is dropped.</summary>
    public void ShowWarningWindow(string title, string desc)
    {
        if (CanShowWarning)
            warningWindowHandler?.ShowWindow(title, desc);
    }

    /// <summary>Whether a warning shown now would be seen: the window exists and the menu or a pause is up.</summary>
    public bool CanShowWarning
    {
        get
        {
            var state = GameStateMechineSystem.Exists ? GameStateMechineSystem.Instance.CurrentGameState : null;
            return warningWindowHandler != null && (state is MenuGameFlowState || state is PauseBaseGameFlowState);
        }
    }
}
