using Engine;

namespace Runeline;

// The rules the rune registry and pools must keep for offers, saves and slots to work: a name key
// names one rune, a rune sits in one pool only and can fill a slot, an advanced main names its base,
// the empty runes are empty and the tokens are system runes. A fresh slot must still find every kind on
// offer, and enough runes for an offer and its rerolls.
public sealed partial class UpgradeManager : IContentChecked
{
    public void CheckContent(ContentCheck check)
    {
        // A scene without a rune registry offers nothing and is not held to these rules.
        if (allUpgrades.Count == 0 && allUpgradePools.Count == 0)
            return;
        CheckEmpty(check, emptyUpgrade, nameof(emptyUpgrade));
        CheckEmpty(check, nullUpgrade, nameof(nullUpgrade));
        CheckToken(check, magicCoinArtifact1, nameof(magicCoinArtifact1), true);
        CheckToken(check, magicCoinArtifact2, nameof(magicCoinArtifact2), true);
        CheckToken(check, magicCoinArtifact3, nameof(magicCoinArtifact3), true);
        CheckToken(check, cancelUpgradeArtifact, nameof(cancelUpgradeArtifact), false);
        var tokenKeys = new HashSet<string>();
        foreach (var token in new[] { magicCoinArtifact1, magicCoinArtifact2, magicCoinArtifact3, cancelUpgradeArtifact })
            if (token != null && !tokenKeys.Add(token.artifactNameKey))
                check.Error($"the tokens share the name key '{token.artifactNameKey}'");

        var keys = new HashSet<string>();
        for (var i = 0; i < allUpgrades.Count; i++)
        {
            var rune = allUpgrades[i];
            if (rune == null)
            {
                check.Error($"allUpgrades[{i}] is empty");
                continue;
            }
            if (rune.artifactNameKey.Length > 0 && !keys.Add(rune.artifactNameKey))
                check.Error($"allUpgrades[{i}]: the name key '{rune.artifactNameKey}' names two runes");
            CheckPayload(check, rune, $"allUpgrades[{i}]");
        }

        var pooled = new HashSet<ArtifactSO>();
        for (var p = 0; p < allUpgradePools.Count; p++)
        {
            var pool = allUpgradePools[p];
            for (var i = 0; i < pool.artifacts.Count; i++)
            {
                var rune = pool.artifacts[i];
                var at = $"allUpgradePools[{p}].artifacts[{i}]";
                if (rune == null)
                {
                    check.Error(at + " is empty");
                    continue;
                }
                if (!pooled.Add(rune))
                    check.Error($"{at}: '{rune.artifactNameKey}' is already in a pool and would be offered twice");
                if (!keys.Contains(rune.artifactNameKey))
                    check.Error($"{at}: '{rune.artifactNameKey}' is not in allUpgrades, so a save cannot name it");
                if (rune.type is ArtifactType.Passtive or ArtifactType.Synergy or ArtifactType.Null or ArtifactType.System)
                    check.Error($"{at}: '{rune.artifactNameKey}' is a {rune.type} rune, which no slot takes");
                if (rune.type == ArtifactType.AdvMain && rune.baseArtifact == null)
                    check.Error($"{at}: the advanced main '{rune.artifactNameKey}' names no baseArtifact");
            }
        }
        foreach (var rune in allUpgrades)
            if (rune is { luckEnvi: not null } && !pooled.Contains(rune))
                check.Error($"the luck rune '{rune.artifactNameKey}' is in no pool, so it is never offered");
        CheckFreshSlot(check, pooled);
    }

    // At magic level 0: at least this many open pool runes of each kind, so that every kind is offered.
    static readonly (ArtifactType kind, int least)[] FreshSlotLeast =
    {
        (ArtifactType.Main, 2),
        (ArtifactType.Second, 2),
        (ArtifactType.Supporter, 5),
        (ArtifactType.Magic, 2),
    };

    // Rerolls a fresh slot should be able to pay for without running into padding.
    const int FreshSlotRerolls = 0;

    // Runes the two spells and the magic slot can hold at most, all kept out of an offer.
    const int HeldRunes = 7;

    /// <summary>
    /// Counts the pool runes open on a fresh slot: neither waiting for a magic level nor basic runes of a
    /// ball that is still locked; advanced main runes never count. Without the scene's game manager only
    /// the pools themselves are known, and every rune counts as open.
    /// </summary>
    void CheckFreshSlot(ContentCheck check, HashSet<ArtifactSO> pooled)
    {
        if (pooled.Count == 0)
            return;
        var game = SceneObject?.Transform.Parent?.SceneObject.GetComponent<GameManager>();
        var levels = game?.magicPointManager;
        var balls = game?.launchBallManager?.magicBallSettings;
        var counts = new Dictionary<ArtifactType, int>();
        var free = 0;
        foreach (var rune in pooled)
        {
            if (rune.type == ArtifactType.AdvMain || OpensLater(levels, rune) || (rune.isBasic && !StartsAnOpenBall(levels, balls, rune)))
                continue;
            counts[rune.type] = counts.GetValueOrDefault(rune.type) + 1;
            if (rune.baseArtifact == null)
                free++;
        }
        foreach (var (kind, least) in FreshSlotLeast)
            if (counts.GetValueOrDefault(kind) < least)
                check.Error($"allUpgradePools: a fresh slot finds {counts.GetValueOrDefault(kind)} {kind} runes on offer; it needs at least {least}");
        var size = (int)MathF.Ceiling(baseUpgradeSelect + 2f * MostOf(levels, GameAttribute.ChanceSuperposition));
        var needed = size * (FreshSlotRerolls + 1) + HeldRunes;
        if (free < needed)
            check.Error(
                $"allUpgradePools: a fresh slot has {free} open runes without a base rune; an offer of {size} needs {needed}, or it ends in padding"
            );
    }

