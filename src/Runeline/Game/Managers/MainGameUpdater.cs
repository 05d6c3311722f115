namespace Runeline;

/// <summary>
/// The world clock: game time and battle time, actions delayed on game time, the one exclusive solo that
/// freezes the world, and the extra per-step updates that effects register. One per process; it
/// survives the reload of the main scene.
/// </summary>
public sealed class MainGameUpdater : IGameTimeScaler
{
    static MainGameUpdater? instance;

    float gameTime;
    float battleTime;
    readonly List<DelayAction> delayActions = new();
    readonly List<IAdditionUpdate> additionUpdates = new();
    readonly List<IAdditionUpdate> toAdditiveAdditionUpdates = new();
    readonly List<IAdditionUpdate> toRemoveAdditionUpdates = new();
    readonly List<IAdditionUpdate> terminateScratch = new();
    readonly List<DelayAction> clearScratch = new();
    event Action? OnSoloStart;
    IUpdateSolo? currentSolo;
    bool duringAdditionUpdate;
    long nextActionId;

    // Bumped whenever stored actions are removed, so a walk over them knows that indices have moved.
    int removalVersion;

    public static MainGameUpdater Instance => instance ??= new MainGameUpdater();

    internal static void ResetInstance() => instance = null;

    public float GameTime
    {
        get => gameTime;
        set => gameTime = value;
    }

    public float BattleTime
    {
        get => battleTime;
        set => battleTime = value;
    }

    public IReadOnlyList<DelayAction> DelayActions => delayActions;

    public IReadOnlyList<IAdditionUpdate> AdditionUpdates => additionUpdates;

    public void BattleReset() => battleTime = 0;

    // ---- delayed actions ------------------------------------------------------------------------

    public DelayAction RegisterDelayAction(DelayAction delayAction)
    {
        delayAction.excuteTime = gameTime + delayAction.delay;
        delayAction.id = ++nextActionId;
        delayAction.fired = false;
        delayActions.Add(delayAction);
        return delayAction;
    }

    public DelayAction RegisterDelayAction(float delay, Action action) => RegisterDelayAction(new DelayAction { delay = delay, action = action });

    public DelayAction RegisterDelayAction(float delay, Action action, Action? onInterrupt, bool cancelOnEnemyMove) =>
        RegisterDelayAction(
            new DelayAction
            {
                delay = delay,
                action = action,
                onInterrupt = onInterrupt,
                cancelOnDodge = cancelOnEnemyMove,
            }
        );

    public void UnregisterDelayAction(DelayAction delayAction)
    {
        for (var i = 0; i < delayActions.Count; i++)
            if (delayActions[i].id == delayAction.id)
            {
                delayActions.RemoveAt(i);
                removalVersion++;
                return;
            }
    }

    /// <summary>
    /// Interrupts every scheduled action. Unless forced, a resetting action is scheduled again with its
    /// full delay, and its reset action runs after the next step.
    /// </summary>
    public void ClearDelayAction(bool forceClear)
    {
        clearScratch.Clear();
        for (var i = 0; i < delayActions.Count; i++)
        {
            var record = delayActions[i];
            record.onInterrupt?.Invoke();
            if (forceClear || !record.resetAfterInterrupt)
                continue;
            clearScratch.Add(record);
            if (record.onResetAction != null)
                clearScratch.Add(new DelayAction { action = record.onResetAction });
        }
        delayActions.Clear();
        removalVersion++;
        foreach (var kept in clearScratch)
            RegisterDelayAction(kept);
        clearScratch.Clear();
    }

    /// <summary>Drops every action that a dodge cancels, running none of its callbacks.</summary>
    public void OnEnemyMove()
    {
        var w = 0;
        for (var r = 0; r < delayActions.Count; r++)
        {
            var a = delayActions[r];
            if (!a.cancelOnDodge)
                delayActions[w++] = a;
        }
        if (w == delayActions.Count)
            return;
        delayActions.RemoveRange(w, delayActions.Count - w);
        removalVersion++;
    }

    // ---- solos ----------------------------------------------------------------------------------

    /// <summary>The exclusive update; while one is set the world is frozen and its time scale is 0.</summary>
    public IUpdateSolo? CurrentSolo
    {
        get => currentSolo;
        set
        {
            currentSolo = value;
            var scale = GameManager.Instance?.InGameTimeScaleManager;
            if (scale != null)
            {
                if (value != null)
                    scale.AddTimeScaleMultipy(this);
                else
                    scale.RemoveTimeScaleMultipy(this);
            }
            OnSoloStart?.Invoke();
        }
    }

    /// <summary>Makes <paramref name="requester"/> the solo; one that was current is replaced without finishing.</summary>
    public void RequestSolo(IUpdateSolo requester)
    {
        CurrentSolo = requester;
        requester.SoloStart();
    }

    /// <summary>Runs the solo for one rendered frame, in unscaled seconds.</summary>
    public void SoloUpdate(float deltaTime)
    {
        var solo = currentSolo;
        if (solo == null)
            return;
        solo.SoloUpdate(deltaTime);
        // The update may have ended the solo or put another in its place; finish only the one that ran.
        if (currentSolo != solo || !solo.IsSoloFinish())
            return;
        solo.SoloFinish();
        if (currentSolo == solo)
            CurrentSolo = null;
    }

    public void FinishSolo(IUpdateSolo finishedSolo)
    {
        if (currentSolo == null || currentSolo != finishedSolo)
            return;
        finishedSolo.SoloFinish();
        CurrentSolo = null;
    }

    /// <summary>Ends the solo without its finishing step.</summary>
    public void ClearSolo() => CurrentSolo = null;

    public void RegisterOnSoloStart(Action callback) => OnSoloStart += callback;

