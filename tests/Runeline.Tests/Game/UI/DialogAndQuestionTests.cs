/*
 * Plays dialogs, questions and warnings through the floating UI manager and checks what is shown,
 * when the follow-up action runs and when the field lock is let go. Dialog tests start with
 * StartWithLines, which wires in a hidden box and installs a text table, and then advance the
 * engine by hand with Frame, Run and Tap. Lines are looked up as the dialog's name plus a number
 * counted from 0, and the first missing number ends the dialog. Question and warning tests call
 * their handlers directly and watch the interactive UI manager's lock.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.UI;

public class DialogAndQuestionTests
{
    public DialogAndQuestionTests() => TestGame.Reset();

    static void Frame() => EngineHost.RunFrame(0.02f);

    /// <summary>
    /// Press and release fall in separate frames, so a tap also moves time on by 0.04 seconds. Both
    /// use id 1, which makes them one finger.
    /// </summary>
    static void Tap()
    {
        InputQueue.PointerDown(PointerSource.Finger, new Vector2(540, 960), id: 1);
        Frame();
        InputQueue.PointerUp(PointerSource.Finger, new Vector2(540, 960), id: 1);
        Frame();
    }

    /// <summary>
    /// The box is hooked up inside the start callback, hidden before it is parented. The text table
    /// needs the started game, so it is installed afterwards, followed by one frame.
    /// </summary>
    static GameManager StartWithLines(params (string key, string text)[] lines)
    {
        var game = TestGame.Start(g =>
        {
            var box = new SceneObject("Dialog Box", rectTransform: true);
            var displayer = box.AddComponent<DialogDisplayer>();
            var textObj = new SceneObject("Line", rectTransform: true);
            displayer.text = textObj.AddComponent<Text>();
            textObj.Transform.SetParent(box.Transform, false);
            box.SetActive(false);
            box.Transform.SetParent(g.floatingUiManager.Transform, false);
            g.floatingUiManager.dialogWindows = displayer;
        });
        TableLanguage.Install(game, lines);
        Frame();
        return game;
    }

    [Fact]
    public void A_tap_completes_the_typing_line_the_next_shows_the_next_and_the_last_closes_then_runs_the_action()
    {
        // At sixty characters a second, 120 characters take two seconds, so the line is still
        // typing when the first tap arrives.
        var longLine = new string('a', 120);
        // There is no intro2, so the dialog is over after "second" and intro3 is not reached.
        var game = StartWithLines(("intro0", longLine), ("intro1", "second"), ("intro3", "after a gap"));
        var floating = game.floatingUiManager;
        var box = floating.dialogWindows!;
        var closed = 0;

        floating.ShowDialog("intro", () => closed++);
        Frame();
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(box.ShowingText);

        Tap();
        Assert.False(box.ShowingText);
        Assert.Equal(longLine, box.text!.text);

        Tap();
        Assert.Equal("second", box.text.text);
        Assert.Equal(0, closed);

        // Lets "second" finish typing, about 0.1 seconds, so that the next tap closes the dialog
        // and does not merely complete the line.
        Run(0.5f);
        Tap();
        Assert.Equal(1, closed);
        Assert.False(floating.IsShowingDialog);
        Assert.False(box.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Steps by the same 0.02 seconds as Frame, so half a second is about 25 frames.
    /// </summary>
    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            Frame();
    }

    [Fact]
    public void Typing_keeps_its_real_time_speed_while_paused_and_a_tap_does_not_finish_a_very_long_line()
    {
        var game = StartWithLines(("saga0", new string('a', 900)));
        var box = game.floatingUiManager.dialogWindows!;
        // Time scale is global; the finally block puts it back even when an assertion fails, or
        // later tests would run paused.
        Time.timeScale = 0;
        try
        {
            game.floatingUiManager.ShowDialog("saga", null);
            Run(0.5f);
            // Sixty characters a second of real time, the shown count one frame behind the typed one.
            Assert.InRange(box.text!.maxVisibleCharacters, 27, 31);

            Tap();
            Assert.True(box.ShowingText);
            // The tap moves the count from about 30 to just over 600 of 900, so the line jumps
            // ahead but is still typing.
            Assert.InRange(box.text.maxVisibleCharacters, 600, 620);
        }
        finally
        {
            Time.timeScale = 1;
        }
    }

    [Fact]
    public void A_dialog_started_by_another_dialogs_action_stays_open()
    {
        var game = StartWithLines(("fail0", "out of mana"), ("relaunch0", "try again"));
        var floating = game.floatingUiManager;
        var box = floating.dialogWindows!;
        var relaunched = false;

        // The second dialog opens from within the first one's closing action. If the box were
        // hidden after that action instead of before it, the new dialog would vanish at once.
        floating.ShowDialog("fail", () => floating.ShowDialog("relaunch", () => relaunched = true));
        Run(0.5f);
        Tap();

        Assert.True(floating.IsShowingDialog);
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.Equal("try again", box.text!.text);
        Run(0.5f);
        Tap();
        Assert.True(relaunched);
    }

    [Fact]
    public void A_dialog_without_its_first_line_runs_its_action_at_once_without_showing_the_box()
    {
        var game = StartWithLines(("other0", "x"));
        var ran = false;
        // No frame is run before the checks, so the action has to run inside the ShowDialog call
        // itself.
        game.floatingUiManager.ShowDialog("missing", () => ran = true);
        Assert.True(ran);
        Assert.False(game.floatingUiManager.IsShowingDialog);
        Assert.False(game.floatingUiManager.dialogWindows!.SceneObject.ActiveSelf);
    }

    static QuestionWindowHandler Question(GameManager game)
    {
        var window = new SceneObject("Question Window", rectTransform: true);
        var handler = window.AddComponent<QuestionWindowHandler>();
        handler.mainObj = window;
        window.Spawn();
        game.floatingUiManager.questionHandler = handler;
        return handler;
    }

    [Fact]
    public void A_question_shown_twice_holds_one_lock_and_its_answer_runs_after_the_lock_is_gone()
    {
        var game = TestGame.Start();
        var handler = Question(game);
        var data = game.SceneObject.AddComponent<QuestionWindowData>();
        data.title = "ui_delete_title";
        // Starts as true so that the test also fails if the answer's action never runs.
        var lockedDuringAnswer = true;
        data.rightAction.AddListener(() => lockedDuringAnswer = game.interactiveUiManager.IsLock);

        data.ShowWindow();
        data.ShowWindow();
        Assert.True(game.interactiveUiManager.IsLock);
        // One answer has to free the field after two ShowWindow calls; a lock counted per call
        // would still be held here.
        handler.OnRightButton();

        Assert.False(lockedDuringAnswer);
        Assert.False(game.interactiveUiManager.IsLock);
        Assert.False(handler.mainObj!.ActiveSelf);
    }

    [Fact]
    public void A_warning_shows_in_the_menu_and_is_dropped_during_a_battle()
    {
        var game = TestGame.Start();
        var window = new SceneObject("Warning Window", rectTransform: true);
        var warning = window.AddComponent<WarningWindowHandler>();
        warning.mainObj = window;
        window.Spawn();
        window.SetActive(false);
        game.floatingUiManager.warningWindowHandler = warning;
        Frame();
        Assert.IsType<MenuGameFlowState>(TestGame.State);

        game.floatingUiManager.ShowWarningWindow("Cloud", "");
        game.floatingUiManager.ShowWarningWindow("Cloud", "again");
        Assert.True(window.ActiveSelf);
        // A single close follows two warnings, so the repeated warning must not leave a second
        // lock behind.
        warning.CloseWindow();
        Assert.False(game.interactiveUiManager.IsLock);

        // Leaves the menu for the battle state; the same call that opened the window above must
        // now leave it hidden.
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        game.floatingUiManager.ShowWarningWindow("Cloud", "lost");
        Assert.False(window.ActiveSelf);
    }
}
