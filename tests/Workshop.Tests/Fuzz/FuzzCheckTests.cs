/*
 * Boots the shipped game at 1280 by 720 and waits for the menu before each test case, since the
 * test runner builds a new instance for each one. The tests then follow one pattern: a check's
 * Fault() must be null on the sound screen, a fault is planted by hand, and the message must name
 * it. LockCheck covers touch locks against open windows, and FitCheck covers how the picture fills
 * the screen.
 */
using Engine;
using Runeline;
using Workshop.Fuzz;

namespace Workshop.Tests.Fuzz;

/// <summary>The random-input run's checks on the shipped game: each stays quiet on a sound screen and names a planted fault.</summary>
[Collection(Autoplay.ShippedGameCollection.Name)]
public sealed class FuzzCheckTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly Autoplay.ShippedGameOnFolder game = new("fuzz-check", 1280, 720);

    public FuzzCheckTests()
    {
        // Allows up to 30 frames, half a second of game time, and stops early once the menu is up.
        for (var i = 0; i < 30 && !WayHome.AtMenu(); i++)
            EngineHost.RunFrame(Frame);
        Assert.True(WayHome.AtMenu());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lock_check_passes_an_open_window_and_names_one_that_locks_twice_or_after_closing()
    {
        var touches = GameManager.Instance!.InteractiveUiManager;
        var question = GameManager.Instance.FloatingUiManager.questionHandler!;
        question.OpenWindow();
        EngineHost.RunFrame(Frame);
        Assert.Null(LockCheck.Fault());

        // Opening the window already took the lock, so this adds a second hold by the same source.
        touches.LockInteractive(question);
        Assert.Contains("holds the touch lock twice", LockCheck.Fault());

        // Closing gives back one hold, which leaves the extra one with a closed window until the
        // unlock below.
        question.CloseWindow();
        Assert.Contains("holds the touch lock but is not open", LockCheck.Fault());
        touches.UnlockInteractive(question);
        Assert.Null(LockCheck.Fault());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1600)]
    [InlineData(2560, 1440)]
    public void The_fit_check_passes_the_shipped_covers_at_each_size_and_names_a_cover_that_falls_short(int width, int height)
    {
        Screen.SetSize(width, height);
        EngineHost.RunFrame(Frame);
        Assert.Null(FitCheck.Fault());

        // A wide window has strips at the sides, a tall one bands above and below.
        var covers = Find("Interface/Side covers").GetComponent<SideCoverFitter>()!;
        // Compares width / height with 9 / 16 without dividing: 720 by 1600 gives 11520 against
        // 14400, so the top cover is the one in use.
        var shortened = width * 16 > height * 9 ? covers.leftCover! : covers.topCover!;
        shortened.SizeDelta /= 2;
        Assert.Contains("leaves a gap", FitCheck.Fault());
    }

    [Fact]
    public void The_board_fits_every_size_a_dragged_window_corner_passes_through_and_the_check_names_a_field_that_drifts()
    {
        ScreenStage.Reset();
        for (var i = 0; i < ScreenStage.MaxFrames && !ScreenStage.Step("board"); i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<UpgradeGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        foreach (var (w, h) in InterfaceFuzzer.Sizes)
        {
            int w0 = Screen.width,
                h0 = Screen.height;
            // Multiplying before dividing makes the sixth step land exactly on the target; going
            // from 1280 to 720, the first step is 1187.
            for (var i = 1; i <= 6; i++)
            {
                Screen.SetSize(w0 + (w - w0) * i / 6, h0 + (h - h0) * i / 6);
                EngineHost.RunFrame(Frame);
                Assert.Null(FitCheck.Fault());
            }
        }

        Camera.main!.orthographicSize *= 1.1f;
        Assert.Contains("the field shows", FitCheck.Fault());
    }

    static SceneObject Find(string path)
    {
        // The path needs a slash: the part before it names a root, the rest is looked up beneath
        // that root.
        var parts = path.Split('/', 2);
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == parts[0])
                return root.Transform.Find(parts[1])!.SceneObject;
        throw new InvalidOperationException(path);
    }
}
