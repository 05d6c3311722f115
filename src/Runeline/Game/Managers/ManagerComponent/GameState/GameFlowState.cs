namespace Runeline;

/// <summary>
/// One state of the game's flow (the menu, a battle, a pause, the rune offer). Each state class has one
/// process-wide instance that keeps its fields between visits. A state asks for a switch through
/// <see cref="SwitchState"/>; the state that asked last is remembered as the previous state.
/// </summary>
public abstract class GameFlowState
{
    static readonly Dictionary<Type, GameFlowState> instances = new();
    static Action<GameFlowState>? switchStateAction;
    static GameFlowState? prevState;

    /// <summary>The state that most recently asked for a switch; written once its switch has completed.</summary>
    public static GameFlowState? PrevState
    {
        get => prevState;
        set => prevState = value;
    }

    /// <summary>True only where game time passes: the running battle and the heat-death attack.</summary>
    public virtual bool GameFlowUpdate => false;

    public abstract void StateEnter();

    /// <summary>One game step, in seconds.</summary>
    public abstract void StateUpdate(float deltaTime);

    public abstract void StateExit();

    public abstract void RecivedEvent(GameFlowEvent gameFlowEvent);

    protected void SwitchState(GameFlowState state)
    {
        switchStateAction?.Invoke(state);
        PrevState = this;
    }

    public static void SetSwitchStateAction(Action<GameFlowState> action) => switchStateAction = action;

    /// <summary>The one instance of a state class, made on first use.</summary>
    protected static T Single<T>()
        where T : GameFlowState, new()
    {
        if (!instances.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            instances.Add(typeof(T), state);
        }
        return (T)state;
    }

    internal static void ResetAll()
    {
        instances.Clear();
        switchStateAction = null;
        prevState = null;
    }

    protected static GameManager Game => GameManager.Instance!;

    protected static GeneralUiManager Ui => Game.GeneralUiManager;

    /// <summary>Shows the screen group of <paramref name="state"/> and hides the others.</summary>
    protected static void ShowScene(SceneState state) => Game.SceneManager.SwitchCurrentScene(state);

    public override string ToString() => GetType().Name;
}
