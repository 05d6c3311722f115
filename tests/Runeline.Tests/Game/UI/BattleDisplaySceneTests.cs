/*
 * Plays the shipped game frame by frame up to the launch phase and checks two parts of its battle
 * display there. The constructor starts the game, PlayToLaunching drives the flow to the ball, and
 * each test then causes one event, a mouse move or a spent core, and reads the scene after further
 * frames. Game state sits in static singletons, so Dispose resets it for the next test.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped battle display's small parts: the rocking mana cores and the gauge beside the mouse pointer.</summary>
public class BattleDisplaySceneTests : IDisposable
{
    public BattleDisplaySceneTests()
    {
        ShippedGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// The tutorial is switched off before the menu is left. EnemyHasEnter is sent by hand after
    /// 2.7 s instead of being waited for, and the flow then gets half a second to act on it.
    /// </summary>
    static GameManager PlayToLaunching()
    {
        RunToMenu();
        SaveSystem.Instance.TutorialEnable = false;
        var game = GameManager.Instance!;
        ScreenStage.LeaveMenu();
        Run(2.7f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Run(0.5f);
        return game;
    }

    [Fact]
    public void With_a_mouse_the_drawing_gauge_follows_the_pointer_and_shows_what_is_left_and_without_one_it_is_away()
    {
        var game = PlayToLaunching();
        var hint = game.PlayerStatusManager.followCursorValueHint;
        Assert.NotNull(hint);
        Run(0.1f);
        Assert.Equal(FollowCursorValueHint.ParkedPosition, hint!.Transform.Position);

        Input.AddDevice(InputDeviceKind.Mouse, 7, "test mouse");
        var world = new Vector3(1.5f, -2f, 0);
        // The world point goes out through the camera as a screen position and has to come back as
        // the same point plus posOffset, so x is 1.5 + posOffset.X to two decimals.
        var s = Camera.main!.WorldToScreenPoint(world);
        InputQueue.MouseMove(new Vector2(s.X, s.Y));
        Run(0.1f);
        var at = hint.Transform.Position;
        Assert.Equal(world.X + hint.posOffset.X, at.X, 2);
        Assert.Equal(world.Y + hint.posOffset.Y, at.Y, 2);
        Assert.True(Camera.main.InDepthRange(at.Z), $"the gauge at depth {at.Z} lies outside the camera's view");
        var material = hint.valueRenderer!.Material;
        Assert.Equal(game.PlayerStatusManager.GetDrawResourceRate(), material.GetFloat(FollowCursorValueHint.VALUE_KEY), 3);
        Assert.Equal(game.PlayerStatusManager.CurrentStyle!.DrawResourceColor, material.GetColor(FollowCursorValueHint.VALUE_COLOR_KEY));
    }

    [Fact]
    public void A_spent_core_rocks_the_row_of_cores_once_and_the_row_settles()
    {
        var game = PlayToLaunching();
        var wobble = game.GeneralUiManager.manaCoreWobbleAnimator;
        Assert.NotNull(wobble);
        Assert.Equal("Still", wobble!.CurrentStateName);

        // The core breaks on the display first; the game takes it, and the row rocks.
        game.PlayerStatusManager.ConsumeManaCore();
        // The animator may change some frames after the core is consumed. Stopping at the first
        // Wobble frame makes the 0.12 s below count from the start of the rocking.
        for (var i = 0; i < 180 && wobble.CurrentStateName != "Wobble"; i++)
            EngineHost.RunFrame(Frame);
        Assert.Equal("Wobble", wobble.CurrentStateName);
        Run(0.12f);
        Assert.NotEqual(0f, wobble.Transform.LocalEulerAngles.Z);
        // Its end reports the core again, which must not start the rocking over.
        Run(0.6f);
        Assert.Equal("Still", wobble.CurrentStateName);
        Assert.Equal(0f, wobble.Transform.LocalEulerAngles.Z, 3);
        Run(1f);
        Assert.Equal("Still", wobble.CurrentStateName);
    }
}
