/*
 * Sets up a running game around a small, fixed rune registry, so that tests of offers and picks
 * know which runes can appear. The constructor resets the shared test game, builds the runes and
 * the ball, hands them to the managers inside the TestGame.Start callback, and finishes with a
 * reset of the upgrade manager. Tests then read the offer through OfferKeys and apply a choice
 * through Pick. Since the game is shared state, building a second board replaces the first one's
 * game.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// A game with a small rune registry: two mains, three seconds, eight supporters and three magics in
/// three pools, one ball that starts with the first main on the left, the second on the right and the
/// first magic, and coins in play through a magic-level bonus.
/// </summary>
sealed class RuneBoard
{
    public readonly GameManager game;
    public readonly UpgradeManager upgrades;
    /// <summary>
    /// Field initializers run before the constructor body, so these four runes exist before
    /// TestGame.Reset is called.
    /// </summary>
    public readonly ArtifactSO empty = Rune("", ArtifactType.Null);
    public readonly ArtifactSO padding = Rune("rune_padding", ArtifactType.Null);
    public readonly ArtifactSO coin = Rune("token_coin", ArtifactType.System);
    public readonly ArtifactSO cancel = Rune("token_cancel", ArtifactType.System);
    public readonly List<ArtifactSO> mains = new();
    public readonly List<ArtifactSO> seconds = new();
    public readonly List<ArtifactSO> supporters = new();
    public readonly List<ArtifactSO> magics = new();
    public readonly MagicBallSetting ball;

    /// <summary>
    /// The parameters are attribute values fed into the game before it starts. With the defaults,
    /// superposition and recoup stay at 0 and both fates are on; pass fates as false to test
    /// without LockFate and PresentFate.
    /// </summary>
    public RuneBoard(float magicCoinBonus = 2f, float chanceSuperposition = 0f, float recoup = 0f, bool fates = true)
    {
        // Has to come first, because the ball's scene object below and the game itself are created
        // after this clean-up.
        TestGame.Reset();
        for (var i = 0; i < 2; i++)
            mains.Add(Rune("rune_main" + i, ArtifactType.Main, payload: true));
        for (var i = 0; i < 3; i++)
            seconds.Add(Rune("rune_second" + i, ArtifactType.Second, payload: true));
        for (var i = 0; i < 8; i++)
            supporters.Add(Rune("rune_support" + i, ArtifactType.Supporter, payload: true));
        for (var i = 0; i < 3; i++)
            magics.Add(Rune("rune_magic" + i, ArtifactType.Magic, payload: true));
        // The first main is the single rune marked basic.
        mains[0].isBasic = true;
        ball = new SceneObject("Ball").AddComponent<MagicBallSetting>();
        ball.defaultLeftSpellArtifact.main = mains[0];
        ball.defaultRightSpellArtifact.main = mains[1];
        ball.defaultMagic = magics[0];

        game = TestGame.Start(g =>
        {
            var u = g.upgradeManager;
            u.emptyUpgrade = empty;
            u.nullUpgrade = padding;
            // All three coin fields share one rune, so an offered coin reads as token_coin
            // whichever field it came from.
            u.magicCoinArtifact1 = coin;
            u.magicCoinArtifact2 = coin;
            u.magicCoinArtifact3 = coin;
            u.cancelUpgradeArtifact = cancel;
            u.baseUpgradeSelect = 3;
            u.rerollCost = 2;
            u.lootLockCost = 1;
            u.bonusCost = 3;
            // Holds 3 special runes and 16 ordinary ones. The specials are in no pool below, and
            // the empty rune is left out of the registry.
            u.allUpgrades = [padding, coin, cancel, .. mains, .. seconds, .. supporters, .. magics];
            u.allUpgradePools =
            [
                new UpgradePool { randomWeight = 1, artifacts = [.. mains, .. seconds] },
                new UpgradePool { randomWeight = 2, artifacts = [.. supporters] },
                new UpgradePool { randomWeight = 1, artifacts = [.. magics] },
            ];
            g.launchBallManager.magicBallSettings = [ball];
            g.magicPointManager.magicLevelBonus =
            [
                new MagicLevelAttributeValueItem { attributeType = GameAttribute.MagicCoin, value = magicCoinBonus },
            ];
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ChanceSuperposition, value = chanceSuperposition });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.RecoupCoin, value = recoup });
            if (fates)
            {
                g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.LockFate, value = 1 });
                g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PresentFate, value = 1 });
            }
        });
        upgrades = game.upgradeManager;
        // Runs after Start, so the upgrade state is rebuilt with the registry, pools and
        // attributes set above already in place.
        upgrades.ManagerReset();
    }

    public static ArtifactSO Rune(string key, ArtifactType type, bool payload = false)
    {
        // The key is what OfferKeys reports, so it should be unique among runes a test has to tell
        // apart. Without a payload this method adds no effect to the rune.
        var rune = new ArtifactSO { artifactNameKey = key, type = type };
        if (payload)
            rune.effects.Add(new SpellStatusArtifactEffect());
        return rune;
    }

    /// <summary>Drops an offered rune where the board would take it: its spell slot, a supporter slot or the magic panel.</summary>
    public void Pick(ArtifactSO rune, SpellSlot side, int supporterIndex = 0)
    {
        // Nothing here checks that the rune is on offer. The side is ignored for magics, and
        // supporterIndex matters for supporters alone; mains and seconds take the default branch,
        // where the rune's own type has to tell them apart.
        switch (rune.type)
        {
            case ArtifactType.Supporter:
                upgrades.ReplaceSpellUpgrade(rune, side, supporterIndex, default);
                break;
            case ArtifactType.Magic:
                upgrades.Upgrade(rune);
                break;
            default:
                upgrades.UpgradeSpell(rune, side, default);
                break;
        }
    }

    public List<string> OfferKeys()
    {
        // A fresh list in offer order with repeats kept, so a test can hold it and compare it with
        // the keys after a reroll.
        var keys = new List<string>();
        foreach (var r in upgrades.OfferIcons)
            keys.Add(r.artifactNameKey);
        return keys;
    }
}
