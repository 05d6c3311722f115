/*
 * The first trigger picks a node, and later triggers reuse it until game time passes the end of
 * its interval, when the next trigger picks again. With balancing on, each pick is counted per
 * node and in total, and nodes whose count has reached a bound tied to the average sit out the
 * draw. Counts go up per pick, not per run of the node.
 */
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Holds one randomly chosen node for a while; with balancing, no node runs far ahead of the others.</summary>
public class RandomBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();

    /// <summary>Seconds of game time a choice is held.</summary>
    public float randomInterval;

    /// <summary>How far one node's count may run ahead of the average; 0 or less switches balancing off.</summary>
    public int maxRandomSequence;

    [NonSerialized]
    Dictionary<BallEffectTriggerEffectBase, int>? indexRandomTimes;

    [NonSerialized]
    BallEffectTriggerEffectBase? currentEvent;

    [NonSerialized]
    int totalRandomTimes;

    [NonSerialized]
    float nextRandomTime;

    [NonSerialized]
    readonly List<BallEffectTriggerEffectBase> currentSelect = new();

    /// <summary>
    /// Built on first use with a zero for each non-null node; a node listed twice shares one count.
    /// </summary>
    public Dictionary<BallEffectTriggerEffectBase, int> IndexRandomTimes
    {
        get
        {
            if (indexRandomTimes == null)
            {
                indexRandomTimes = new Dictionary<BallEffectTriggerEffectBase, int>();
                for (var i = 0; i < subEffects.Count; i++)
                    if (subEffects[i] != null)
                        indexRandomTimes[subEffects[i]] = 0;
            }
            return indexRandomTimes;
        }
    }

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var now = MainGameUpdater.Instance.GameTime;
        // The test is strict, so a trigger exactly at the end time still uses the held node.
        if (currentEvent == null || now > nextRandomTime)
            Choose(now);
        currentEvent?.OnTrigger(triggerProperty);
    }

    void Choose(float now)
    {
        nextRandomTime = now + randomInterval;
        currentSelect.Clear();
        for (var i = 0; i < subEffects.Count; i++)
            if (subEffects[i] != null)
                currentSelect.Add(subEffects[i]);
        if (currentSelect.Count == 0)
            return;
        var counts = IndexRandomTimes;
        if (maxRandomSequence > 0)
        {
            // Integer division: with a limit of 2, three nodes and 7 picks so far, the bound is 2
            // + 7 / 3 = 4, so a node already picked 4 times sits out.
            var bound = maxRandomSequence + totalRandomTimes / subEffects.Count;
            // Walks backwards so that a removal does not shift entries still to be checked.
            for (var i = currentSelect.Count - 1; i >= 0; i--)
                if (counts.TryGetValue(currentSelect[i], out var c) && c >= bound)
                    currentSelect.RemoveAt(i);
        }
        currentEvent = currentSelect[EngineRandom.Range(0, currentSelect.Count)];
        if (maxRandomSequence > 0)
        {
            counts[currentEvent] = counts.TryGetValue(currentEvent, out var c) ? c + 1 : 1;
            totalRandomTimes++;
        }
    }
}
