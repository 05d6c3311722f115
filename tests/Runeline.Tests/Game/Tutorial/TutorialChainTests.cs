/*
 * Plays the new player's tutorial from the opening question to the last lesson, and checks the
 * ways off that path: skipping, bad launches and lines, a resumed run and a finished tutorial. The
 * scene comes from TutorialField, and the tests stand in for the player and the animations by
 * sending events or calling handlers directly. Lessons follow one another only after their
 * condition is met and some frames have passed, so the order of events and the short runs between
 * them matter. Game, save data and preferences are shared state, reset around each test.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.Game.Tutorial.TutorialField;

namespace Runeline.Tests.Game.Tutorial;

public class TutorialChainTests : IDisposable
{
    public TutorialChainTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    static void LeaveCountdown()
    {
        // A lesson shown during the battle hands back through the resume countdown, which the pause
        // screen's animation ends; this scene has none, so its end is sent here.
        Assert.IsType<PauseResumeGameFlowState>(State);
        GameManager.Instance!.SendEvent(GameFlowEvent.ResumeCounterUp);
        Assert.IsType<MainGameFlowState>(State);
    }

    [Fact]
    public void A_new_player_is_led_from_the_question_through_every_lesson_to_a_free_run()
    {
        var game = Start();
        var tutorial = game.tutorialManager;
        var missions = game.missionManager;
        PlayToLaunching(game);
        // From the start of the tutorial the enemy is protected and magic is locked; later lessons
        // lift both.
        Assert.True(tutorial.duraingTutorial);
        Assert.True(tutorial.tutorialEnemyProtection);
        Assert.False(tutorial.IsTutorialUnlock(TutorialLockAiality.Magic));

        // A lesson starts in a frame update, not on the event that reached the launching state, so
        // one frame is needed before the game is paused for it.
        EngineHost.RunFrame(Frame);
        Assert.IsType<TutorialPauseGameFlowState>(State);
        Assert.Equal(OperatorRequest.TutorialQuestion, tutorial.currentOperatorTutorial);
        tutorial.ContinueTutorial();
        Assert.IsType<LaunchingBallGameFlowState>(State);

        EngineHost.RunFrame(Frame);
        Assert.IsType<TutorialPauseGameFlowState>(State);
        Assert.Equal(OperatorRequest.LaunchBall, tutorial.currentOperatorTutorial);
        // The judge is called as the launch control would call it. Accepting the direction is what
        // ends the pause, and BallLaunched then removes the judge.
        Assert.True(game.launchBallManager.launchJudge!(Vector2.UnitY));
        Assert.IsType<MainGameFlowState>(State);
        game.SendEvent(GameFlowEvent.BallLaunched);
        Assert.Null(game.launchBallManager.launchJudge);

        // No reflection lesson in this scene, so the far one follows after the short wait.
        TestGame.Run(0.4f);
        Assert.IsType<TutorialPauseGameFlowState>(State);
        Assert.Equal(OperatorRequest.ReflectionToHorization, tutorial.currentOperatorTutorial);
        tutorial.StopDragHint();
        Assert.IsType<MainGameFlowState>(State);

        // Time alone does not move the chain on: after a full second without a far reflection the
        // second spell lesson has still not shown. Counting one completes its mission, and the
        // lesson follows within 0.4 s.
        TestGame.Run(1f);
        Assert.False(tutorial.tutorialSecondSpell!.HasShowed());
        missions.IncAchieveMissionTimes(EMissionType.FarReflection, 1);
        TestGame.Run(0.4f);
        Assert.True(tutorial.tutorialSecondSpell.HasShowed());
        Assert.True(tutorial.secondSpellTutorial);
        LeaveCountdown();

        game.SendEvent(GameFlowEvent.LeftSpellEnchant);
        game.SendEvent(GameFlowEvent.RightSpellEnchant);
        // Enchanting both spells is not enough; the magic lesson waits until both have ended as
        // well.
        TestGame.Run(1f);
        Assert.False(tutorial.tutorialMagic!.HasShowed());
        game.SendEvent(GameFlowEvent.LeftSpellEnd);
        game.SendEvent(GameFlowEvent.RightSpellEnd);
        Assert.False(tutorial.secondSpellTutorial);
        // The frame after both spells end, the player is given the energy the magic lesson needs.
        EngineHost.RunFrame(Frame);
        Assert.Equal(TutorialManager.MAGIC_TUTORIAL_ENERGY, game.magicManager.Energy);
        TestGame.Run(0.4f);
        Assert.True(tutorial.IsTutorialUnlock(TutorialLockAiality.Magic));
        LeaveCountdown();

        game.SendEvent(GameFlowEvent.TutorialMagicEnd);
        TestGame.Run(0.4f);
        Assert.True(tutorial.tutorialUi!.HasShowed());
        // The interface lesson lifts the protection, so the enemy can be defeated from here on.
        Assert.False(tutorial.tutorialEnemyProtection);
        LeaveCountdown();

        game.SendEvent(GameFlowEvent.EnemyDefeated);
        Assert.True(missions.IsMissionComplete(tutorial.tutorialUi.NextQuestion));
        // Called directly in place of the end of the enemy's destruction, which leads on to the
        // upgrade state.
        DefeatedToUpgradeGameFlowState.Instance.OnEnemyDestroyEnd();
        EngineHost.RunFrame(Frame);
        Assert.True(tutorial.tutorialUpgrade!.HasShowed());
        // Outside the battle a lesson shows without changing the state, so no countdown has to be
        // ended here or at the portal.
        Assert.IsType<UpgradeGameFlowState>(State);

        game.SendEvent(GameFlowEvent.PortalOpen);
        EngineHost.RunFrame(Frame);
        Assert.True(tutorial.tutorialPortal!.HasShowed());
        Assert.IsType<UpgradeGameFlowState>(State);

        game.SendEvent(GameFlowEvent.UpgradeFinalShowDone);
        // Time for the move to the next battle, up to the point where its enemy can enter.
        TestGame.Run(4.5f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.True(tutorial.tutorialEnemy!.HasShowed());
        // The last lesson has no mission to wait for; one more frame ends the tutorial and saves
        // it as done.
        EngineHost.RunFrame(Frame);

        Assert.False(tutorial.duraingTutorial);
        Assert.False(SaveSystem.Instance.TutorialEnable);
        Assert.IsType<LaunchingBallGameFlowState>(State);
    }

    [Fact]
    public void Skipping_at_the_question_opens_every_ability_and_lets_the_enemy_fall()
    {
        // A property lesson is added so the test can see that skipping marks those as completed
        // too.
        var game = Start(g => g.tutorialManager.propertyTutorials.Add(new PropertyTutorial { propertyKey = "prop_shield" }));
        var tutorial = game.tutorialManager;
        PlayToLaunching(game);
        EngineHost.RunFrame(Frame);
        Assert.IsType<TutorialPauseGameFlowState>(State);

        tutorial.SkipTutorial();

        Assert.IsType<LaunchingBallGameFlowState>(State);
        Assert.False(tutorial.duraingTutorial);
        Assert.False(tutorial.tutorialEnemyProtection);
        Assert.False(SaveSystem.Instance.TutorialEnable);
        Assert.Contains("prop_shield", SaveSystem.Instance.CompletedOtherTutorial);
        foreach (var ability in Enum.GetValues<TutorialLockAiality>())
            Assert.True(tutorial.IsTutorialUnlock(ability));
        // Ten more frames, to show that no further lesson pauses the game after the skip.
        TestGame.Run(0.2f);
        Assert.IsType<LaunchingBallGameFlowState>(State);
    }

    [Fact]
    public void A_launch_that_is_not_upward_is_refused_with_its_dialog_and_the_next_good_one_goes()
    {
        // The scene's dialog prefixes are "side" and "down"; the index of the line is appended, so
        // the first line of each is "side0" and "down0".
        var game = Start(null, ("side0", "Aim higher."), ("down0", "That goes down."));
        var tutorial = game.tutorialManager;
        var floating = game.floatingUiManager;
        PlayToLaunching(game);
        EngineHost.RunFrame(Frame);
        // The question comes first; only after it is answered does the next frame start the launch
        // lesson and set the judge.
        tutorial.ContinueTutorial();
        EngineHost.RunFrame(Frame);
        var judge = game.launchBallManager.launchJudge!;

        // The second case is a unit vector with a height of 0.3, about 17 degrees above level: it
        // points upward but is still too flat. The accepted direction at the end has a height of
        // about 0.98 once normalised.
        var cases = new (Vector2 dir, string line)[]
        {
            (Vector2.UnitX, "Aim higher."),
            (new Vector2(MathF.Sqrt(1 - 0.09f), 0.3f), "Aim higher."),
            (-Vector2.UnitY, "That goes down."),
        };
        foreach (var (dir, line) in cases)
        {
            Assert.False(judge(dir));
            Assert.True(tutorial.failDialog);
            Assert.Equal(line, floating.dialogWindows!.text!.text);
            Assert.IsType<TutorialPauseGameFlowState>(State);
            TestGame.Run(0.3f);
            // The tap closes the dialog and clears failDialog, so the next case starts from the
            // same paused lesson with the same judge.
            Tap();
            Assert.False(tutorial.failDialog);
        }

        Assert.True(judge(new Vector2(0.2f, 1f)));
        Assert.IsType<MainGameFlowState>(State);
    }

    [Fact]
    public void A_line_exercise_refills_stamina_so_a_drained_player_can_still_draw()
    {
        var game = Start();
        PlayToLaunching(game);
        var dex = (DexPlayerStyle)game.playerStatusManager.CurrentStyle!;
        // An empty bar is below the scene's drawing cost of 3, so without the refill to 60 the
        // player could not draw the line the exercise asks for.
        dex.Stamina = 0;

        game.tutorialManager.StartTutorialOperator(OperatorRequest.ReflectionToHorization);

        Assert.Equal(dex.StaminaMax, dex.Stamina);
        Assert.True(game.playerStatusManager.CanStartDraw());
    }

    [Fact]
    public void A_failed_line_is_taken_back_and_the_exercise_keeps_waiting_for_a_good_one()
    {
        var game = Start(null, ("block0", "Across the ball's path."));
        var tutorial = game.tutorialManager;
        PlayToLaunching(game);
        tutorial.StartTutorialOperator(OperatorRequest.ReflectionToHorization);

        // No ball moves in this scene, so the line changes nothing on its path.
        game.spellLineManager.onDrawEnd!.Invoke();

        Assert.True(tutorial.failDialog);
        Assert.Equal("Across the ball's path.", game.floatingUiManager.dialogWindows!.text!.text);
        Assert.Equal(OperatorRequest.ReflectionToHorization, tutorial.currentOperatorTutorial);
        // The handler has to survive a failure, or the next line would not be judged.
        Assert.NotNull(game.spellLineManager.onDrawEnd);
    }

    [Fact]
    public void A_resumed_run_opens_every_ability_even_when_the_lesson_flags_were_lost()
    {
        var game = Start();
        var tutorial = game.tutorialManager;
        // Wiping the preferences loses the record of shown lessons and turns the tutorial back on,
        // so the far reflection reads as locked until OnResumeRun opens it.
        PlayerPrefs.DeleteAll();
        Assert.True(SaveSystem.Instance.TutorialEnable);
        Assert.False(tutorial.IsTutorialUnlock(TutorialLockAiality.FarReflection));

        tutorial.OnResumeRun();

        Assert.False(tutorial.duraingTutorial);
        Assert.False(tutorial.tutorialEnemyProtection);
        foreach (var ability in Enum.GetValues<TutorialLockAiality>())
            Assert.True(tutorial.IsTutorialUnlock(ability));
    }

    [Fact]
    public void Once_the_tutorial_is_over_a_new_run_finds_every_lesson_shown_and_none_starts_again()
    {
        var game = Start();
        // Turned off after the scene is built but before the run begins, so the run itself has to
        // find the lessons done. HasShowed is then true although none was shown here.
        SaveSystem.Instance.TutorialEnable = false;
        PlayToLaunching(game);
        TestGame.Run(0.2f);

        Assert.False(game.tutorialManager.duraingTutorial);
        Assert.True(game.tutorialManager.tutorialStart!.HasShowed());
        Assert.IsType<LaunchingBallGameFlowState>(State);
    }

    [Fact]
    public void Waiting_for_the_ball_speeds_time_from_three_seconds_on_up_to_three_times_at_ten()
    {
        var game = Start();
        var tutorial = game.tutorialManager;
        PlayToLaunching(game);
        Assert.Null(tutorial.MainBall);
        // Without a main ball there is nothing to wait for, so the update drops the 5 seconds
        // already counted.
        tutorial.timeScaleDuration = 5f;
        tutorial.GameFlowUpdate(Frame);
        Assert.Equal(0f, tutorial.timeScaleDuration);
        var ball = new SceneObject("Ball").AddComponent<MainReflectionBall>();
        ball.SceneObject.Spawn();
        game.ballManager.mainBalls.Add(ball);

        // The factor is 1 up to 3 s, then rises evenly to 3 at 10 s and stays there. At 6.5 s half
        // of the 7 s span has passed, so it is 1 + 0.5 * 2 = 2.
        foreach (var (waited, factor) in new[] { (0f, 1f), (3f, 1f), (6.5f, 2f), (10f, 3f), (25f, 3f) })
        {
            tutorial.timeScaleDuration = waited;
            Assert.Equal(factor, tutorial.GetPassTimeScale([]), 4);
        }

        // The wait grows while the ball stays high and starts again the moment it comes down.
        ball.Position = new Vector2(0, -0.4f);
        tutorial.timeScaleDuration = 5f;
        tutorial.GameFlowUpdate(Frame);
        Assert.True(tutorial.timeScaleDuration > 5f);
        ball.Position = new Vector2(0, -0.6f);
        tutorial.GameFlowUpdate(Frame);
        Assert.Equal(0f, tutorial.timeScaleDuration);
        Assert.Equal(1f, tutorial.GetPassTimeScale([]));
    }
}
