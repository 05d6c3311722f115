/*
 * Checks how BrickInfoUi turns its records into window texts, using a small table of language
 * strings in place of shipped content. The records go in directly or through AddInfoData, and
 * GenerateFloatingWindowDatas looks up their keys and joins the parts. It is called twice, because
 * the first call also stores the gathered shot features on the record.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Tutorial;

namespace Runeline.Tests.Game.UI;

public class BrickInfoTextTests : IDisposable
{
    public BrickInfoTextTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    [Fact]
    public void A_bricks_windows_skip_untitled_records_and_list_its_traits_and_its_shots_features()
    {
        TutorialField.Start(
            null,
            ("brick_glass", "Glass"),
            ("brick_glass_desc", "Breaks at once."),
            ("brick_seer", "Seer"),
            ("brick_seer_desc", "Watches the ball."),
            ("trait_shield", "shielded"),
            ("trait_fast", "quick"),
            ("shot_burn", "burns"),
            ("special_gen_brick_feature", "Traits: "),
            ("special_gen_bullet_feature", "Its shots: "),
            ("special_gen_feature_divide", ", ")
        );
        var ui = new SceneObject("Brick").AddComponent<BrickInfoUi>();
        ui.infoDatas.Add(new BrickInfoData { mainKey = "brick_glass", descKey = "brick_glass_desc" });
        // The description key is valid, so it is the empty main key alone that keeps this record
        // from getting a window.
        ui.AddInfoData(new BrickInfoData { mainKey = "", descKey = "brick_glass_desc" });
        ui.AddInfoData(
            new BrickInfoData
            {
                mainKey = "brick_seer",
                descKey = "brick_seer_desc",
                additionSubKeys = ["trait_shield", "trait_fast"],
                additionBulletKeys = ["shot_burn"],
                defaultFoldExpand = true,
            }
        );

        var windows = ui.GenerateFloatingWindowDatas();

        Assert.Equal(2, windows.Count);
        Assert.Equal(("Glass", "Breaks at once."), (windows[0].titleText, windows[0].descText));
        Assert.Equal("Seer", windows[1].titleText);
        // The description comes first, then one line for traits and one for shots. The lead-ins
        // and the ", " between the features come from the special_gen entries of the table.
        Assert.Equal("Watches the ball.\nTraits: shielded, quick\nIts shots: burns", windows[1].descText);
        Assert.True(windows[1].defaultFoldExpand);

        // The shot's features are gathered once and kept with the record; a second tap reads the same.
        var kept = ui.TotalDatas[2].bulletKeys;
        Assert.Equal(["shot_burn"], kept);
        Assert.Equal(windows[1].descText, ui.GenerateFloatingWindowDatas()[1].descText);
        // The same list object must survive the second call. Adding to it again would turn the
        // last line into "burns, burns".
        Assert.Same(kept, ui.TotalDatas[2].bulletKeys);
    }
}
