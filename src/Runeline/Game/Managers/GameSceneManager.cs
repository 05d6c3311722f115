namespace Runeline;

/// <summary>
/// Shows the screen groups the flow asks for (menu, battle, settlement and the rest), each through its
/// handler, and routes the back and escape keys to the groups opened over the others.
/// </summary>
public sealed class GameSceneManager : ManagerBase
{
    public SceneHandler? menuScene;
    public SceneHandler? gamePrepareScene;
    public SceneHandler? settingScene;
    public SceneHandler? settlementScene;
    public SceneHandler? trainPrepareScene;
    public SceneHandler? knowledgeScene;
    public SceneHandler? journalScene;
    public SceneHandler? gameScene;

    public GamePrepareHandler? gamePrepareHandler;

    /// <summary>The groups opened through <see cref="SetSceneShow"/> that take back and escape, oldest first.</summary>
    [NonSerialized]
    public List<SceneHandler> headOffScenes = new();

    /// <summary>The windows open over every screen, oldest first: the newest takes Esc and Back before any group.</summary>
    [NonSerialized]
    public List<IEscapeWindow> openWindows = new();

    /// <summary>The group the flow switched to last; when it has a way back it takes the keys that no group over it took.</summary>
    [NonSerialized]
    SceneHandler? currentScene;

    /// <summary>Shows the one group of <paramref name="state"/> (the practice set-up comes with the field) and hides the rest.</summary>
    public void SwitchCurrentScene(SceneState state)
    {
        currentScene = GetScene(state);
        menuScene?.SetSceneActive(state == SceneState.Menu);
        gamePrepareScene?.SetSceneActive(state == SceneState.GamePrepare);
        settingScene?.SetSceneActive(state == SceneState.Setting);
        settlementScene?.SetSceneActive(state == SceneState.Settlement);
        trainPrepareScene?.SetSceneActive(state == SceneState.TrainPrepare);
        knowledgeScene?.SetSceneActive(false);
        journalScene?.SetSceneActive(state == SceneState.Journal);
        gameScene?.SetSceneActive(state == SceneState.Game || state == SceneState.TrainPrepare);
    }

    /// <summary>Shows or hides one group over the others; a group that takes escape joins or leaves the escape list.</summary>
    public void SetSceneShow(SceneState sceneType, bool isShow)
    {
        var scene = GetScene(sceneType);
        if (scene == null)
            return;
        scene.SetSceneActive(isShow);
        if (!scene.HeadOffEsc)
            return;
        if (isShow)
            headOffScenes.Add(scene);
        else
            headOffScenes.Remove(scene);
    }

    public SceneHandler? GetScene(SceneState state) =>
        state switch
        {
            SceneState.Menu => menuScene,
            SceneState.Game => gameScene,
            SceneState.TrainPrepare => trainPrepareScene,
            SceneState.Settlement => settlementScene,
            SceneState.Journal => journalScene,
            SceneState.Setting => settingScene,
            SceneState.GamePrepare => gamePrepareScene,
            SceneState.Knowledge => knowledgeScene,
            _ => null,
        };

    /// <summary>A window has opened over the screens (again: it becomes the newest).</summary>
    public void WindowOpened(IEscapeWindow window)
    {
        openWindows.Remove(window);
        openWindows.Add(window);
    }

    public void WindowClosed(IEscapeWindow window) => openWindows.Remove(window);

    /// <summary>The newest open window; a destroyed one is let go.</summary>
    IEscapeWindow? TopWindow()
    {
        for (var i = openWindows.Count - 1; i >= 0; i--)
        {
            if (openWindows[i] is Engine.Component c && Engine.Existence.Exists(c))
                return openWindows[i];
            openWindows.RemoveAt(i);
        }
        return null;
    }

    /// <summary>
    /// Hands the back key to the newest window open over the screens; with none, to every group opened over
    /// the others; with none of those either, to the screen shown, when it has a way back (the practice and
    /// the run's set-up go back to the menu as their Back buttons do).
    /// </summary>
    public void ReciveBack()
    {
        if (TopWindow() is { } window)
        {
            window.ReciveBack();
            return;
        }
        if (headOffScenes.Count == 0)
        {
            CurrentBackScene()?.ReciveBack();
            return;
        }
        for (var i = 0; i < headOffScenes.Count; i++)
            headOffScenes[i].ReciveBack();
    }

