using System.Numerics;
using Engine;
using Runeline;

namespace Workshop.Fuzz;

/// <summary>
/// Finds the way back to the menu from wherever the game stands, as a player who wants to stop would: reads
/// and closes what is open, steps back, pauses with Esc and gives the run up, and leaves the settlement. It
/// presses only what is shown and reachable, through the input queue.
/// </summary>
sealed class WayHome(Action<int> frames, Random hand)
{
    /// <summary>Moves a player is given to get home before the state counts as a dead end.</summary>
    public int maxMoves = 160;

    /// <summary>Buttons that lead out, by the order a player looking for the way home would try them.</summary>
    static readonly string[] Ways =
    [
        "Pause screen/Give up menu/Confirm",
        "Pause screen/Panel/Give up",
        "Settlement/Unlock window/Panel/Close",
        "Settlement/Achievement window/Panel/Close",
        "Settlement/Buttons/Leave",
        "Change of ball/Confirm",
    ];

    /// <summary>Names of the buttons that close a window or step back one level.</summary>
    static readonly HashSet<string> BackNames = ["Close", "Back", "Cancel", "Done"];

    readonly List<(Selectable control, Vector2 at)> controls = new();
    string? fault;

    /// <summary>True when the menu is up with nothing over its Begin button, and no window opening over it that would hold it still.</summary>
    public static bool AtMenu() =>
        ScreenReader.State is MenuGameFlowState
        && GameManager.Instance?.SceneManager is { HasOpenOverlay: false }
        && ScreenReader.Pressable(ScreenReader.Shown("Menu/Start")) != null;

    /// <summary>Walks home; the moves it made, in words, or null when it got there.</summary>
    public string? Walk(List<string> trail)
    {
        trail.Clear();
        fault = null;
        for (var move = 0; move < maxMoves; move++)
        {
            if (AtMenu())
                return null;
            trail.Add(Move());
            if (trail.Count > 12)
                trail.RemoveAt(0);
            if (fault != null)
                return fault;
        }
        return AtMenu() ? null : "no way back to the menu";
    }

    string Move()
    {
        var state = ScreenReader.StateName;
        foreach (var way in Ways)
            if (Press(way))
                return $"{state}: {way}";
        if (ScreenReader.Shown("Dialog Box") != null)
        {
            Click(new Vector2(Screen.width * 0.5f, Screen.height * 0.1f), 20);
            return $"{state}: tap the dialog on";
        }
        if (ScreenReader.Shown("Question Window/Backdrop") != null)
        {
            var side = hand.Next(2) == 0 ? "Left" : "Right";
            if (Press($"Question Window/Backdrop/Panel/{side}"))
                return $"{state}: answer the question {side}";
        }
        if (
            ScreenReader.Shown("Tutorial Window/Backdrop") != null
            && (Press("Tutorial Window/Backdrop/Page/Close") || Press("Tutorial Window/Backdrop/Page/Next"))
        )
            return $"{state}: page through the lesson";
        if (ScreenReader.Shown("Detail Window/Root/Backdrop") is { } dim)
        {
            // The dimmed backdrop closes the window; its middle lies under the text, its top edge does not.
            var edge = new Vector2(Screen.width * 0.5f, Screen.height * 0.02f);
            if (ScreenReader.TopmostIsWithin(edge, dim))
            {
                Click(edge, 30);
                return $"{state}: close the detail";
            }
        }
        if (PressBack())
            return $"{state}: back";
        switch (ScreenReader.State)
        {
            case UpgradeGameFlowState when PassOffer():
                return $"{state}: pass the offer";
            case SelectEnviGameFlowState or ContinueCheckGameFlowState or ResumeTempSaveGameFlowState or GameCompleteGameFlowState when Travel():
                return $"{state}: travel";
            case TutorialPauseGameFlowState when FollowHint():
                return $"{state}: follow the lesson";
            case LaunchingBallGameFlowState or MainGameFlowState when GameManager.Instance?.SceneManager is { HasOpenOverlay: false }:
                var before = ScreenReader.State;
                Escape();
                // Nothing lies over the battle, so the key is the flow's: it pauses.
                if (ScreenReader.State == before)
                    fault =
                        $"Esc did not pause the battle in {state} (Esc taken by {GameManager.Instance?.SceneManager.headOffScenes.Count ?? 0} screens, time scale {Engine.Time.timeScale})";
                return $"{state}: Esc";
            case LaunchingBallGameFlowState
            or MainGameFlowState
            or PauseBaseGameFlowState
            or UpgradeGameFlowState
            or SelectEnviGameFlowState
            or ChangeBallGameFlowState
            or SettingGameFlowState:
                Escape();
                return $"{state}: Esc";
            case MenuGameFlowState:
                Escape();
                return $"{state}: Esc";
        }
        frames(20);
        return $"{state}: wait";
    }

