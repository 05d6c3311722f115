using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Keeps three small rules that effects share: the safe-zone circle, the brick marked at the end of each
/// game step, and the chance-guarantee counters that let a chance which failed often in a battle come true.
/// </summary>
public sealed class GeneralFuncManager : ManagerBase
{
    /// <summary>Marks the centre of the safe zone.</summary>
    public SceneObject? everlandTransform;

    public AttachFx? everlandFx;

    /// <summary>Shown on the marked brick.</summary>
    public AttachFx? markFx;

    /// <summary>Extra threat of the marked brick.</summary>
    public float markAdditionThreat;

    /// <summary>Seconds a brick power takes to charge.</summary>
    public float chargePowerInterval;

    [NonSerialized]
    AttachFx? currentEverlandFx;

    [NonSerialized]
    float everlandRadius;

    // Kept here rather than read back from the marker, so that a scene without a marker still has a zone.
    [NonSerialized]
    Vector2 everlandCenter;

    [NonSerialized]
    AttachFx? currentMarkedFx;

    [NonSerialized]
    public ReflectionBrick? markedBrick;

    [NonSerialized]
    readonly List<ReflectionBrick> tryMarkedBricks = new();

    [NonSerialized]
    readonly Dictionary<string, int> chanceGuaranteeDict = new();

    public float ChargePowerInterval => chargePowerInterval;

    /// <summary>The safe zone's radius in world units; 0 when there is none.</summary>
    public float EverlandRadius => everlandRadius;

    public override void OnBattleEnd()
    {
        base.OnBattleEnd();
        chanceGuaranteeDict.Clear();
        SpellFrame?.ResetAllGuarantee();
    }

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        UpdateMark();
    }

    // ---- the safe zone --------------------------------------------------------------------------

    public void SetEverland(Vector2 center, float radius)
    {
        currentEverlandFx?.Unattach();
        currentEverlandFx = null;
        if (everlandTransform != null)
            everlandTransform.Transform.Position = new Vector3(center, 0);
        everlandCenter = center;
        everlandRadius = radius;
        if (everlandFx != null && everlandTransform != null)
            currentEverlandFx = everlandFx.NewAttach(everlandTransform.Transform).SetFxScale(radius);
    }

    /// <summary>Strictly inside the safe zone; false when there is none.</summary>
    public bool CheckWithinEverland(Vector2 checkPoint)
    {
        if (everlandRadius <= 0)
            return false;
        return (checkPoint - everlandCenter).LengthSquared() < everlandRadius * everlandRadius;
    }

    public void ClearEverField()
    {
        currentEverlandFx?.Unattach();
        currentEverlandFx = null;
        everlandRadius = 0;
    }

    // ---- the mark -------------------------------------------------------------------------------

    /// <summary>Proposes a brick for the mark during the current step.</summary>
    public void TryMarkBrick(ReflectionBrick brick) => tryMarkedBricks.UniqueAdd(brick);

    public ReflectionBrick? GetMarkedBrick() => markedBrick;

    public float GetAdditionThreatByBrick(ReflectionBrick brick) => markedBrick != null && brick == markedBrick ? markAdditionThreat : 0f;

    public void ClearMark()
    {
        currentMarkedFx?.Unattach();
        currentMarkedFx = null;
        markedBrick = null;
    }

    /// <summary>A forced clear removes the safe zone and the mark; a plain one keeps both.</summary>
    public void GameClear(bool forceClear)
    {
        if (!forceClear)
            return;
        ClearEverField();
        ClearMark();
    }

    // The mark stays while its brick keeps being proposed; otherwise it moves to a random proposal of the
    // step, or stays where it is when nothing was proposed.
    void UpdateMark()
    {
        if (markedBrick == null || !tryMarkedBricks.Contains(markedBrick))
        {
            if (markedBrick != null && !(markedBrick.Exists() && markedBrick.IsAlive))
            {
                currentMarkedFx?.Unattach();
                currentMarkedFx = null;
                markedBrick = null;
            }
            if (tryMarkedBricks.Count == 0)
                return;
            currentMarkedFx?.Unattach();
            currentMarkedFx = null;
            markedBrick = tryMarkedBricks.RandomItem();
            if (markedBrick.Exists() && markFx != null)
                currentMarkedFx = markFx.NewAttach(markedBrick!.Transform);
        }
        tryMarkedBricks.Clear();
    }

    // ---- chance guarantees ----------------------------------------------------------------------

    public int GetGuaranteeValue(string key)
    {
        if (string.IsNullOrEmpty(key))
            return 0;
        if (!chanceGuaranteeDict.TryGetValue(key, out var count))
            chanceGuaranteeDict[key] = 0;
        return count;
    }

    public void IncGuaranteeValue(string key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        chanceGuaranteeDict.TryGetValue(key, out var count);
        chanceGuaranteeDict[key] = ++count;
        SpellFrame?.UpdateGuaranteeCount(key, count);
    }

    public void ResetGuaranteeValue(string key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        chanceGuaranteeDict[key] = 0;
        SpellFrame?.UpdateGuaranteeCount(key, 0);
    }

    /// <summary>Whether a counter exists for the key; an empty key never has one.</summary>
    public bool HasGuaranteeCounter(string key) => chanceGuaranteeDict.ContainsKey(key);

    static SpellFrameHandler? SpellFrame => GameManager.Instance?.GeneralUiManager?.spellFrameHandler;
}
