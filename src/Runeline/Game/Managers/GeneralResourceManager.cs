namespace Runeline;

/// <summary>Shared assets and look-ups of the scene, and the school and ball that the current run was started with.</summary>
public sealed class GeneralResourceManager : ManagerBase
{
    /// <summary>Text key of the portal's question when the route offers two destinations.</summary>
    public string selectEnviQuestionKey = "";

    /// <summary>Text key of the portal's question between ending the run and the final environment.</summary>
    public string endGameEnviQuestionKey = "";

    [NonSerialized]
    public MagicSchool currentGameMagicSchool;

    [NonSerialized]
    public int currentGameMagicBallIndex;

    public string SelectEnviQuestionKey => selectEnviQuestionKey;
    public string EndGameEnviQuestionKey => endGameEnviQuestionKey;

    /// <summary>Takes the school and ball chosen in the menu as the run's own, when a run begins.</summary>
    public void RecordCurrentGameData()
    {
        var save = SaveSystem.Instance;
        currentGameMagicSchool = save.MagicSchool;
        currentGameMagicBallIndex = save.CurrentMagicBallIndex;
    }
}
