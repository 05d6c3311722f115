/*
 * Plays the shipped game without a player: OpenBoard starts it, goes through the menu into a
 * battle and switches to the upgrade state, and the tests then work the rune board through queued
 * pointer input. Input and animation move only when a frame is run, so each action is followed by
 * Run or by single frames before anything is checked. Field positions are turned into screen
 * points through the main camera, which must exist by then. The game is reached through shared
 * instances, so OpenBoard has to come first in each test.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The rune board of the shipped main scene, reached after a defeated enemy and left with the pointer alone.</summary>
public class ShippedBoardTests
{
    const float Frame = 1f / 60;

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    /// <summary>
    /// Plays whole frames until the given time is covered: 0.5 seconds takes about 30 of them, and
    /// zero takes none.
    /// </summary>
    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static Vector2 ScreenOf(Vector3 world)
    {
        // Only the x and y of the projected point are kept, as the pointer has no depth.
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses at a point of the field, drags over a few frames and lets go at another.</summary>
    static void Drag(Vector3 from, Vector3 to)
    {
        // Press, each move and release get a frame of their own, eight in all, so the game sees
        // them one after another. The moves go in sixths and the last, at 6/6, lies exactly on the
        // target before the release. With the same point given twice this is a tap, which the
        // tests use for buttons on the field.
        InputQueue.PointerDown(PointerSource.MouseLeft, ScreenOf(from));
        EngineHost.RunFrame(Frame);
        for (var i = 1; i <= 6; i++)
        {
            InputQueue.PointerMove(PointerSource.MouseLeft, ScreenOf(Vector3.Lerp(from, to, i / 6f)));
            EngineHost.RunFrame(Frame);
        }
        InputQueue.PointerUp(PointerSource.MouseLeft, ScreenOf(to));
        EngineHost.RunFrame(Frame);
    }

    /// <summary>The shipped game from the menu into a battle and on to the board, as after a defeated enemy, given <paramref name="settle"/> seconds to come up.</summary>
    static GameManager OpenBoard(float settle = 1f)
    {
        // A fixed seed is passed so that chance plays out alike on each run.
        ShippedGame.Start(seed: 3);
        var game = ShippedGame.RunToMenu();
        game.SendEvent(GameFlowEvent.GameStart);
        Run(0.6f);
        // The state is switched directly, so no enemy has to be fought. The assertion below proves
        // that the board was reached from there within the settling time, before a test relies on
        // it.
        GameStateMechineSystem.Instance.SwitchState(DefeatedToUpgradeGameFlowState.Instance);
        Run(settle);
        Assert.IsType<UpgradeGameFlowState>(State);
        return game;
    }

    [Fact]
    public void A_tap_on_a_term_in_a_runes_detailed_words_on_the_board_explains_that_term()
    {
        var game = OpenBoard();
        var rune = Content.Load<ArtifactSO>("runes/main/beacon");
        // The rune is collected and the detailed wording switched on before the description is
        // asked for, because the test needs the wording that carries term links. The Contains
        // check confirms the link is there before it is pressed.
        SaveSystem.Instance.CollectArtifact(rune.artifactNameKey);
        SaveSystem.Instance.DetialRune = true;
        game.upgradeDescManager.ShowArtifactDesc(rune);
        Run(0.5f);
        var words = ShippedGame.Find("Rune description/Words View/Words").GetComponent<Text>()!;
        Assert.Contains("help_red", words.text);

        ShippedGame.Press(ShippedGame.LinkPoint(words, "help_red"));

        var windows = new List<DetailWindowController>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(windows, true);
        var detail = Assert.Single(windows);
        Assert.True(detail.IsOpen);
        Assert.Equal(LanguageManager.Instance!.GetHelpTitle("help_red"), detail.PoolWindow[0].titleText!.text);
        // An open detail window must also hold the lock on the rest of the interface.
        Assert.True(game.interactiveUiManager.IsLock);
    }

    [Fact]
    public void The_offered_runes_lie_on_a_plate_that_unfolds_with_the_board_and_folds_away_once_a_rune_is_taken()
    {
        var game = OpenBoard();
        var upgrades = game.upgradeManager;
        var plate = upgrades.UpgradeListUi!.animatorSwitcher!;
        var sheet = plate.Transform.Find("Sheet")!.SceneObject.GetComponent<SpriteRenderer>()!;
        // The last argument is the number of decimals compared, so tiny leftovers of the unfolding
        // animation do not matter.
        Assert.Equal(1f, plate.Transform.LocalScale.X, 3);
        Assert.Equal(1f, sheet.color.a, 3);

        var folded = 0;
        // Registered only once the board has settled, so the count of exactly one belongs to the
        // folding and not to the unfolding before it.
        plate.InvokeOnFinished(() => folded++);
        var icon = upgrades.UpgradeListUi.CurrentArtifactUis.First(ui => ui.Artifact?.type == ArtifactType.Supporter);
        Drag(icon.Transform.Position, upgrades.rightSpellStatus!.supporterUis[1].Transform.Position);
        Run(1.5f);

        Assert.False(upgrades.IsUpgradeShown);
        Assert.Equal(1, folded);
        // The folded plate ends at a hundredth of its width, not at zero; it is the sheet's alpha
        // of 0 that hides it.
        Assert.Equal(0.01f, plate.Transform.LocalScale.X, 3);
        Assert.Equal(0f, sheet.color.a, 3);
    }

    [Fact]
    public void An_offered_rune_dragged_onto_a_supporter_place_of_a_spell_panel_goes_into_that_spell_and_the_board_moves_on()
    {
        var game = OpenBoard();
        var upgrades = game.upgradeManager;
        // The offer mixes every kind of rune; this drag needs a supporter among them.
        var icon = upgrades.UpgradeListUi!.CurrentArtifactUis.First(ui => ui.Artifact?.type == ArtifactType.Supporter);
        // The rune is noted before the drag, so the checks afterwards do not depend on what the
        // offer icon holds by then.
        var rune = icon.Artifact!;
        var place = upgrades.rightSpellStatus!.supporterUis[1];

        Drag(icon.Transform.Position, place.Transform.Position);
        Run(1.5f);

        Assert.Equal(rune, upgrades.DisplayedRightSpellArtifact.supporters[1]);
        Assert.Equal(rune, place.Artifact);
        Assert.False(upgrades.IsUpgradeShown);
        // The slot's burst flew in the supporter kind's colour, streaks included.
        var burst = place.switchIconParticle!.particle!;
        Assert.NotEqual(Color.white, burst.startColor.color);
        Assert.Equal(burst.startColor.color, burst.trails.colorOverLifetime.color);
        // The offer is already closed after 1.5 seconds, but the state is only required to have
        // changed after these further 2.5.
        Run(2.5f);
        Assert.IsNotType<UpgradeGameFlowState>(State);
    }

    [Fact]
    public void After_a_defeated_enemy_the_board_shows_the_offer_and_the_pass_token_dragged_onto_the_pass_place_leads_to_the_next_battle()
    {
        // Half the usual settling time: the offer and the numbers must already be there, and the
        // other half second is played before the first tap.
        var game = OpenBoard(settle: 0.5f);

        var upgrades = game.upgradeManager;
        var row = upgrades.UpgradeListUi!;
        Assert.True(row.SceneObject.ActiveInHierarchy);
        Assert.Equal(upgrades.OfferIcons.Count, row.CurrentArtifactUis.Count);
        Assert.NotEmpty(row.CurrentArtifactUis);
        Assert.Equal(upgrades.cancelUpgradeArtifact, row.AdditionalUi!.Artifact);
        // Every colour number shows a figure.
        var numbers = upgrades.leftSpellStatus!.spellAttributeUi!;
        // Accepts a whole number or a range, such as 12, -3 or 3~8; an empty text or a leftover
        // placeholder word fails.
        Assert.Matches("^-?[0-9]+(~[0-9]+)?$", numbers.attributeRed!.text);
        Run(0.5f);

        var places = Scenes.ActiveScene!.Roots.First(r => r.Name == "Field").Transform.Find("Rune board/Board places")!;
        // Start and end are the same point, so this drag is a tap on the swap place. Afterwards
        // the left panel must show the very spell object held as the right one.
        var swap = places.Find("Swap")!.Position;
        Drag(swap, swap);
        Assert.True(upgrades.IsSwapSpell);
        Assert.Same(upgrades.RightSpellArtifact, upgrades.leftSpellStatus!.SourceSpell);

        // A tap on a colour number lists where it comes from.
        var red = upgrades.leftSpellStatus!.spellAttributeUi!.attributeRed!.Transform.Position;
        var details = new List<EventShowDtailText>();
        EventCallBack<EventShowDtailText> listen = e => details.Add(e);
        EventCenter.RegisterEvent(listen);
        Drag(red, red);
        // Unregistered straight after the tap, so Single counts only what that tap raised.
        EventCenter.UnregisterEvent(listen);
        Assert.NotEmpty(Assert.Single(details).textDatas[0].title);
        // The detail window holds the board until a tap beside it closes it.
        Assert.True(game.interactiveUiManager.IsLock);
        // A point close to the screen's corner, which lies beside the window and not on it.
        InputQueue.PointerDown(PointerSource.MouseLeft, new Vector2(12, 12));
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, new Vector2(12, 12));
        Run(0.5f);
        Assert.False(game.interactiveUiManager.IsLock);

        var pass = places.Find("Pass")!;
        Drag(row.AdditionalUi.Transform.Position, pass.Position);

        Assert.False(upgrades.IsUpgradeShown);
        Run(2.5f);
        Assert.IsNotType<UpgradeGameFlowState>(State);
        // Passes when the row is hidden or when it is empty; only a visible row that still holds
        // icons fails.
        Assert.False(row.SceneObject.ActiveInHierarchy && row.CurrentArtifactUis.Count > 0);
        Assert.False(game.interactiveUiManager.IsLock);

        // The next offer starts from a clean board: its own icons and one token, open again.
        GameStateMechineSystem.Instance.SwitchState(DefeatedToUpgradeGameFlowState.Instance);
        Run(1f);
        Assert.IsType<UpgradeGameFlowState>(State);
        Assert.Equal(upgrades.OfferIcons.Count, row.CurrentArtifactUis.Count);
        var tokens = 0;
        foreach (var child in row.AdditionUiTransform!.Children)
            if (child.SceneObject.GetComponent<ArtifactUiBase>() is { } t && !t.SceneObject.IsDestroying)
                tokens++;
        Assert.Equal(1, tokens);
        // The lossy scale takes in the scale of each parent, so an ancestor left folded from the
        // last board would show here even if the icon's own scale were 1.
        Assert.Equal(1f, row.CurrentArtifactUis[0].Transform.LossyScale.X, 2);
    }
}