    /// <summary>Clicks a shown, reachable object at its middle and lets the screen answer.</summary>
    bool Press(string path)
    {
        if (ScreenReader.Pressable(ScreenReader.Shown(path)) is not { } at)
            return false;
        Click(at, 30);
        return true;
    }

    /// <summary>The first shown, reachable button that closes or goes back.</summary>
    bool PressBack()
    {
        ScreenReader.Controls(controls);
        foreach (var (control, at) in controls)
            if (BackNames.Contains(control.SceneObject.Name) && ScreenReader.TopmostIsWithin(at, control.SceneObject))
            {
                Click(at, 30);
                return true;
            }
        return false;
    }

    void Click(Vector2 at, int settle)
    {
        InputQueue.MouseMove(at);
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        frames(1);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        frames(settle);
    }

    void Escape()
    {
        InputQueue.KeyDown(Key.Escape);
        frames(1);
        InputQueue.KeyUp(Key.Escape);
        frames(30);
    }

    /// <summary>Drags the coin token onto the place that passes the offer.</summary>
    bool PassOffer()
    {
        var row = Field("Rune board/Offer row")?.GetComponent<UpgradeArtifactListUi>();
        if (row?.AdditionalUi is not { } token || Field("Rune board/Board places/Pass") is not { } pass)
            return false;
        Drag(token.Transform.Position, pass.Transform.Position);
        return true;
    }

    /// <summary>Taps a destination icon, then the portal once it names its destination.</summary>
    bool Travel()
    {
        if (Field("Environment choice") is not { ActiveInHierarchy: true } choice)
            return false;
        if (ScreenReader.Shown("Portal texts/Name")?.GetComponent<Text>() is { text.Length: > 0 })
        {
            ClickWorld(choice.Transform.Find("Portal")!.Position, 30);
            return true;
        }
        for (var k = 2; k >= 1; k--)
            if (choice.Transform.Find($"Choice {k}") is { SceneObject.ActiveInHierarchy: true } icon)
            {
                ClickWorld(icon.Position, 60);
                return true;
            }
        return false;
    }

    /// <summary>Makes the move a lesson's drag hint shows.</summary>
    bool FollowHint()
    {
        if (GameManager.Instance?.FloatingUiManager.CurrentDragHint is not { } hint)
            return false;
        Drag(hint.From, hint.To);
        return true;
    }

    void ClickWorld(Vector3 world, int settle)
    {
        if (Camera.main is not { } camera)
            return;
        var s = camera.WorldToScreenPoint(world);
        Click(new Vector2(s.X, s.Y), settle);
    }

    void Drag(Vector3 from, Vector3 to)
    {
        if (Camera.main is not { } camera)
            return;
        var a = camera.WorldToScreenPoint(from);
        var b = camera.WorldToScreenPoint(to);
        var start = new Vector2(a.X, a.Y);
        var end = new Vector2(b.X, b.Y);
        InputQueue.PointerDown(PointerSource.MouseLeft, start);
        frames(1);
        for (var i = 1; i <= 6; i++)
        {
            InputQueue.PointerMove(PointerSource.MouseLeft, Vector2.Lerp(start, end, i / 6f));
            frames(1);
        }
        InputQueue.PointerUp(PointerSource.MouseLeft, end);
        frames(30);
    }

    static SceneObject? Field(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Field")
                return root.Transform.Find(path)?.SceneObject;
        return null;
    }
}
