using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

// The run's magic points this enemy hands out, in four streams: the share of hit points taken, damage
// dealt through cores, special bricks destroyed, and the defeat. Each stream pays the difference
// against what it has already paid, so none pays more than its own total.
public partial class IndividualEnemy
{
    [NonSerialized]
    int magicPointValue;

    [NonSerialized]
    int hasGainMagicPointHp;

    /// <summary>The lowest committed hit points at the last hit-point payment.</summary>
    [NonSerialized]
    float lowestHp;

    [NonSerialized]
    int totalMagicPointCore;

    [NonSerialized]
    int hasGainMagicPointCore;

    [NonSerialized]
    float magicPointCoreDamage;

    [NonSerialized]
    int totalMagicPointSpecial;

    [NonSerialized]
    int hasGainMagicPointSpecial;

    [NonSerialized]
    int magicPointSpecialCount;

    [NonSerialized]
    int totalMagicPointDefeat;

    [NonSerialized]
    List<ReflectionBrick> magicPointSpecialBricks = new();

    public override void AssignMagicPoints(int magicPoints)
    {
        magicPointValue = magicPoints;
        var enemies = GameManager.Instance?.EnemyManager;
        totalMagicPointDefeat = (int)(magicPoints * (enemies?.MagicPointRatioManaDamage ?? 0f));
        SetCoreMagicPoint(magicPoints);
        SetSpecialMagicPoint(magicPoints);
    }

    /// <summary>The cores' share of the budget, paid as core damage streams in.</summary>
    void SetCoreMagicPoint(int magicPoints) =>
        totalMagicPointCore = (int)(magicPoints * (GameManager.Instance?.EnemyManager?.MagicPointRatioByCore ?? 0f));

    /// <summary>The special bricks' share of the budget, split over those that can be destroyed.</summary>
    void SetSpecialMagicPoint(int magicPoints)
    {
        totalMagicPointSpecial = (int)(magicPoints * (GameManager.Instance?.EnemyManager?.MagicPointRatioBySpecial ?? 0f));
        magicPointSpecialBricks = new List<ReflectionBrick>();
        for (var i = 0; i < specialBricks.Count; i++)
            if (!float.IsInfinity(specialBricks[i].MaxHp))
                magicPointSpecialBricks.Add(specialBricks[i]);
        magicPointSpecialCount = magicPointSpecialBricks.Count;
    }

    /// <summary>Pays the share of the budget that the hit points taken so far have earned.</summary>
    public void GainMagicPointByHp()
    {
        if (magicPointValue == 0 || CurrentHp >= lowestHp || magicPointValue < hasGainMagicPointHp)
            return;
        var earned = Math.Min(magicPointValue, (int)((1f - CurrentHp / MaxHp) * magicPointValue));
        Pay(earned - hasGainMagicPointHp, LastDamagedCoreCenter);
        hasGainMagicPointHp = earned;
        lowestHp = CurrentHp;
    }

    /// <summary>
    /// Credits core damage. The accumulated damage is weighed by its own share of the maximum, so the
    /// stream pays in full once that damage reaches the square root of its total times the maximum.
    /// </summary>
    public override void GainMagicPointCoreDamage(float damage)
    {
        if (totalMagicPointCore == 0 || hasDefeat || totalMagicPointCore < hasGainMagicPointCore)
            return;
        magicPointCoreDamage += damage;
        var earned = Math.Min(totalMagicPointCore, (int)(magicPointCoreDamage * (magicPointCoreDamage / MaxHp)));
        Pay(earned - hasGainMagicPointCore, LastDamagedCoreCenter);
        hasGainMagicPointCore = earned;
    }

    public void GainMagicPointByDestroy(ReflectionBrick brick)
    {
        if (totalMagicPointSpecial == 0 || hasDefeat || !magicPointSpecialBricks.Remove(brick))
            return;
        var earned = (int)((1f - (float)magicPointSpecialBricks.Count / magicPointSpecialCount) * totalMagicPointSpecial);
        Pay(earned - hasGainMagicPointSpecial, brick.Center);
        hasGainMagicPointSpecial = earned;
    }

    /// <summary>The defeat's payment, lowered by the mana damage the player took; the count of that damage starts over.</summary>
    public void GainMagicPointByDefeate()
    {
        if (totalMagicPointDefeat == 0)
            return;
        var status = GameManager.Instance?.PlayerStatusManager;
        var share = status?.GetManaDamageMagicPointRatio() ?? 1f;
        var value = (int)MathF.Round(share * totalMagicPointDefeat + 0.01f, MidpointRounding.ToEven);
        Pay(value, LastDamagedCoreCenter);
        status?.ResetManaDamage();
    }

    Vector2 LastDamagedCoreCenter => lastDamagedCore != null ? lastDamagedCore.Center : EnemyCenterPos;

    static void Pay(int points, Vector2 at) => GameManager.Instance?.MagicPointManager.GainMagicPointTemp(at, points);
}
