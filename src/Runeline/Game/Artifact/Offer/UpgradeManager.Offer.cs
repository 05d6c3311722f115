using Runeline.Tools;

namespace Runeline;

// The seeded rune offer: locked runes first, then the environment's bonus and luck runes, then weighted
// pools, padded to the offer's size. Every draw comes from the offer's own generator, so a resumed run
// that restores the generator state rolls the same offer.
public sealed partial class UpgradeManager
{
    /// <summary>Base number of runes on offer.</summary>
    public int baseUpgradeSelect = 3;
    public List<UpgradePool> allUpgradePools = new();

    readonly CustomRandom upgradeRandom = new();
    uint lastRandomValue;
    int secondLuckCount;
    List<ArtifactSO>? allPoolArtifacts;
    readonly List<ArtifactSO> currenttSelect = new();
    readonly List<ArtifactSO> enviPools = new();
    readonly List<ArtifactSO> artifactsByType = new();
    readonly List<ArtifactSO> rerollExile = new();
    readonly List<UpgradePool> allAllowUpgradePools = new();

    /// <summary>The runes on the board's offer icons, in order; the board draws one icon for each.</summary>
    readonly List<ArtifactSO> offerIcons = new();

    public List<ArtifactSO> CurrenttSelect => currenttSelect;
    public List<ArtifactSO> AllUpgrades => allUpgrades;
    public List<ArtifactSO> OfferIcons => offerIcons;

    /// <summary>Sets the generator state and the saved one together, so a run resumed at the ready state keeps its state.</summary>
    public uint UpgradeRandomValue
    {
        set
        {
            upgradeRandom.SetSeed(value);
            lastRandomValue = value;
        }
    }

    public uint LastRandomValue => lastRandomValue;

    /// <summary>Whether the current offer holds the rune, by name key like every other rune test.</summary>
    public bool IsCurrentSelect(ArtifactSO check)
    {
        foreach (var r in currenttSelect)
            if (check.CheckSame(r))
                return true;
        return false;
    }

    public ArtifactSO GetArtifactByNameKey(string nameKey)
    {
        foreach (var rune in allUpgrades)
            if (rune.artifactNameKey == nameKey)
                return rune;
        return emptyUpgrade;
    }

    public List<ArtifactSO> AllUpgradePoolArtifacts
    {
        get
        {
            if (allPoolArtifacts == null)
            {
                allPoolArtifacts = new List<ArtifactSO>();
                foreach (var pool in allUpgradePools)
                    allPoolArtifacts.AddRange(pool.artifacts);
            }
            return allPoolArtifacts;
        }
    }

    public List<ArtifactSO> GetArtifactsByType(ArtifactType requestType)
    {
        artifactsByType.Clear();
        foreach (var rune in AllUpgradePoolArtifacts)
            if (rune.type == requestType)
                artifactsByType.Add(rune);
        return artifactsByType;
    }

    // ---- exclusion ------------------------------------------------------------------------------

    public bool LockByMagicPoint(ArtifactSO check) => Game?.MagicPointManager is { } points && points.IsRuneLocked(check);

    public bool NotHasBaseArtifact(ArtifactSO check) => check.baseArtifact != null && !HasArtifact(check.baseArtifact);

    public bool BothHasArtifact(ArtifactSO check) => leftSpellArtifact.HasArtifact(check) && rightSpellArtifact.HasArtifact(check);

    public bool RerollExileArtifact(ArtifactSO check)
    {
        foreach (var r in rerollExile)
            if (r.CheckSame(check))
                return true;
        return false;
    }

    /// <summary>Whether the player may not be offered the rune now.</summary>
    public bool NotAllow(ArtifactSO check) =>
        LockByMagicPoint(check) || NotHasBaseArtifact(check) || MagicHaveArtifact(check) || BothHasArtifact(check) || RerollExileArtifact(check);

    /// <summary>Drops locked and gift runes that can no longer be taken: the magic rune itself, or a rune whose base rune is gone.</summary>
    public void CheckLootLockList()
    {
        lootLockedArtifacts.RemoveAll(r => MagicHaveArtifact(r) || NotHasBaseArtifact(r));
        bonusArtifacts.RemoveAll(r => MagicHaveArtifact(r) || NotHasBaseArtifact(r));
    }

