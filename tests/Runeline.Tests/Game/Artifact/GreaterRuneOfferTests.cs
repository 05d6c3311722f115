using Engine;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// The shipped core runes in one pool on a rune board where advanced runes are open: a greater rune turns
/// up in offers only while one of the spells holds the rune it grows from, and then every greater form of
/// that rune does.
/// </summary>
public class GreaterRuneOfferTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Fact]
    public void A_greater_core_rune_is_offered_only_while_a_spell_holds_its_base_rune()
    {
        var board = new RuneBoard();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var core = new List<ArtifactSO>();
        foreach (var file in Directory.GetFiles(Path.Combine(ShaderControllerTests.ContentFolder, "runes", "main"), "*.yaml"))
            core.Add(Content.Load<ArtifactSO>("runes/main/" + Path.GetFileNameWithoutExtension(file)));
        var u = board.upgrades;
        u.allUpgrades = [.. u.allUpgrades, .. core];
        u.allUpgradePools = [new UpgradePool { randomWeight = 1, artifacts = [.. core] }];
        board.game.magicPointManager.magicLevelBonus[0] = new MagicLevelAttributeValueItem
        {
            attributeType = GameAttribute.SpellSpecialty,
            value = 1,
        };
        var kindling = core.Single(r => r.artifactNameKey == "rune_kindling");
        var greater = core.Where(r => r.type == ArtifactType.AdvMain).ToList();
        Assert.True(greater.Count >= 12, $"only {greater.Count} greater core runes ship");
        Assert.All(greater, r => Assert.Equal(ArtifactType.Main, r.baseArtifact?.type));

        Assert.DoesNotContain(Offered(u), r => r.type == ArtifactType.AdvMain);

        u.LeftSpellArtifact.Upgrade(kindling);
        var fromKindling = greater.Where(r => r.baseArtifact!.CheckSame(kindling)).Select(r => r.artifactNameKey).ToHashSet();
        var offered = Offered(u).Where(r => r.type == ArtifactType.AdvMain).Select(r => r.artifactNameKey).ToHashSet();
        Assert.True(fromKindling.Count >= 2);
        Assert.Equal(fromKindling, offered);
    }

    // Everything a hundred offers from different generator states show.
    static List<ArtifactSO> Offered(UpgradeManager upgrades)
    {
        var seen = new List<ArtifactSO>();
        for (uint seed = 1; seed <= 100; seed++)
        {
            upgrades.UpgradeRandomValue = seed * 2654435761u;
            seen.AddRange(upgrades.GenerateUpgrades());
        }
        return seen;
    }
}
