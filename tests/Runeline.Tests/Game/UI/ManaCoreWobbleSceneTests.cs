/*
 * Starts the shipped game, takes a run into its first battle and spends one mana core. The
 * animator of the core row is then followed from Still to Wobble and back, together with the row's
 * rotation, which shows that the state really moves something.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped battle display rocks its mana cores when one is spent.</summary>
public class ManaCoreWobbleSceneTests : IDisposable
{
    const float Frame = 1f / 60;

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before it and Dispose after it. The
    /// content path has to be set before the game starts.
    /// </summary>
    public ManaCoreWobbleSceneTests()
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                Application.ContentPath = Path.Combine(dir.FullName, "content");
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    [Fact]
    public void A_spent_core_rocks_the_row_of_cores_once_and_the_row_settles()
    {
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        SaveSystem.Instance.TutorialEnable = false;
        var game = GameManager.Instance!;
        ScreenStage.LeaveMenu();
        Run(2.7f);
        // The test reports the enemy's arrival itself, so the battle goes on from a known moment.
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Run(0.5f);
        var wobble = game.GeneralUiManager.manaCoreWobbleAnimator;
        Assert.NotNull(wobble);
        Assert.Equal("Still", wobble!.CurrentStateName);

        // The core breaks on the display first; the game takes it, and the row rocks.
        game.PlayerStatusManager.ConsumeManaCore();
        // Spending the core does not rock the row at once, so up to 180 frames, three seconds, are
        // allowed for the state to change.
        for (var i = 0; i < 180 && wobble.CurrentStateName != "Wobble"; i++)
            EngineHost.RunFrame(Frame);
        Assert.Equal("Wobble", wobble.CurrentStateName);
        // A moment into the wobble the row must be off its rest angle; an angle of zero here would
        // mean a state without movement.
        Run(0.12f);
        Assert.NotEqual(0f, wobble.Transform.LocalEulerAngles.Z);
        // Its end reports the core again, which must not start the rocking over.
        Run(0.6f);
        Assert.Equal("Still", wobble.CurrentStateName);
        Assert.Equal(0f, wobble.Transform.LocalEulerAngles.Z, 3);
        // One more second at rest catches a wobble that starts over late.
        Run(1f);
        Assert.Equal("Still", wobble.CurrentStateName);
    }
}
