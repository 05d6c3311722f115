using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped practice screen, reached from the menu and worked by the pointer alone.</summary>
public class PracticeSceneTests : IDisposable
{
    public PracticeSceneTests()
    {
        ShippedGame.Start(seed: 3);
    }

    public void Dispose() => TestGame.Reset();

    static void Drag(Vector3 from, Vector3 to, int frames = 8) => ShippedGame.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), frames);

    static TypeArtifactListUi Runes(GameManager game) => game.TrainManager.artifactsListUi!;

    static GameManager OpenPractice()
    {
        RunToMenu();
        Click("Menu/Practice");
        Assert.IsType<TrainPrepareGameFlowState>(State);
        Run(1.5f);
        return GameManager.Instance!;
    }

    [Fact]
    public void The_practice_lays_out_every_rune_of_a_kind_the_arrows_step_through_kinds_and_foes_and_back_returns_to_the_menu()
    {
        var game = OpenPractice();
        // The first practice opens with a word from the Keeper, which a tap reads to its end.
        Assert.True(game.FloatingUiManager.IsShowingDialog);
        for (var i = 0; i < 6 && game.FloatingUiManager.IsShowingDialog; i++)
        {
            Press(new Vector2(360, 640));
            Run(0.6f);
        }
        Assert.False(game.FloatingUiManager.IsShowingDialog);
        var runes = Runes(game);
        Assert.Equal(ArtifactType.Main, runes.typeSelector!.CurrentType);
        Assert.Equal(game.UpgradeManager.GetArtifactsByType(ArtifactType.Main).Count, runes.CurrentArtifactUis.Count);
        Assert.NotEmpty(runes.CurrentArtifactUis);
        // The board's spell panels are open beside the runes, and the offer's own places are away.
        Assert.True(game.UpgradeManager.leftSpellStatus!.spellFrameSwitcher!.HasOpen);
        Assert.False(game.UpgradeManager.UpgradeListUi!.SceneObject.ActiveInHierarchy);

        // The field's arrow beside the kind's plate steps to the next kind and fills the row with it.
        var next = runes.Transform.Find("Kind/Next kind")!;
        Press(ScreenOf(next.Position));
        Run(1f);
        var second = ArtifactTypeFunction.NextType(ArtifactType.Main);
        Assert.Equal(second, runes.typeSelector.CurrentType);
        Assert.All(runes.CurrentArtifactUis, icon => Assert.Equal(second, icon.Artifact!.type));

        // The foe and moon arrows choose the practice battle.
        var setup = Find("Practice").GetComponent<TrainSetupPanel>()!;
        var firstFoe = game.TrainManager.trainEnemy;
        Assert.NotNull(firstFoe);
        Click("Practice/Foe/Next");
        Assert.Equal(1, setup.EnemyIndex);
        Assert.NotSame(firstFoe, game.TrainManager.trainEnemy);
        Assert.Equal(setup.enemyText!.text, LanguageManager.Instance!.GetString(setup.CurrentSpecies!.nameKey, false, false));
        Click("Practice/Moon/Previous");
        Assert.Equal(setup.maxMoon, game.TrainManager.TrainMoon);

        Click("Practice/Back");
        Run(1.5f);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.False(Find("Practice").ActiveInHierarchy);
        Assert.False(runes.SceneObject.ActiveInHierarchy);

        // The word is said once for the slot.
        Click("Menu/Practice");
        Run(1.5f);
        Assert.IsType<TrainPrepareGameFlowState>(State);
        Assert.False(game.FloatingUiManager.IsShowingDialog);
    }

    [Fact]
    public void A_rune_dragged_from_the_list_onto_a_spell_joins_it_and_fight_starts_the_chosen_battle()
    {
        var game = OpenPractice();
        var runes = Runes(game);
        var icon = runes.CurrentArtifactUis[0];
        var rune = icon.Artifact!;
        var right = game.UpgradeManager.rightSpellStatus!;
        Drag(icon.Transform.Position, right.Transform.Position);
        // Fight and Back wait while the rune is still being placed.
        Assert.True(game.UpgradeManager.IsIconsLocked);
        Click("Practice/Begin practice");
        game.SendEvent(GameFlowEvent.Back);
        Assert.IsType<TrainPrepareGameFlowState>(State);
        Run(1.5f);
        Assert.True(game.UpgradeManager.HasArtifact(rune), $"{rune.artifactNameKey} did not join a spell");
        // The pick holds the touches only while it plays out.
        Assert.False(game.InteractiveUiManager.IsLock);

        Click("Practice/Foe/Next");
        var chosen = game.TrainManager.trainEnemy!;
        // The practice waits a few quiet seconds before its foe comes in.
        Click("Practice/Begin practice");
        for (var i = 0; i < 1500 && game.EnemyManager.CurrentEnemy == null; i++)
            EngineHost.RunFrame(Frame);
        Assert.True(game.EnemyManager.CurrentEnemy != null, $"no enemy in {State}");
        Assert.Equal(chosen.SourceSpecies, game.EnemyManager.CurrentEnemy!.SourceSpecies);
        Assert.False(Find("Practice").ActiveInHierarchy);
        Assert.False(runes.SceneObject.ActiveInHierarchy, "the runes go with the practice screen");
        Assert.Empty(runes.CurrentArtifactUis);
    }

    [Fact]
    public void A_rune_picked_from_a_row_changing_kind_still_joins_its_spell_and_the_board_frees()
    {
        var game = OpenPractice();
        var runes = Runes(game);
        var selector = runes.typeSelector!;
        var joined = 0;
        // The row empties for the next kind once its icons have closed; a pick begun meanwhile may still be in flight then.
        for (var delay = 0; delay < 10; delay++)
        {
            var icon = runes.CurrentArtifactUis[0];
            var rune = icon.Artifact!;
            var kind = ArtifactTypeFunction.NextType(selector.CurrentType);
            selector.NextType();
            for (var i = 0; i < delay; i++)
                EngineHost.RunFrame(Frame);
            Drag(icon.Transform.Position, game.UpgradeManager.rightSpellStatus!.Transform.Position, frames: 2);
            Run(1.5f);
            Assert.False(game.InteractiveUiManager.IsLock, $"the board stayed locked after a pick {delay} frames into a change of kind");
            // An icon already closing may refuse the drag; one that takes it joins its spell.
            if (game.UpgradeManager.HasArtifact(rune))
                joined++;
            Assert.NotEmpty(runes.CurrentArtifactUis);
            Assert.All(runes.CurrentArtifactUis, ui => Assert.Equal(kind, ui.Artifact!.type));
        }
        Assert.True(joined > 0, "no pick was taken during a change of kind");
        Click("Practice/Back");
        Run(1.5f);
        Assert.IsType<MenuGameFlowState>(State);
    }

    [Fact]
    public void The_runes_come_seven_to_a_page_the_arrows_turn_pages_and_kinds_and_leaving_empties_them()
    {
        RunToMenu();
        Click("Menu/Practice");
        var game = GameManager.Instance!;
        var runes = Runes(game);
        // The kind's plate opens sideways; its rim keeps its width in the world all the while.
        var plate = runes.Transform.Find("Kind/Plate")!;
        var rim = plate.Find("Frame/Rim")!;
        var opening = 0;
        for (var i = 0; i < 60 && plate.LocalScale.X < 1; i++)
        {
            EngineHost.RunFrame(Frame);
            if (plate.LocalScale.X is > 0.05f and < 0.95f)
            {
                opening++;
                Assert.Equal(0.035f, rim.Find("Left")!.LossyScale.X, 0.0005f);
                Assert.Equal(0.035f, rim.Find("Top")!.LossyScale.Y, 0.0005f);
            }
        }
        Assert.True(opening > 0, "the plate never showed half open");
        Run(1.5f);
        Assert.Equal(
            LanguageManager.Instance!.GetString("gen_upgrade_main", true, false),
            plate.Find("Name")!.SceneObject.GetComponent<FieldText>()!.text
        );

        var main = game.UpgradeManager.GetArtifactsByType(ArtifactType.Main);
        Assert.True(main.Count > 7, "the test needs a second page of core runes");
        Assert.Equal(main.Count, runes.CurrentArtifactUis.Count);
        // The row stands where the board puts it, under the kind's plate, its first page on the field and
        // the next wholly beyond its right edge.
        var row = runes.Transform.Find("Row")!;
        var home = row.Position;
        Assert.Equal(runes.Transform.Position.Y, home.Y, 0.001f);
        var first = runes.CurrentArtifactUis[0].Transform.Position;
        Assert.InRange(first.X, -4.5f, -3);
        Assert.True(first.Y < plate.Position.Y - 0.9f, "the row overlaps the plate");
        Assert.InRange(runes.CurrentArtifactUis[6].Transform.Position.X, 3, 4.5f);
        Assert.True(runes.CurrentArtifactUis[7].Transform.Position.X > 5f);
        var previousPage = runes.Transform.Find("Previous page")!.SceneObject;
        var nextPage = runes.Transform.Find("Next page")!.SceneObject;
        Assert.False(previousPage.ActiveSelf);
        Assert.True(nextPage.ActiveSelf);

        Press(ScreenOf(nextPage.Transform.Position));
        Run(1f);
        Assert.Equal(1, runes.pageUi!.CurrentPage);
        Assert.Equal(home.X - runes.pageUi.pageWidth, row.Position.X, 0.01f);
        Assert.InRange(runes.CurrentArtifactUis[7].Transform.Position.X, -4.5f, -3);
        Assert.True(previousPage.ActiveSelf);

        // Another kind rebuilds the row from its first page.
        Press(ScreenOf(runes.Transform.Find("Kind/Next kind")!.Position));
        Run(1f);
        var second = game.UpgradeManager.GetArtifactsByType(ArtifactTypeFunction.NextType(ArtifactType.Main));
        Assert.Equal(second.Count, runes.CurrentArtifactUis.Count);
        Assert.Same(second[0], runes.CurrentArtifactUis[0].Artifact);
        Assert.Equal(home.X, row.Position.X, 0.01f);
        Assert.False(previousPage.ActiveSelf);

        // The earlier kind comes back through the other arrow, again from its first page.
        Press(ScreenOf(runes.Transform.Find("Kind/Previous kind")!.Position));
        Run(1f);
        Assert.Equal(ArtifactType.Main, runes.typeSelector!.CurrentType);
        Assert.Same(main[0], runes.CurrentArtifactUis[0].Artifact);

        // Leaving the practice empties the list.
        Click("Practice/Back");
        Run(1.5f);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.Empty(runes.CurrentArtifactUis);
        Assert.False(runes.SceneObject.ActiveInHierarchy);
    }

    // Whether the rune's own place answers a press going down there.
    static bool Takes(ArtifactUiBase icon)
    {
        var p = icon.Transform.Position;
        return icon.CheckInteractive(UiCheckType.TouchDown, null, new Vector2(p.X, p.Y));
    }

    // Whether a press on the rune's place and a short drag from it pick the rune up.
    static bool PicksUp(GameManager game, ArtifactUiBase icon)
    {
        var at = ScreenOf(icon.Transform.Position);
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerMove(PointerSource.MouseLeft, at + new Vector2(0, 40));
        EngineHost.RunFrame(Frame);
        var held = game.InteractiveUiManager.HoldingUi == icon;
        InputQueue.PointerUp(PointerSource.MouseLeft, at + new Vector2(0, 40));
        Run(1f);
        return held;
    }

    [Fact]
    public void In_a_wide_window_only_the_page_turned_to_shows_and_takes_touches()
    {
        Screen.SetSize(1280, 720);
        var game = OpenPractice();
        var runes = Runes(game);
        var first = runes.CurrentArtifactUis[0];
        var beyond = runes.CurrentArtifactUis[7];
        // The eighth rune stands on the next page, under the right-hand cover yet still in the window.
        Assert.InRange(ScreenOf(beyond.Transform.Position).X, 640 + 720 * 9f / 16 / 2, 1280);
        Assert.False(beyond.Transform.Find("Body")!.SceneObject.ActiveSelf, "a rune of the next page shows on the cover");
        Assert.True(first.Transform.Find("Body")!.SceneObject.ActiveSelf);
        Assert.False(Takes(beyond), "a rune that does not show answers a press on its place");
        Assert.True(PicksUp(game, first));

        // Turned to, the page shows and its runes are taken; the first page goes under the left-hand cover.
        Press(ScreenOf(runes.Transform.Find("Next page")!.Position));
        Run(1f);
        Assert.True(beyond.Transform.Find("Body")!.SceneObject.ActiveSelf);
        Assert.False(first.Transform.Find("Body")!.SceneObject.ActiveSelf);
        Assert.True(PicksUp(game, beyond));
        Assert.False(Takes(first), "a rune that does not show answers a press on its place");
    }
}
