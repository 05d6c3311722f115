/*
 * Runs the shipped game up to the rune board and checks the light of its spell panels against the
 * runes they display. Each test starts the seeded game, goes to the menu, turns the tutorial off
 * and sends GameStart and then GameFieldReady, after which the upgrade manager's panels can be
 * read. AssertLitBy compares a panel's parts with its core rune's icon material. Effects play out
 * over time, so the tests advance the game with Run between an action and its check.
 */
using Engine;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The rune board's panels, lit in the colour of the rune at the heart of each, in the shipped scene.</summary>
public class EnchantLightTests : IDisposable
{
    public EnchantLightTests()
    {
        ShippedGame.Start(seed: 3);
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Finds a panel's child by name; a renamed part gives null here and makes the caller throw.
    /// </summary>
    static Transform Part(SpellEnchantFxSetter light, string name) => light.Transform.Find(name)!;

    static void AssertLitBy(SpellEnchantFxSetter light, ArtifactSO rune)
    {
        var icon = rune.icon!;
        Assert.Same(icon, Part(light, "Sigil").SceneObject.GetComponent<SpriteRenderer>()!.material);
        var colour = icon.GetColor("_Color");
        // The ink's alpha is 0, so blending 0.4 of the way towards it also thins the line: an
        // opaque colour ends at alpha 0.6. A red of 1 becomes 0.6 + 0.4 * 22 / 255, about 0.635.
        var ink = new Color(0x16 / 255f, 0x1B / 255f, 0x36 / 255f, 0);
        var rule = Part(light, "Rule").SceneObject.GetComponent<LineRenderer>()!.colorGradient.Evaluate(0.5f);
        var want = Color.Lerp(colour, ink, 0.4f);
        Assert.Equal(want.r, rule.r, 3);
        Assert.Equal(want.b, rule.b, 3);
        Assert.Equal(0.6f, rule.a, 3);
        // The motes take the icon's colour unblended, unlike the rule.
        Assert.Equal(colour, Part(light, "Motes").SceneObject.GetComponent<ParticleSystem>()!.startColor.color);
    }

    [Fact]
    public void Each_board_panel_wears_its_core_runes_sigil_and_colour_and_the_drawing_spells_panel_wakes_its_motes()
    {
        RunToMenu();
        var game = GameManager.Instance!;
        SaveSystem.Instance.TutorialEnable = false;
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Run(0.2f);

        var upgrades = game.UpgradeManager;
        var left = upgrades.leftSpellStatus!.particleSetter!;
        var right = upgrades.rightSpellStatus!.particleSetter!;
        AssertLitBy(left, upgrades.DisplayedLeftSpellArtifact.main!);
        AssertLitBy(right, upgrades.DisplayedRightSpellArtifact.main!);
        // Makes sure the two panels wear different sigils, so the checks above could not pass with
        // one shared material.
        Assert.NotEqual(
            Part(left, "Sigil").SceneObject.GetComponent<SpriteRenderer>()!.material,
            Part(right, "Sigil").SceneObject.GetComponent<SpriteRenderer>()!.material
        );
        AssertLitBy(upgrades.additionalUpgradeStatus!.activeMagicSystem!, upgrades.MagicArtifact!);

        // With the board up, the spell being drawn wakes its panel's motes with a burst; the other rests.
        for (var t = upgrades.leftSpellStatus.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == "Rune board")
                t.SceneObject.SetActive(true);
        var spell = game.spellLineManager.LeftSpell;
        game.spellLineManager.CurrentDrawingSpell = spell;
        Run(0.1f);
        // The left spell may be displayed on either panel, so the lit one is looked up and not
        // assumed.
        var shown = upgrades.DisplayedLeftSpellStatus == upgrades.leftSpellStatus ? left : right;
        var other = shown == left ? right : left;
        Assert.True(Part(shown, "Motes").SceneObject.ActiveInHierarchy);
        Assert.True(Part(shown, "Burst").SceneObject.GetComponent<ParticleSystem>()!.IsAlive());
        // The resting panel's motes must be switched off themselves, hence ActiveSelf; the lit
        // panel's must be visible through its parents too.
        Assert.False(Part(other, "Motes").SceneObject.ActiveSelf);
        game.spellLineManager.CurrentDrawingSpell = null;
        Run(0.1f);
        Assert.False(Part(shown, "Motes").SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_panels_new_core_rune_brings_its_sigil_in_under_a_veil_that_lifts_again_and_the_same_rune_changes_nothing()
    {
        RunToMenu();
        var game = GameManager.Instance!;
        SaveSystem.Instance.TutorialEnable = false;
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Run(0.3f);

        var upgrades = game.UpgradeManager;
        var light = upgrades.leftSpellStatus!.particleSetter!;
        // Climbs from the panel to its ancestor named "Rune board" and switches it on, so that the
        // panel's effects can play.
        for (var t = upgrades.leftSpellStatus.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == "Rune board")
                t.SceneObject.SetActive(true);
        Run(0.1f);
        var sigil = Part(light, "Sigil").SceneObject.GetComponent<SpriteRenderer>()!;
        var veil = Part(light, "Veil").SceneObject.GetComponent<SpriteRenderer>()!;
        var before = sigil.material;
        // Borrows the right panel's icon as the new rune; the test needs it to differ from the
        // left one, which the next line confirms.
        var other = upgrades.DisplayedRightSpellArtifact.main!.icon!;
        Assert.NotSame(before, other);
        Assert.Equal(0f, veil.color.a);

        light.SetColorWithIcon(other);
        Run(0.05f);
        // The swap waits for the veil: 0.05 seconds in, the old sigil is still there with the veil
        // rising, and by 0.45 seconds the new one is in place and the veil is back at 0.
        Assert.Same(before, sigil.material);
        Assert.True(veil.color.a > 0f, "the veil rises over the old sigil");
        Run(0.4f);
        Assert.Same(other, sigil.material);
        Assert.Equal(0f, veil.color.a);

        // The board shows a panel's spell each time it opens; an unchanged rune raises no veil.
        light.SetColorWithIcon(other);
        // The same 0.05 seconds after which a changed rune had already raised the veil, so a zero
        // here means none was started.
        Run(0.05f);
        Assert.Equal(0f, veil.color.a);
        Assert.Same(other, sigil.material);
    }
}