    static bool OpensLater(MagicPointManager? levels, ArtifactSO rune)
    {
        if (levels == null)
            return false;
        var key = (rune.baseArtifact ?? rune).artifactNameKey;
        for (var i = 1; i < levels.unlockArtifactByMagicLevel.Count; i++)
            if (levels.unlockArtifactByMagicLevel[i] is { } entry && entry.artifactNameKey == key)
                return true;
        return false;
    }

    static bool StartsAnOpenBall(MagicPointManager? levels, List<MagicBallSetting>? balls, ArtifactSO rune)
    {
        if (balls == null)
            return true;
        for (var b = 0; b < balls.Count; b++)
        {
            var ball = balls[b];
            if (ball == null || !BallOpenAtStart(levels, b))
                continue;
            if (ball.defaultLeftSpellArtifact.HasArtifact(rune) || ball.defaultRightSpellArtifact.HasArtifact(rune))
                return true;
        }
        return false;
    }

    static bool BallOpenAtStart(MagicPointManager? levels, int ballIndex)
    {
        if (levels == null)
            return true;
        for (var i = 1; i < levels.magicLevelBonus.Count; i++)
            if (levels.magicLevelBonus[i] is MagicLevelBallItem item && item.ballIndex == ballIndex)
                return false;
        return true;
    }

    // The largest bonus the magic levels can give an attribute: the sum of all its items.
    static float MostOf(MagicPointManager? levels, GameAttribute attr)
    {
        if (levels == null)
            return 0f;
        var sum = 0f;
        foreach (var item in levels.magicLevelBonus)
            if (item is MagicLevelAttributeValueItem value && value.attributeType == attr)
                sum += value.value;
        return sum;
    }

    static void CheckEmpty(ContentCheck check, ArtifactSO? rune, string name)
    {
        if (rune == null)
            check.Error(name + " is not set");
        else if (rune.type != ArtifactType.Null || rune.effects.Count > 0)
            check.Error(name + " must be a Null rune without payloads");
    }

    static void CheckToken(ContentCheck check, ArtifactSO? rune, string name, bool coin)
    {
        if (rune == null)
            return;
        if (rune.type != ArtifactType.System)
            check.Error(name + " must be a System rune, the only kind the skip area takes");
        if (coin && rune.iconInfinity == null)
            check.Error(name + " needs an iconInfinity for infinite coins");
    }

    static void CheckPayload(ContentCheck check, ArtifactSO rune, string at)
    {
        var first = rune.effects.Count > 0 ? rune.effects[0] : null;
        if (rune.type is ArtifactType.Main or ArtifactType.AdvMain && first is not BallEffectArtifactEffect { effect: not null })
            check.Error($"{at}: the main rune '{rune.artifactNameKey}' must open with a ball-effect payload");
        if (rune.type == ArtifactType.Magic && first is not MagicArtifactEffect { magic: not null })
            check.Error($"{at}: the magic rune '{rune.artifactNameKey}' must open with a magic payload");
        if (first is MagicArtifactEffect { magic: { } magic })
            CheckMagic(check, magic, $"{at}: the magic of '{rune.artifactNameKey}'");
    }

    // What a magic needs so that casting it neither stalls the battle nor plays without a show.
    static void CheckMagic(ContentCheck check, Magic magic, string at)
    {
        if (magic.castShow == null || magic.castTimelineFx == null)
            check.Error(at + " needs a castShow and a castTimelineFx");
        if (magic is ImmediatelyMagic { onCast: null })
            check.Error(at + " acts once and needs an onCast");
        if (magic is ConsumeEnergyMagic lasting)
        {
            if (lasting.energyCost > lasting.energyRequest * 0.5f)
                check.Error(at + " lasts on its energy, so its energyCost must stay well below its energyRequest");
            if (lasting.energyPreSecondBase <= 0f && lasting.energyPreSecondAcc <= 0f && lasting.energyPreSecondPreBall <= 0f)
                check.Error(at + " lasts on its energy and needs a positive drain, or it never ends");
        }
        if (magic.autoCastWhenFail && !GrantsLaunch(magic))
            check.Error(at + " casts itself when the last ball is lost, so it must grant an additional launch");
    }

    static bool GrantsLaunch(Magic magic)
    {
        var effects = new List<MagicTriggerEffect>();
        magic.SceneObject?.GetComponents(effects);
        foreach (var effect in effects)
            if (effect is AdditionLaunchMagicTriggerEffect { additionEffect: not null })
                return true;
        return false;
    }
}
