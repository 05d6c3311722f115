using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// A spell that gathers a charge while it waits: Gathered Breath beside Kindling, with the shipped charge
/// interval, enchanting a ball at chosen moments of battle.
/// </summary>
public class ChargedEnchantRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Fact]
    public void Gathered_breath_charges_the_first_enchant_after_each_wait_and_no_other()
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        EngineRandom.Seed(7);
        // The interval the main scene gives.
        game.GeneralFuncManager.chargePowerInterval = 6f;
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.UpgradeManager.emptyUpgrade = empty;
        var left = new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/kindling") };
        left.supporters[0] = Content.Load<ArtifactSO>("runes/support/gathered-breath");
        game.UpgradeManager.EquipSpell(left, new SpellArtifacts(empty));
        game.spellLineManager.UpdateSpell();
        var spell = game.spellLineManager.LeftSpell;
        spell.OnBattleReady();
        EngineHost.RunFrame(0.02f);
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0, -3);

        var clock = MainGameUpdater.Instance;
        bool Charged(float battleTime)
        {
            clock.BattleTime = battleTime;
            var effect = spell.EnchantBall(ball, null, 0, false, true, false, false, false, null)!;
            foreach (var child in effect.AffiliatedEffects)
                if (child.Name == "Gathered Swell")
                    return true;
            return false;
        }

        // Early in the battle the breath is still gathering; past the interval the next enchant spends
        // it, the one after finds it spent, and another wait gathers it again.
        Assert.False(Charged(3f));
        Assert.True(Charged(6.5f));
        Assert.False(Charged(7f));
        Assert.False(Charged(12f));
        Assert.True(Charged(13f));
    }
}
