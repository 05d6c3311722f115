namespace Runeline;

/// <summary>Shared assets and look-ups of the scene, and the school and ball that the current run was started with.</summary>
public sealed class GeneralResourceManager : ManagerBase
{
    [NonSerialized]
    public MagicSchool currentGameMagicSchool;

    [NonSerialized]
    public int currentGameMagicBallIndex;

    /// <summary>Takes the school and ball chosen in the menu as the run's own, when a run begins.</summary>
    public void RecordCurrentGameData()
    {
        var save = SaveSystem.Instance;
        currentGameMagicSchool = save.MagicSchool;
        currentGameMagicBallIndex = save.CurrentMagicBallIndex;
    }
}
