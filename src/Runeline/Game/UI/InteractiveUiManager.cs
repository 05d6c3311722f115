namespace Runeline;

/// <summary>The touch-target system: every touchable control of the field registers here and hears of each flow-state switch.</summary>
public sealed class InteractiveUiManager : ManagerBase
{
    readonly List<InteractiveUi> interactiveUis = new();

    public IReadOnlyList<InteractiveUi> InteractiveUis => interactiveUis;

    public void AddInteractiveUi(InteractiveUi addedUi) => interactiveUis.Add(addedUi);

    public void RemoveInteractiveUi(InteractiveUi removedUi) => interactiveUis.Remove(removedUi);

    /// <summary>Called first in every state switch, before the old state exits.</summary>
    public void OnGameStateChanged(GameFlowState nextState)
    {
        for (var i = 0; i < interactiveUis.Count; i++)
            interactiveUis[i].OnGameStateChange(nextState);
    }
}
