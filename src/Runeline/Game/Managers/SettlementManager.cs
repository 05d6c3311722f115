namespace Runeline;

/// <summary>Remembers whether the current run reached its end, for the settlement screen.</summary>
public sealed class SettlementManager : ManagerBase
{
    [NonSerialized]
    bool isGameComplete;

    public bool IsGameComplete => isGameComplete;

    public override void OnNewGame()
    {
        base.OnNewGame();
        isGameComplete = false;
    }

    /// <summary>The run is complete; holds until the next run begins.</summary>
    public void GameComplete() => isGameComplete = true;
}
