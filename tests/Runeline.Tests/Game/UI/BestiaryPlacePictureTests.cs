/*
 * Opens the bestiary page in the shipped game and compares the picture and colour of its entries
 * with what the save says the player has seen. Both tests reach the menu, write their progress
 * into the save, let ScreenStage step to the page, and then gather the icons below the interface
 * object. Seen entries must show their own picture, others the shared unknown icon from
 * GeneralResourceManager. The tests also require that no two entries share a picture, since a
 * shared one would hide a wrong assignment.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class BestiaryPlacePictureTests
{
    [Fact]
    public void The_bestiary_shows_the_picture_of_each_place_reached_and_the_uncharted_sign_for_the_others()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        // The player has crossed the grove once; no other place of the journey yet.
        SaveSystem.Instance.CollectEnvi("envi_lantern_grove");
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("journal-bestiary"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the bestiary did not come up ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }

        var icons = new List<EnviIcon>();
        ShippedGame.Interface().SceneObject.GetComponentsInChildren(icons, false);
        // A repeated nameKey would leave just its last icon here. The picture check at the end
        // walks the list instead, so a repeat with the same picture still fails.
        var byPlace = new Dictionary<string, EnviIcon>();
        foreach (var icon in icons)
            byPlace[icon.envi!.nameKey] = icon;
        var unknown = GameManager.Instance!.GeneralResourceManager.unknowIcon;
        Assert.NotNull(unknown.icon);
        foreach (
            var (place, reached) in new[]
            {
                ("journal_envi_all_name", true),
                ("envi_lantern_grove", true),
                ("envi_sunken_planisphere", false),
                ("envi_prism_geode", false),
            }
        )
        {
            var icon = byPlace[place];
            var envi = icon.envi!;
            Assert.NotNull(envi.iconSprite);
            // Compares references, so the icon has to show the very sprite object and not merely
            // one that looks alike.
            Assert.Same(reached ? envi.iconSprite : unknown.icon, icon.image!.sprite);
            Assert.Equal(reached ? envi.iconColor : unknown.color, icon.image.color);
        }
        // Each place has a picture of its own.
        var pictures = new HashSet<Sprite>();
        foreach (var icon in icons)
            Assert.True(pictures.Add(icon.envi!.iconSprite!), $"{icon.envi.nameKey} shares its picture");
        // Each icon added one new picture, so this also fixes the number of icons at seven, the
        // entry for all places included.
        Assert.Equal(7, pictures.Count);
    }

    [Fact]
    public void The_bestiary_shows_the_picture_of_each_creature_met_and_the_uncharted_sign_for_the_others()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        // The player has met one creature of the grove and no other.
        SaveSystem.Instance.CollectEnvi("envi_lantern_grove");
        SaveSystem.Instance.EncountEnemy("enemy_lantern_moth");
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("journal-bestiary"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the bestiary did not come up ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }

        var tiles = new List<MonsterIconUi>();
        ShippedGame.Interface().SceneObject.GetComponentsInChildren(tiles, false);
        // Tiles without a creature or hidden in the hierarchy are dropped first, because the loop
        // below reads Monster without a null check.
        tiles.RemoveAll(t => t.Monster == null || !t.SceneObject.ActiveInHierarchy);
        // A lower bound is needed because the loop below would pass on an empty list without
        // checking anything.
        Assert.True(tiles.Count > 20, $"only {tiles.Count} creatures listed");
        var unknown = GameManager.Instance!.GeneralResourceManager.unknowIcon.icon;
        Assert.NotNull(unknown);
        var pictures = new HashSet<Sprite>();
        foreach (var tile in tiles)
        {
            var species = tile.Monster!;
            Assert.True(species.Icon != null, $"{species.nameKey} has no picture");
            Assert.True(pictures.Add(species.Icon), $"{species.nameKey} shares its picture");
            var met = species.nameKey == "enemy_lantern_moth";
            Assert.Same(met ? species.Icon : unknown, tile.iconImage!.sprite);
            // The colours belong to the tile itself here, while a place takes its colour from its
            // own data or from the unknown icon.
            Assert.Equal(met ? tile.knownColor : tile.unknownColor, tile.iconImage.color);
            // The picture stands upright in its tile.
            Assert.Equal(System.Numerics.Quaternion.Identity, tile.iconImage.Transform.LocalRotation);
        }
    }
}
