using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// After the enemy has lost a core, lets one living core at a time act; once its power has acted, the next
/// core is drawn after a pause.
/// </summary>
public sealed class EnemyRevivePowerCondition : PowerConditionBase
{
    /// <summary>Pause after a core's power has acted, in game seconds.</summary>
    public float reviveInterval;

    [NonSerialized]
    float nextConditionTime;

    [NonSerialized]
    CoreReflectionBrick? executingCore;

    [NonSerialized]
    readonly List<CoreReflectionBrick> randomList = new();

    static float GameTime => MainGameUpdater.Instance.GameTime;

    public override void UpdateCondition(Enemy enemy, float deltaTime)
    {
        if (GameTime < nextConditionTime)
            return;
        if (executingCore != null && !executingCore.IsFrameAlive)
            executingCore = null;
        var cores = enemy.CoreBricks;
        var anyLost = false;
        for (var i = 0; i < cores.Count; i++)
            anyLost |= cores[i].HasCompleteDestroy;
        if (!anyLost)
            return;
        randomList.Clear();
        if (executingCore != null)
            return;
        for (var i = 0; i < cores.Count; i++)
            if (cores[i].IsFrameAlive)
                randomList.Add(cores[i]);
        if (randomList.Count > 0)
            executingCore = randomList[EngineRandom.Range(0, randomList.Count)];
    }

    public override bool CheckCondition(BrickPower power) => executingCore != null && power.OwnerBrick == executingCore;

    public override void OnConditionDone(BrickPower power)
    {
        if (executingCore == null || power.OwnerBrick != executingCore)
            return;
        executingCore = null;
        nextConditionTime = GameTime + reviveInterval;
    }
}
