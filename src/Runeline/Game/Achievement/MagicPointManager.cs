namespace Runeline;

/// <summary>The meta progression: magic points banked from runs, their levels and what those levels unlock.</summary>
public sealed class MagicPointManager : ManagerBase
{
    /// <summary>Entry i is the item granted at level i; entries may be empty.</summary>
    public List<MagicLevelItem?> magicLevelBonus = new();

    /// <summary>Revives used in the current run.</summary>
    [NonSerialized]
    public int revivePenaltyTimes;

    /// <summary>The level data of the saved total.</summary>
    [NonSerialized]
    public MagicLevelData magicLevelData;

    /// <summary>Drop of the gain rate per revive, as a fraction.</summary>
    public float revivePenaltyRate;

    /// <summary>The gain rate never falls below this fraction.</summary>
    public float revivePenaltyMinRate;

    /// <summary>Magic points earned in the current run, banked at its end.</summary>
    [NonSerialized]
    public float tempMagicPoint;

    public int RevivePenaltyTimes => revivePenaltyTimes;

    /// <summary>The share of earned points a run keeps after its revives.</summary>
    public float MagicPointPenaltyRate => MathF.Max(revivePenaltyMinRate, 1f - revivePenaltyRate * revivePenaltyTimes);

    /// <summary>Adds earned points to the run, lowered by the revive penalty; the position is where they were earned.</summary>
    public void GainMagicPointTemp(System.Numerics.Vector2 position, int point) => tempMagicPoint += MagicPointPenaltyRate * point;

    public int MagicLevel => magicLevelData.level;

    /// <summary>The bonus of every attribute item for <paramref name="attr"/> at the levels reached so far.</summary>
    public float GetAttribute(GameAttribute attr)
    {
        var sum = 0f;
        var last = Math.Min(magicLevelData.level, magicLevelBonus.Count - 1);
        for (var i = 0; i <= last; i++)
            if (magicLevelBonus[i] is MagicLevelAttributeValueItem item && item.attributeType == attr)
                sum += item.value;
        return sum;
    }
}
