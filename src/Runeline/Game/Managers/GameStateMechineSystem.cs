namespace Runeline;

/// <summary>
/// The flow of a run as a state machine: one current state that receives every flow event and every game
/// step. One per process, created on first use; it survives the reload of the main scene.
/// </summary>
public sealed class GameStateMechineSystem
{
    static GameStateMechineSystem? instance;

    GameFlowState? currentGameState;

    /// <summary>The machine; the first read creates it, which enters the launch state.</summary>
    public static GameStateMechineSystem Instance
    {
        get
        {
            InitSystem();
            return instance!;
        }
    }

    /// <summary>True once the machine exists, without creating it.</summary>
    public static bool Exists => instance != null;

    internal static void ResetInstance() => instance = null;

    public GameFlowState? CurrentGameState => currentGameState;

    public static void InitSystem()
    {
        if (instance != null)
            return;
        instance = new GameStateMechineSystem();
        instance.Init();
    }

    void Init()
    {
        GameFlowState.SetSwitchStateAction(SwitchState);
        SwitchState(GameLaunchGameFlowState.Instance);
    }

    /// <summary>Tells the touch targets, exits the current state, then enters <paramref name="nextState"/>.</summary>
    public void SwitchState(GameFlowState nextState)
    {
        GameManager.Instance?.InteractiveUiManager.OnGameStateChanged(nextState);
        currentGameState?.StateExit();
        currentGameState = nextState;
        nextState.StateEnter();
    }

    public void ReciveEvent(GameFlowEvent recivedEvent) => currentGameState!.RecivedEvent(recivedEvent);

    public void StateUpdate(float deltaTime) => currentGameState!.StateUpdate(deltaTime);
}
