using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Opens and closes a panel made of many transitions and child panels as one: it reads moving (-1) until
/// every part has arrived, then calls back and takes the new state (0 closed, 1 open).
/// </summary>
public sealed class TransformUiSwitcher : Component
{
    public List<TransformTransitChanger> uiChangers = new();
    public List<TransformUiSwitcher> uiSwitchers = new();

    [NonSerialized]
    int currentState;

    [NonSerialized]
    int nextState;

    [NonSerialized]
    int remainForFinish;

    [NonSerialized]
    Action? onFinished;

    [NonSerialized]
    Action? unitFinish;

    public int CurrentState
    {
        get => currentState;
        set => currentState = value;
    }

    public bool HasOpen => currentState == 1;
    public bool HasClose => currentState == 0;
    public bool IsTransforming => currentState == -1;

    Action UnitFinishAction => unitFinish ??= UnitFinish;

    public void OpenUi() => ApplyTransformSet(1, null);

    public void OpenUi(Action? onFinished) => ApplyTransformSet(1, onFinished);

    public void CloseUi() => ApplyTransformSet(0, null);

    public void CloseUi(Action? onFinished) => ApplyTransformSet(0, onFinished);

    public void ApplyTransformSet(int index, Action? onFinished)
    {
        if (index == currentState)
        {
            onFinished?.Invoke();
            return;
        }
        this.onFinished = onFinished;
        currentState = -1;
        nextState = index;
        uiChangers.RemoveAll(static c => !c.Exists());
        uiSwitchers.RemoveAll(static s => !s.Exists());
        // One count for the switcher itself, so that parts finishing at once cannot end it before all have started.
        remainForFinish = uiChangers.Count + uiSwitchers.Count + 1;
        for (var i = 0; i < uiChangers.Count; i++)
            uiChangers[i].ChangeTo(index, UnitFinishAction, float.NaN);
        for (var i = 0; i < uiSwitchers.Count; i++)
            uiSwitchers[i].ApplyTransformSet(index, UnitFinishAction);
        UnitFinish();
    }

    public void UnitFinish()
    {
        remainForFinish--;
        if (remainForFinish != 0)
            return;
        // The callback runs while the state still reads moving.
        onFinished?.Invoke();
        currentState = nextState;
    }

    public void AddSwitcher(TransformUiSwitcher switcher) => uiSwitchers.Add(switcher);

    public void RemoveSwitch(TransformUiSwitcher switcher) => uiSwitchers.Remove(switcher);

    /// <summary>Drops every child and forgets the state, so the next open or close always runs.</summary>
    public void ClearSwitcher()
    {
        uiSwitchers.Clear();
        currentState = -1;
    }
}
