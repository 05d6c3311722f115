/*
 * Feeds the content lint small, deliberately broken rune sets and checks the complaints it
 * returns. Each test writes its assets with Write, wires them into an UpgradeManager scene, then
 * calls Lint once and searches the messages. The assets refer to each other by path, so renaming
 * one means changing its references too. Matching is by substring: extra messages do not fail a
 * test, but rewording a lint message does.
 */
using Engine;

namespace Runeline.Tests.Game.Artifact;

public class RuneContentTests : ScratchContentTests
{
    /// <summary>
    /// Registers the assembly that holds UpgradeManager, so type names in the written assets, such
    /// as ArtifactSO, can be resolved when they are linted.
    /// </summary>
    public RuneContentTests()
        : base("rune-lint-")
    {
        ContentTypes.Register(typeof(UpgradeManager).Assembly);
    }

    [Fact]
    public void Lint_reports_runes_that_pools_slots_and_saves_cannot_use()
    {
        // No kind is given for any rune in this test. The lint calls such a rune a main rune, as
        // the last assertion shows for rune_spark.
        Write("runes/empty", "type: ArtifactSO\n");
        Write("runes/ember", "type: ArtifactSO\nartifactNameKey: rune_ember\n");
        // A separate asset with the same key as runes/ember, which sets off the duplicate name
        // message.
        Write("runes/ember-twin", "type: ArtifactSO\nartifactNameKey: rune_ember\n");
        Write("runes/spark", "type: ArtifactSO\nartifactNameKey: rune_spark\n");
        Write("runes/lonely", "type: ArtifactSO\nartifactNameKey: rune_lonely\n");
        Write("runes/bloom", "type: ArtifactSO\nartifactNameKey: rune_bloom\n");
        // One scene carries several mistakes at once: nullUpgrade points to a rune that is not
        // Null, spark sits in both pools, and lonely is in a pool but missing from allUpgrades.
        Write(
            "scenes/offer",
            """
            type: SceneObject
            name: Offer
            components:
              - type: UpgradeManager
                emptyUpgrade: runes/empty
                nullUpgrade: runes/ember
                allUpgrades: [runes/ember, runes/ember-twin, runes/spark, runes/bloom]
                allUpgradePools:
                  - { artifacts: [runes/spark, runes/lonely] }
                  - { artifacts: [runes/spark] }
            """
        );
        var errors = Lint();
        Assert.Contains(errors, e => e.Contains("'rune_ember' names two runes"));
        Assert.Contains(errors, e => e.Contains("nullUpgrade must be a Null rune"));
        Assert.Contains(errors, e => e.Contains("'rune_spark' is already in a pool"));
        Assert.Contains(errors, e => e.Contains("'rune_lonely' is not in allUpgrades"));
        Assert.Contains(errors, e => e.Contains("main rune 'rune_spark' must open with a ball-effect payload"));
    }

    [Fact]
    public void Lint_reports_a_fresh_slot_short_of_a_kind_a_ball_without_starting_runes_and_magics_that_would_stall()
    {
        // The quotes matter, because YAML reads a bare Null as no value instead of as the name of
        // the kind.
        Write("runes/empty", "type: ArtifactSO\nkind: \"Null\"\n");
        Write("effects/burst", "type: SceneObject\ncomponents:\n  - { type: DurationBallEffect, duration: 2 }\n");
        // A well-formed main rune with a ball-effect payload. Being the only main, it gives the
        // count of 1 against the 2 a fresh slot needs.
        Write(
            "runes/burst",
            "type: ArtifactSO\nkind: Main\nartifactNameKey: rune_burst\neffects: [{ type: BallEffectArtifactEffect, effect: effects/burst }]\n"
        );
        // A magic with no cast show, flash or onCast set, which accounts for both rune_mute
        // messages.
        Write("effects/mute", "type: SceneObject\ncomponents:\n  - { type: ImmediatelyMagic }\n");
        // Its show and flash are present, so the messages concern energy and self-casting:
        // energyCost and drain are unset while autoCastWhenFail is on. The # references are quoted
        // because YAML would otherwise take them for comments.
        Write(
            "effects/endless",
            "type: SceneObject\ncomponents:\n  - { type: ConsumeEnergyMagic, castShow: \"#show\", castTimelineFx: \"#flash\", autoCastWhenFail: true }\n  - { type: MagicEnchantShow, id: show }\n  - { type: TimelineFx, id: flash }\n"
        );
        Write(
            "runes/mute",
            "type: ArtifactSO\nkind: Magic\nartifactNameKey: rune_mute\neffects: [{ type: MagicArtifactEffect, magic: effects/mute }]\n"
        );
        Write(
            "runes/endless",
            "type: ArtifactSO\nkind: Magic\nartifactNameKey: rune_endless\neffects: [{ type: MagicArtifactEffect, magic: effects/endless }]\n"
        );
        // Sets the left main rune and leaves the right one and the magic unset, so two of the
        // three starting runes are reported.
        Write("balls/bare", "type: SceneObject\ncomponents:\n  - { type: MagicBallSetting, defaultLeftSpellArtifact: { main: runes/burst } }\n");
        // The pool offers three runes, one main and two magics, which gives the 3 open runes in
        // the message; baseUpgradeSelect supplies the offer of 3.
        Write(
            "scenes/offer",
            """
            type: SceneObject
            name: Offer
            components:
              - type: UpgradeManager
                emptyUpgrade: runes/empty
                nullUpgrade: runes/empty
                baseUpgradeSelect: 3
                allUpgrades: [runes/burst, runes/mute, runes/endless]
                allUpgradePools:
                  - { artifacts: [runes/burst, runes/mute, runes/endless] }
            """
        );
        var errors = Lint();
        Assert.Contains(errors, e => e.Contains("a fresh slot finds 1 Main runes on offer; it needs at least 2"));
        Assert.Contains(errors, e => e.Contains("a fresh slot finds 0 Supporter runes"));
        Assert.Contains(errors, e => e.Contains("a fresh slot has 3 open runes without a base rune; an offer of 3 needs 10"));
        Assert.Contains(errors, e => e.Contains("'rune_mute' needs a castShow and a castTimelineFx"));
        Assert.Contains(errors, e => e.Contains("'rune_mute' acts once and needs an onCast"));
        Assert.Contains(errors, e => e.Contains("'rune_endless' lasts on its energy, so its energyCost must stay well below"));
        Assert.Contains(errors, e => e.Contains("'rune_endless' lasts on its energy and needs a positive drain"));
        Assert.Contains(errors, e => e.Contains("'rune_endless' casts itself when the last ball is lost"));
        Assert.Contains(errors, e => e.Contains("defaultRightSpellArtifact.main must be a main rune"));
        Assert.Contains(errors, e => e.Contains("defaultMagic must be a magic rune"));
        // The counter-check: the left slot holds a valid main rune, so the lint must not complain
        // about every starting slot alike.
        Assert.DoesNotContain(errors, e => e.Contains("defaultLeftSpellArtifact"));
    }
}
