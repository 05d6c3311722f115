namespace Runeline;

/// <summary>
/// The speed of the world during a battle: the product of the world level's time flow, the slow mode and
/// every registered scaler, and the game-step length that grows with it, so a faster world runs longer
/// steps rather than more of them. Recomputed only on request, at the end of a frame.
/// </summary>
public sealed class InGameTimeScaleManager : ManagerBase
{
    /// <summary>Factor of the slow mode, between 0 and 1.</summary>
    public float slowModeScale = 1f;

    bool enableTimeScale;
    bool updateNextFrame;
    bool clearUpdate;
    readonly List<IGameTimeScaler> scalers = new();
    float fixedDeltaTimeBase;
    readonly HashSet<string> syncStrings = new();
    float gameUpdateInterval;

    public bool UpdateNextFrame => updateNextFrame;

    public bool IsTimeScaleEnabled => enableTimeScale;

    public IReadOnlyList<IGameTimeScaler> Scalers => scalers;

    /// <summary>The unscaled step length in seconds, 1 / target frame rate.</summary>
    public float FixedDeltaTimeBase
    {
        get => fixedDeltaTimeBase;
        set => fixedDeltaTimeBase = value;
    }

    /// <summary>The current game-step length in seconds; 0.02 while unset.</summary>
    public float GameUpdateInterval => gameUpdateInterval == 0f ? 0.02f : gameUpdateInterval;

    public void EnableTimeScale()
    {
        enableTimeScale = true;
        updateNextFrame = true;
        clearUpdate = false;
    }

    /// <summary>Leaving the battle: the engine runs at 1 again; the step length keeps its last value.</summary>
    public void DisableTimeScale()
    {
        enableTimeScale = false;
        Engine.Time.timeScale = 1f;
    }

    public void AddTimeScaleMultipy(IGameTimeScaler timeScaler)
    {
        if (!scalers.Contains(timeScaler))
            scalers.Add(timeScaler);
        RequestPlain();
    }

    public void RemoveTimeScaleMultipy(IGameTimeScaler timeScaler)
    {
        scalers.Remove(timeScaler);
        RequestPlain();
    }

    public void ResetTimeScale()
    {
        scalers.Clear();
        RequestPlain();
    }

    /// <summary>Asks for a recomputation at the end of the frame; with <paramref name="clearUpdate"/> the step accumulator is dropped too.</summary>
    public void UpdateTimeScale(bool clearUpdate)
    {
        if (!enableTimeScale)
            return;
        this.clearUpdate = clearUpdate;
        updateNextFrame = true;
    }

    void RequestPlain()
    {
        if (!enableTimeScale)
            return;
        updateNextFrame = true;
        clearUpdate = false;
    }

    /// <summary>Applies a requested recomputation; returns true when the step accumulator must be reset.</summary>
    public bool DoUpdateTimeScale()
    {
        if (!enableTimeScale || !updateNextFrame)
            return false;
        updateNextFrame = false;
        Engine.Time.timeScale = GetTotalScale();
        gameUpdateInterval = fixedDeltaTimeBase * Engine.Time.timeScale;
        return clearUpdate;
    }

    public float GetTotalScale()
    {
        syncStrings.Clear();
        var s = 1f;
        var game = GameManager.Instance;
        if (game != null)
        {
            var enemies = game.EnemyManager;
            s = enemies.GetWorldLevelTimeScale(enemies.currentGameWorldLevelData.timeflowLevel);
            if (game.SettingManager.SlowMode && game.MagicPointManager.revivePenaltyTimes >= 1)
                s *= slowModeScale;
        }
        for (var i = 0; i < scalers.Count; i++)
        {
            var scaler = scalers[i];
            s *= scaler.GetPassTimeScale(syncStrings);
            var tag = scaler.SyncString();
            if (!string.IsNullOrEmpty(tag))
                syncStrings.Add(tag);
        }
        return s;
    }
}
