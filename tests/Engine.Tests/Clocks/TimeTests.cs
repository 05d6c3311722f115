using Engine;

namespace Engine.Tests.Clocks;

public class TimeTests : IDisposable
{
    public TimeTests() => EngineHost.ResetAll();

    public void Dispose() => EngineHost.ResetAll();

    [Theory]
    // A steady frame passes whole, scaled.
    [InlineData(1f / 60, 1f, 1f / 60, 1f / 60)]
    [InlineData(1f / 60, 0.5f, 1f / 120, 1f / 60)]
    // A frame that took five seconds (a debugger stop, a sleeping machine) moves the game by the cap alone,
    // at the game's two frames and at the engine's own third of a second, and a pause stays a pause.
    [InlineData(5f, 1f, 2f / 60, 5f)]
    [InlineData(5f, 1f, 1f / 3, 5f)]
    [InlineData(5f, 0f, 2f / 60, 5f)]
    // A clock that ran backwards or gave no number moves nothing.
    [InlineData(-3f, 1f, 2f / 60, 0f)]
    [InlineData(float.NaN, 1f, 2f / 60, 0f)]
    public void A_long_frame_moves_game_time_by_the_cap_while_the_wall_clocks_see_it_whole(float real, float scale, float cap, float unscaled)
    {
        Time.timeScale = scale;
        Time.maximumDeltaTime = cap;
        EngineHost.RunFrame(real);
        var expected = MathF.Min(unscaled, cap) * scale;
        Assert.Equal(expected, Time.deltaTime, 6);
        Assert.Equal(expected, Time.time, 6);
        Assert.Equal(unscaled, Time.unscaledDeltaTime, 6);
        Assert.Equal(unscaled, (float)Time.realtimeSinceStartup, 6);

        // The next frame is an ordinary one again.
        EngineHost.RunFrame(1f / 60);
        Assert.Equal(MathF.Min(1f / 60, cap) * scale, Time.deltaTime, 6);
    }
}
