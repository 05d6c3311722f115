/*
 * Checks the enemy's row of effect icons in the shipped game: which picture an effect gets, and
 * the short-lived pop it makes on joining. Both tests start the game with seed 7, step the screen
 * stage to a battle, create effects from loaded content and run frames so that the row can catch
 * up. ShownFor then finds an effect's element in the row, while Pops collects the pop icons under
 * FxRoot.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class EnemyEffectIconTests
{
    /// <summary>
    /// Finds the effect's place in ShownEffects and reads the element at the same index, so the two
    /// lists must keep the same order. A missing effect, a hidden element or an icon drawing
    /// another sprite fails here, before the caller compares anything.
    /// </summary>
    static EffectElement ShownFor(GlobalEffect effect)
    {
        var row = GameManager.Instance!.GlobalEffectManager.enemyGlobalEffectUi!;
        var index = -1;
        for (var i = 0; i < row.ShownEffects.Count; i++)
            if (row.ShownEffects[i] == effect)
                index = i;
        Assert.True(index >= 0, $"{effect.SceneObject.Name} is not in the enemy's row");
        var element = row.Elements[index];
        Assert.True(element.SceneObject.ActiveInHierarchy);
        Assert.Same(element.ShownSprite, element.EffectIcon!.sprite);
        return element;
    }

    [Fact]
    public void The_enemy_row_pictures_its_effects_and_shows_the_geode_armour_bare_then_thick_once_a_heart_shatters()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        // The step is tried before each frame, and MaxFrames turns a stage that never reaches the
        // battle into a failure that reports its progress.
        for (var frame = 0; !ScreenStage.Step("battle"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no battle ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        GlobalEffect Start(string address) => Content.Load<SceneObject>(address).GetComponent<GlobalEffect>()!.NewEffect(0, 0, 1);

        try
        {
            // A cluster starts its armour bare: blows pass at their whole worth.
            GlobalDefenceBrickEffectHandler.sGlobalDefenceRate = 1f;
            var armour = Start("effects/enemy/geode-armour");
            var fatigue = Start("effects/enemy/fatigue");
            var weak = Start("effects/enemy/weak-point");
            ShippedGame.Run(0.1f);
            Assert.Equal("geode-armour-bare.svg", ShownFor(armour).ShownSprite!.texture.Name);
            Assert.Equal("fatigue.svg", ShownFor(fatigue).ShownSprite!.texture.Name);
            Assert.Equal("weak-point.svg", ShownFor(weak).ShownSprite!.texture.Name);

            // A heart's fall takes 0.15 off the shared factor, and the row shows the armour thickened.
            var harden = Content.Load<SceneObject>("bricks/geode-heart").GetComponent<ChangeGlobalDefenceRateBpTriggerEffect>()!;
            GlobalDefenceBrickEffectHandler.sGlobalDefenceRate += harden.triggerDefenceChange;
            ShippedGame.Run(0.1f);
            Assert.Equal("geode-armour-thick.svg", ShownFor(armour).ShownSprite!.texture.Name);
        }
        finally
        {
            // The factor is static, so without this a thickened value would carry over into later
            // tests, even when an assertion above fails.
            GlobalDefenceBrickEffectHandler.sGlobalDefenceRate = 1f;
        }
    }

    static List<SpriteIconFx> Pops()
    {
        var pops = new List<SpriteIconFx>();
        GameManager.Instance!.RootManager!.FxRoot!.SceneObject.GetComponentsInChildren(pops);
        return pops;
    }

    [Fact]
    public void An_effect_that_joins_the_row_pops_its_icon_once_and_the_pop_fades_away()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("battle"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no battle ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        // Later counts are compared with this one, so pops already alive when the battle opens do
        // not matter.
        var before = Pops().Count;
        var fatigue = Content.Load<SceneObject>("effects/enemy/fatigue").GetComponent<GlobalEffect>()!.NewEffect(0, 0, 1);
        EngineHost.RunFrame(ShippedGame.Frame);
        var pops = Pops();
        Assert.Equal(before + 1, pops.Count);
        // The newest pop is expected last in the list, which holds as long as new pops are added
        // after their siblings.
        var pop = pops[^1];
        Assert.Same(ShownFor(fatigue).ShownSprite, pop.mainRenderer!.sprite);
        Assert.Equal(ShownFor(fatigue).Transform.Position.X, pop.Transform.Position.X, 3);

        // A second effect pops only itself; the one already shown does not pop again.
        Content.Load<SceneObject>("effects/enemy/weak-point").GetComponent<GlobalEffect>()!.NewEffect(0, 0, 1);
        EngineHost.RunFrame(ShippedGame.Frame);
        Assert.Equal(before + 2, Pops().Count);

        // One second must outlast both pops, which brings the count back to where it began.
        ShippedGame.Run(1f);
        Assert.Equal(before, Pops().Count);
    }
}