    /// <summary>Copies of the pools without excluded runes, each entered as many times as its weight.</summary>
    public List<UpgradePool> AllAllowUpgradePools()
    {
        allAllowUpgradePools.Clear();
        foreach (var pool in allUpgradePools)
        {
            var copy = new UpgradePool(pool);
            copy.artifacts.RemoveAll(NotAllow);
            if (copy.artifacts.Count == 0)
                continue;
            for (var i = 0; i < copy.randomWeight; i++)
                allAllowUpgradePools.Add(copy);
        }
        return allAllowUpgradePools;
    }

    T Pick<T>(List<T> list) => list[upgradeRandom.NextValue % list.Count];

    /// <summary>The largest offer the attributes allow: the base size plus twice the chance superposition, rounded up.</summary>
    public int MaxUpgradeCount => (int)MathF.Ceiling(baseUpgradeSelect + 2f * Attribute(GameAttribute.ChanceSuperposition));

    // ---- rolling --------------------------------------------------------------------------------

    /// <summary>Starts a new offer and returns the runes on its icons.</summary>
    public List<ArtifactSO> GenerateUpgrades()
    {
        rerollExile.Clear();
        rerollCount = 0;
        ClearUpgrade();
        hasGetArtifact = false;
        hasNormalPick = false;
        isPickPending = false;
        hasAbandon = false;
        GenerateRandomUpgrade();
        offerIcons.AddRange(currenttSelect);
        ShowOfferIcons();
        return offerIcons;
    }

    public List<ArtifactSO> GenerateRandomUpgrade()
    {
        lastRandomValue = upgradeRandom.CurrenntValue;
        secondLuckCount = upgradeRandom.NextValue;
        var superposition = Attribute(GameAttribute.ChanceSuperposition);
        if (Game?.EnemyManager is { IsEnviComplete: true })
            superposition *= 2f;
        var size = MathTools.ChanceToInt(baseUpgradeSelect + superposition, upgradeRandom.NextValue);
        return GenerateRandomUpgrade(size);
    }

    /// <summary>Fills the offer with at least <paramref name="upgradeCount"/> runes; more only when more are locked.</summary>
    public List<ArtifactSO> GenerateRandomUpgrade(int upgradeCount)
    {
        var envi = Game?.EnemyManager?.CurrentEnvi;
        var pools = AllAllowUpgradePools();
        currenttSelect.Clear();
        CheckLootLockList();
        currenttSelect.AddRange(lootLockedArtifacts);
        if (currenttSelect.Count >= upgradeCount)
            return currenttSelect;

        if (envi != null)
        {
            FillEnviPool(envi, false);
            var room = upgradeCount - currenttSelect.Count;
            var k = Math.Min(Math.Min(envi.replaceAllRune ? room : 1, enviPools.Count), room);
            for (var i = 0; i < k; i++)
            {
                var rune = Pick(enviPools);
                currenttSelect.Add(rune);
                enviPools.Remove(rune);
            }
        }
        if (currenttSelect.Count >= upgradeCount)
            return currenttSelect;

        secondLuckCount++;
        if (envi != null && secondLuckCount % 3 == 0)
        {
            FillEnviPool(envi, true);
            if (enviPools.Count > 0)
                currenttSelect.Add(Pick(enviPools));
        }

        while (currenttSelect.Count < upgradeCount && pools.Count > 0)
        {
            var pool = Pick(pools);
            var rune = Pick(pool.artifacts);
            if (!IsCurrentSelect(rune))
                currenttSelect.Add(rune);
            pool.artifacts.Remove(rune);
            if (pool.artifacts.Count == 0)
                pools.RemoveAll(p => p == pool);
        }
        while (currenttSelect.Count < upgradeCount)
            currenttSelect.Add(nullUpgrade);
        return currenttSelect;
    }

    // The environment's bonus runes (pool runes with one of its bonus tags) or its luck runes, without
    // excluded runes and those already offered.
    void FillEnviPool(EnvironmentSO envi, bool luck)
    {
        enviPools.Clear();
        foreach (var rune in luck ? envi.EnviBonusRune2 : envi.EnviBonusRune)
            if (!NotAllow(rune) && !IsCurrentSelect(rune))
                enviPools.Add(rune);
    }
}
