using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>A tap on a shipped enemy's brick, by the pointer on the window, tells what the brick and its powers do.</summary>
public class BrickInfoSceneTests : IDisposable
{
    public BrickInfoSceneTests()
    {
        ShippedGame.Start(seed: 5);
    }

    public void Dispose() => TestGame.Reset();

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

        Press(ScreenOf(heart.Transform.Position));
        Run(0.5f);
        var windows = floating.CurrentFloatingWindows;
        var titles = windows.Select(w => w.titleRichText!.text).ToArray();
        Assert.Equal(["Core", "Needle Storm", "Snapping Needles"], titles);
        Assert.StartsWith("The enemy's heart.", windows[0].descRichText!.text);
        // The brick's own record comes first, then its powers' records, with their texts filled in.
        Assert.Contains("needles flare magenta", windows[1].descRichText!.text);
        Assert.DoesNotContain("${", windows[1].descRichText!.text);

        // The tapped brick is framed, the frame riding on it and sized a little beyond its touch area.
        var frame = floating.CurrentBrickFrame;
        Assert.NotNull(frame);
        var info = heart.BrickInfoUi!;
        Assert.Same(info.Transform, frame!.Transform.Parent);
        var range = Assert.IsType<RectUiRange>(info.touchRange);
        Assert.Equal(range.size * floating.brickFrameMargin, frame.borderRenderer!.size);
        Assert.True(frame.SceneObject.ActiveInHierarchy);

        // The later windows open folded; unfolded, one is as tall as its words and pushes the next one down.
        var second = windows[1];
        var third = windows[2];
        var foldedHeight = second.GetWindowSize().Y;
        var thirdTop = ((RectTransform)third.baseTransform!).AnchoredPosition.Y;
        Click(second.windowTransform!.Find("Fold")!.SceneObject);
        Run(0.4f);
        Assert.False(second.HasFold);
        var desc = second.descRichText!;
        Assert.True(desc.SceneObject.ActiveInHierarchy);
        Assert.True(second.GetWindowSize().Y > foldedHeight + desc.PreferredHeight * 0.9f, "the unfolded window holds its description");
        Assert.True(((RectTransform)third.baseTransform!).AnchoredPosition.Y < thirdTop - desc.PreferredHeight * 0.9f, "the window below moved down");

        // A second tap on the same brick while its stack is open opens nothing more.
        Press(ScreenOf(heart.Transform.Position));
        Run(0.3f);
        Assert.Equal(3, floating.CurrentFloatingWindows.Count);

        // Putting the ball in the near zone closes the stack.
        InputQueue.PointerDown(PointerSource.MouseLeft, ScreenOf(new Vector3(0, -5f, 0)));
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
        Assert.Empty(floating.CurrentFloatingWindows);
        Assert.Null(floating.CurrentBrickFrame);
        Assert.False(frame.Exists(), "the frame goes with the windows");
        InputQueue.PointerUp(PointerSource.MouseLeft, ScreenOf(new Vector3(0, -6.5f, 0)));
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
