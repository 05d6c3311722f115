using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>A tap on a shipped enemy's brick, by the pointer on the window, tells what the brick and its powers do.</summary>
public class BrickInfoSceneTests : IDisposable
{
    const float Frame = 1f / 60;

    public BrickInfoSceneTests()
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = FindContent();
        EngineRandom.Seed(5);
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0));
        return new Vector2(s.X, s.Y);
    }

    static void Tap(Vector2 at)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
    }

    static void TapElement(SceneObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>()!;
        canvas.Layout();
        Tap(canvas.CanvasToScreen(((RectTransform)element.Transform).WorldRect.Center));
    }

    /// <summary>A returning player meets the bramble knot, whose heart has two powers, with the ball still to launch.</summary>
    static GameManager PlayToLaunchingBeforeTheKnot()
    {
        for (var i = 0; i < 10 && State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        var game = GameManager.Instance!;
        SaveSystem.Instance.TutorialEnable = false;
        game.EnemyManager.forceEncounterEnemy = Content.Load<SceneObject>("enemies/bramble-knot").GetComponent<Enemy>();
        ScreenStage.LeaveMenu();
        Run(2.7f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        for (var i = 0; i < 120 && State is not LaunchingBallGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        Run(0.2f);
        return game;
    }

    [Fact]
    public void Tapping_the_knots_heart_opens_a_window_for_the_heart_and_one_for_each_of_its_powers_and_putting_the_ball_closes_them()
    {
        var game = PlayToLaunchingBeforeTheKnot();
        var heart = game.EnemyManager.CurrentEnemy!.CoreBricks[0];
        var floating = game.FloatingUiManager;

        Tap(ToScreen(heart.Transform.Position));
        Run(0.5f);
        var windows = floating.CurrentFloatingWindows;
        var titles = windows.Select(w => w.titleRichText!.text).ToArray();
        Assert.Equal(["Core", "Needle Storm", "Snapping Needles"], titles);
        Assert.StartsWith("The enemy's heart.", windows[0].descRichText!.text);
        // The brick's own record comes first, then its powers' records, with their texts filled in.
        Assert.Contains("needles flare magenta", windows[1].descRichText!.text);
        Assert.DoesNotContain("${", windows[1].descRichText!.text);

        // The later windows open folded; unfolded, one is as tall as its words and pushes the next one down.
        var second = windows[1];
        var third = windows[2];
        var foldedHeight = second.GetWindowSize().Y;
        var thirdTop = ((RectTransform)third.baseTransform!).AnchoredPosition.Y;
        TapElement(second.windowTransform!.Find("Fold")!.SceneObject);
        Run(0.4f);
        Assert.False(second.HasFold);
        var desc = second.descRichText!;
        Assert.True(desc.SceneObject.ActiveInHierarchy);
        Assert.True(second.GetWindowSize().Y > foldedHeight + desc.PreferredHeight * 0.9f, "the unfolded window holds its description");
        Assert.True(((RectTransform)third.baseTransform!).AnchoredPosition.Y < thirdTop - desc.PreferredHeight * 0.9f, "the window below moved down");

        // A second tap on the same brick while its stack is open opens nothing more.
        Tap(ToScreen(heart.Transform.Position));
        Run(0.3f);
        Assert.Equal(3, floating.CurrentFloatingWindows.Count);

        // Putting the ball in the near zone closes the stack.
        InputQueue.PointerDown(PointerSource.MouseLeft, ToScreen(new Vector3(0, -5f, 0)));
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
        Assert.Empty(floating.CurrentFloatingWindows);
        InputQueue.PointerUp(PointerSource.MouseLeft, ToScreen(new Vector3(0, -6.5f, 0)));
        Run(0.5f);
        Assert.False(second.Exists(), "a closed window removes itself");
    }

    [Fact]
    public void Every_brick_of_a_shipped_enemy_has_a_record_of_its_own_with_its_texts_in_every_language()
    {
        var game = PlayToLaunchingBeforeTheKnot();
        var bricks = game.EnemyManager.CurrentEnemy!.Bricks;
        Assert.NotEmpty(bricks);
        var language = LanguageManager.Instance!;
        for (var l = 0; l < language.LanguageList.Count; l++)
        {
            SaveSystem.Instance.CurrentLanguageIndex = l;
            language.UpdateLanguage();
            foreach (var brick in bricks)
            {
                var datas = brick.BrickInfoUi!.GenerateFloatingWindowDatas();
                Assert.NotEmpty(datas);
                Assert.All(
                    datas,
                    d =>
                    {
                        Assert.False(string.IsNullOrWhiteSpace(d.titleText));
                        Assert.DoesNotContain("brick_", d.titleText + d.descText);
                        Assert.DoesNotContain("${", d.descText);
                    }
                );
            }
        }
    }
}
