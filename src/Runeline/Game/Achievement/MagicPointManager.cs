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

    /// <summary>Magic points earned in the current run, banked at its end.</summary>
    [NonSerialized]
    public float magicPointThisGame;

    /// <summary>The share of earned points the run keeps after its revives.</summary>
    [NonSerialized]
    public float magicPointPenaltyRate = 1f;

    public int RevivePenaltyTimes => revivePenaltyTimes;

    /// <summary>An enemy yields points; the gain rate of the run's revives applies.</summary>
    public void GainMagicPointTemp(System.Numerics.Vector2 position, float point) => magicPointThisGame += magicPointPenaltyRate * point;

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
