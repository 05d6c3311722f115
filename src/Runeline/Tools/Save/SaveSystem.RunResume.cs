using Engine;

namespace Runeline;

// The run-resume record: snapshots taken before a battle and before a rune offer, read at launch,
// applied when the player continues, cleared when the run ends.
public sealed partial class SaveSystem
{
    public bool HasTempSave => currentTempSaveData.tempSaveTiming != TempSaveTiming.None;

    public TempSaveTiming GetTempSaveTiming() => currentTempSaveData.tempSaveTiming;

    public List<string> TempLastAchievement => currentTempSaveData.lastAchievement ??= new List<string>();

    public List<EnviType> TempPassedEnvi => currentTempSaveData.passedEnvis ??= new List<EnviType>();

    public string GetCurrentTempSaveJson() => SaveJson.Write(currentTempSaveData);

    public void SaveTempReady() => SaveTemp(TempSaveTiming.Ready);

    public void SaveTempUpgrade() => SaveTemp(TempSaveTiming.Upgrade);

    // Neither the tutorial nor a run still at its start has anything worth resuming: a run interrupted
    // there starts afresh.
    void SaveTemp(TempSaveTiming timing)
    {
        var game = GameManager.Instance;
        if (game != null && game.tutorialManager != null && game.tutorialManager.duraingTutorial)
            return;
        if (game != null && game.enemyManager != null && game.enemyManager.IsStartEnvi)
            return;
        SaveTempGeneral();
        currentTempSaveData.tempSaveTiming = timing;
        WriteFile(CurrentTempSavePath, SaveJson.Write(currentTempSaveData));
    }

    /// <summary>Fills the record from the run's managers; parts of the run that the scene lacks keep their values.</summary>
    void SaveTempGeneral()
    {
        var temp = currentTempSaveData;
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (game.enemyManager != null)
        {
            temp.tempMoonPhase = game.enemyManager.currentMoonPhase;
            temp.tempEnviEnemyCount = game.enemyManager.enviEnemyCounter;
            temp.tempTotalEnemyCount = game.enemyManager.totalEnemyCounter;
            // The generator as it stood before this place was rolled, so that a resumed run meets the same enemies.
            temp.enemyRandom = game.enemyManager.lastRandomValue;
            temp.enemyRandomWithTutorial = game.enemyManager.lastRandomWithTutorial;
            temp.currentGameWorldLevelData = game.enemyManager.currentGameWorldLevelData;
            // The places passed, the last being the one the run is in: without them a resumed run has no
            // place to go back into, and its portal never finishes.
            var passed = TempPassedEnvi;
            passed.Clear();
            foreach (var envi in game.enemyManager.passedEnvis)
                passed.Add(envi.enviType);
        }
        if (game.magicPointManager != null)
        {
            temp.reviveTimes = game.magicPointManager.RevivePenaltyTimes;
            temp.tempMagicPoint = game.magicPointManager.MagicPointThisGame;
        }
        if (game.playerStatusManager != null)
        {
            temp.remainManaCore = game.playerStatusManager.CurrentManaCore;
            temp.remainChangeBall = game.playerStatusManager.remainChangeBall;
        }
        if (game.generalResourceManager != null)
        {
            temp.currentGameMagicSchool = game.generalResourceManager.currentGameMagicSchool;
            temp.currentGameMagicBallIndex = game.generalResourceManager.currentGameMagicBallIndex;
        }
        game.upgradeManager?.SaveTemp(temp);
        if (game.achievementManager != null)
        {
            var last = TempLastAchievement;
            last.Clear();
            foreach (var key in game.achievementManager.LastAchievements)
                last.Add(key);
        }
    }

    /// <summary>Reads the current slot's run-resume file; without one the record in memory stays. An unreadable one is set aside.</summary>
    public void LoadTempFromFile()
    {
        var path = CurrentTempSavePath;
        if (ReadOwnFile(path, out var text) != FileRead.Read)
            return;
        try
        {
            currentTempSaveData = SaveJson.Read<TempSaveData>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            SetAside(path, e.Message);
            currentTempSaveData = new TempSaveData();
        }
    }

    /// <summary>Puts the saved run back into the run's managers. A failure goes to the resume state, which returns to the menu.</summary>
    public void ResumeTempSave()
    {
        var temp = currentTempSaveData;
        var game = GameManager.Instance ?? throw new InvalidOperationException("no game to resume the run in");
        var enemies = game.enemyManager;
        if (!enemies.SetPassedEnvis(TempPassedEnvi))
            throw new InvalidOperationException("the saved route names a place the game does not have");
        enemies.EnviEnemyCounter = temp.tempEnviEnemyCount;
        enemies.TotalEnemyCounter = temp.tempTotalEnemyCount;
        enemies.CurrentMoonPhase = temp.tempMoonPhase;
        enemies.EnemyRandomValue(temp.enemyRandom);
        enemies.loadWithTutorial = temp.enemyRandomWithTutorial;
        // A run left in its first place has passed nowhere else, and is resumed there.
        if (game.enemyManager.passedEnvis.Count == 0 && game.enemyManager.StartEnvi is { } start)
            game.enemyManager.passedEnvis.Add(start);
        game.enemyManager.currentGameWorldLevelData = temp.currentGameWorldLevelData;
        game.magicPointManager.RevivePenaltyTimes = temp.reviveTimes;
        game.magicPointManager.MagicPointThisGame = temp.tempMagicPoint;
        var status = game.playerStatusManager;
        status.UpdateStatusBar();
        status.SetManaCore(temp.remainManaCore);
        status.remainChangeBall = temp.remainChangeBall;
        game.achievementManager.TempLoadLastAchievement(TempLastAchievement);
        game.generalResourceManager.currentGameMagicSchool = temp.currentGameMagicSchool;
        game.generalResourceManager.currentGameMagicBallIndex = temp.currentGameMagicBallIndex;
        game.upgradeManager.ResumeTemp(temp);
    }

    /// <summary>Marks the run as over; the other fields stay as they were, unread while nothing is to resume.</summary>
    public void ClearTempSave()
    {
        var temp = currentTempSaveData;
        temp.tempEnviEnemyCount = 0;
        temp.tempTotalEnemyCount = 0;
        temp.tempMoonPhase = 0;
        temp.tempSaveTiming = TempSaveTiming.None;
        temp.tempMagicPoint = 0;
        temp.reviveTimes = 0;
        temp.remainManaCore = 0;
        temp.leftSpell = new SpellArtifactsTemp();
        temp.rightSpell = new SpellArtifactsTemp();
        temp.upgradeLockedRunes = new RuneLockStateSaveData();
        WriteFile(CurrentTempSavePath, SaveJson.Write(temp));
    }
}
