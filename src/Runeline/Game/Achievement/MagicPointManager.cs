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

    public int RevivePenaltyTimes => revivePenaltyTimes;

    public int MagicLevel => magicLevelData.level;

    /// <summary>A ball is locked only while an item for it stands at a level not yet reached.</summary>
    public bool IsBallUnlock(int ballIndex)
    {
        for (var i = magicLevelData.level + 1; i < magicLevelBonus.Count; i++)
            if (magicLevelBonus[i] is MagicLevelBallItem item && item.ballIndex == ballIndex)
                return false;
        return true;
    }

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