    /// <summary>Whether a shown group takes the back key, so that the flow should not have it.</summary>
    public bool TakesBack => TopWindow() != null || headOffScenes.Count > 0 || CurrentBackScene() != null;

    /// <summary>
    /// Hands escape to the newest window open over the screens alone; with none, to every group that takes
    /// it, or else to the screen shown when it has a way back; false when none does, so the flow may use the key.
    /// </summary>
    public bool ReciveEsc()
    {
        if (TopWindow() is { } window)
        {
            window.ReciveEsc();
            return true;
        }
        if (headOffScenes.Count == 0)
        {
            var screen = CurrentBackScene();
            if (screen == null)
                return false;
            screen.ReciveEsc();
            return true;
        }
        for (var i = 0; i < headOffScenes.Count; i++)
            headOffScenes[i].ReciveEsc();
        return true;
    }

    SceneHandler? CurrentBackScene() =>
        currentScene != null && currentScene.HeadOffEsc && currentScene.SceneObject.ActiveInHierarchy ? currentScene : null;

    /// <summary>
    /// True while a window or a group that takes escape is shown on screen. Such a group lies over the others,
    /// so the controls beneath it that would change the flow stay still.
    /// </summary>
    public bool HasOpenOverlay
    {
        get
        {
            if (TopWindow() != null)
                return true;
            // A flow switch can hide a group without taking it off the list; only shown ones block.
            for (var i = 0; i < headOffScenes.Count; i++)
                if (headOffScenes[i].SceneObject.ActiveInHierarchy)
                    return true;
            return false;
        }
    }

    /// <summary>Whether <paramref name="control"/> lies inside an open overlay.</summary>
    public bool IsInOpenOverlay(Engine.SceneObject control)
    {
        for (var i = 0; i < openWindows.Count; i++)
            if (openWindows[i] is Engine.Component window && Engine.Existence.Exists(window) && IsWithin(control, window.SceneObject))
                return true;
        for (var i = 0; i < headOffScenes.Count; i++)
        {
            var overlay = headOffScenes[i].SceneObject;
            if (!overlay.ActiveInHierarchy)
                continue;
            if (IsWithin(control, overlay))
                return true;
        }
        return false;
    }

    static bool IsWithin(Engine.SceneObject control, Engine.SceneObject overlay)
    {
        for (var t = control.Transform; t != null; t = t.Parent)
            if (t.SceneObject == overlay)
                return true;
        return false;
    }

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        switch (recivedEvent)
        {
            case GameFlowEvent.SettingStart:
                SetSceneShow(SceneState.Setting, true);
                break;
            case GameFlowEvent.SettingExit:
                SetSceneShow(SceneState.Setting, false);
                break;
            case GameFlowEvent.JournalStart:
                SetSceneShow(SceneState.Journal, true);
                break;
            case GameFlowEvent.JournalExit:
                SetSceneShow(SceneState.Journal, false);
                if (GameManager.Instance is { } game && !game.IsDuringGame())
                    SaveSystem.Instance.Save();
                break;
            case GameFlowEvent.KnowledgeStart:
                // The window opens over the menu or a paused battle. A tap on the pause screen's button as
                // the screen fades after a resume would otherwise cover the running battle and take every touch.
                if (GameStateMechineSystem.Exists && GameStateMechineSystem.Instance.CurrentGameState is MenuGameFlowState or PauseBaseGameFlowState)
                    SetSceneShow(SceneState.Knowledge, true);
                break;
            case GameFlowEvent.KnowledgeExit:
                SetSceneShow(SceneState.Knowledge, false);
                break;
        }
    }

    /// <summary>Whether the pre-run set-up screen has anything to set up.</summary>
    public bool HaveGamePrepare() => gamePrepareHandler != null && gamePrepareHandler.HavePrepare();
}
