using Engine;

namespace Runeline;

// The rules the rune registry and pools must keep for offers, saves and slots to work: a name key
// names one rune, a rune sits in one pool only and can fill a slot, an advanced main names its base,
// the empty runes are empty and the tokens are system runes.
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
    }
}