    public void UnregisterOnSoloStart(Action callback) => OnSoloStart -= callback;

    // ---- additional updates ---------------------------------------------------------------------

    public void AddAdditionalUpdate(IAdditionUpdate update)
    {
        if (duringAdditionUpdate)
            toAdditiveAdditionUpdates.Add(update);
        else
            additionUpdates.Add(update);
    }

    public void AddAdditionalUpdateOnNextFrame(IAdditionUpdate update) => toAdditiveAdditionUpdates.Add(update);

    public void RemoveAdditionalUpdate(IAdditionUpdate update)
    {
        if (duringAdditionUpdate)
            RemoveAdditionalUpdateOnNextFrame(update);
        else
            additionUpdates.Remove(update);
    }

    /// <summary>
    /// Queues a removal for the next step. A removal only cancels a registration that exists when it is
    /// asked for: an effect that finishes twice and is reused before the removals apply keeps its new use.
    /// </summary>
    public void RemoveAdditionalUpdateOnNextFrame(IAdditionUpdate update)
    {
        var registered = Count(additionUpdates, update) + Count(toAdditiveAdditionUpdates, update);
        if (registered > Count(toRemoveAdditionUpdates, update))
            toRemoveAdditionUpdates.Add(update);
    }

    /// <summary>
    /// Forgets every registration of <paramref name="update"/>, pending ones included; for an owner that is
    /// going away and must not be stepped again. Inside the addition pass the removals wait for the next
    /// step, so the list being walked never changes.
    /// </summary>
    public void DropAdditionalUpdate(IAdditionUpdate update)
    {
        toAdditiveAdditionUpdates.RemoveAll(u => ReferenceEquals(u, update));
        if (duringAdditionUpdate)
        {
            while (Count(additionUpdates, update) > Count(toRemoveAdditionUpdates, update))
                toRemoveAdditionUpdates.Add(update);
            return;
        }
        additionUpdates.RemoveAll(u => ReferenceEquals(u, update));
        toRemoveAdditionUpdates.RemoveAll(u => ReferenceEquals(u, update));
    }

    /// <summary>Whether <paramref name="update"/> will run in the next step, counting pending changes.</summary>
    public bool IsAdditionalUpdateRegistered(IAdditionUpdate update) =>
        Count(additionUpdates, update) + Count(toAdditiveAdditionUpdates, update) > Count(toRemoveAdditionUpdates, update);

    static int Count(List<IAdditionUpdate> list, IAdditionUpdate update)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], update))
                n++;
        return n;
    }

    void ApplyPendingAdditionUpdates()
    {
        for (var i = 0; i < toAdditiveAdditionUpdates.Count; i++)
            additionUpdates.Add(toAdditiveAdditionUpdates[i]);
        for (var i = 0; i < toRemoveAdditionUpdates.Count; i++)
            additionUpdates.Remove(toRemoveAdditionUpdates[i]);
        toAdditiveAdditionUpdates.Clear();
        toRemoveAdditionUpdates.Clear();
    }

    /// <summary>
    /// Brings every additional update to its end and forgets them all. Pending changes apply first, so an
    /// update that finished in the last step is not terminated again and one added in it is.
    /// </summary>
    public void ClearAdditionUpdates()
    {
        ApplyPendingAdditionUpdates();
        terminateScratch.Clear();
        terminateScratch.AddRange(additionUpdates);
        foreach (var update in terminateScratch)
            update.Terminate();
        terminateScratch.Clear();
        additionUpdates.Clear();
    }

    // ---- the world step -------------------------------------------------------------------------

    /// <summary>One world step: clocks, due actions, the managers, the additional updates, the commit.</summary>
    public void GameFlowUpdate(float deltaTime)
    {
        gameTime += deltaTime;
        battleTime += deltaTime;
        FireDueActions();
        RemoveFinishedActions();

        var game = GameManager.Instance;
        game?.GameFlowUpdate(deltaTime);

        ApplyPendingAdditionUpdates();
        duringAdditionUpdate = true;
        try
        {
            for (var i = 0; i < additionUpdates.Count; i++)
                additionUpdates[i].OnPassTime(deltaTime);
        }
        finally
        {
            duringAdditionUpdate = false;
        }

        game?.GameFlowUpdateEnd();
    }

    // Every due record fires once, in order, even when an action removes records before it (a delayed
    // hit that makes the enemy dodge): the walk starts over after a removal and skips what has fired.
    void FireDueActions()
    {
        for (var i = 0; i < delayActions.Count; i++)
        {
            var record = delayActions[i];
            if (record.fired || !(record.excuteTime < gameTime))
                continue;
            record.fired = true;
            delayActions[i] = record;
            var version = removalVersion;
            record.action();
            if (version != removalVersion)
                i = -1;
        }
    }

    void RemoveFinishedActions()
    {
        var w = 0;
        for (var r = 0; r < delayActions.Count; r++)
        {
            var a = delayActions[r];
            if (a.fired || (a.isInterrupt != null && a.isInterrupt()))
                continue;
            delayActions[w++] = a;
        }
        if (w < delayActions.Count)
        {
            delayActions.RemoveRange(w, delayActions.Count - w);
            removalVersion++;
        }
    }

    /// <summary>After a defeated enemy and at the settlement: game time to 0 and everything registered cleared.</summary>
    public void Reset()
    {
        gameTime = 0;
        ClearDelayAction(true);
        CurrentSolo = null;
        ClearAdditionUpdates();
        toAdditiveAdditionUpdates.Clear();
        toRemoveAdditionUpdates.Clear();
    }

    // ---- as a time scaler -----------------------------------------------------------------------

    public float GetPassTimeScale(HashSet<string> syncStrings) => 0f;

    public string SyncString() => "";
}
