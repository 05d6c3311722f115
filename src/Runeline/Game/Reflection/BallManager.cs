using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Owns every ball on the field, moves them in each step and commits their hits at its end.</summary>
public sealed class BallManager : ManagerBase
{
    /// <summary>How many count-limited balls may be in play before another is refused.</summary>
    public int limitCountMax;

    /// <summary>How many phantom balls may be in play before another is refused.</summary>
    public int limitPhantomCount;

    /// <summary>Every ball in play, in order of registration.</summary>
    [NonSerialized]
    public readonly List<ReflectionBall> balls = new();

    [NonSerialized]
    public readonly List<MainReflectionBall> mainBalls = new();

    [NonSerialized]
    public readonly List<PhantomReflectionBall> phantomBalls = new();

    /// <summary>The main ball a spell enchanted last.</summary>
    [NonSerialized]
    public MainReflectionBall? lastEnchantBall;

    [NonSerialized]
    Vector2 lastBallExitPos;

    /// <summary>The snapshot of <see cref="balls"/> that passes over all balls walk.</summary>
    [NonSerialized]
    public readonly List<ReflectionBall> tempAllBalls = new();

    /// <summary>Unscaled clock value at the last refresh of the snapshot.</summary>
    [NonSerialized]
    public float lastUpdateTempBalls = -1f;

    /// <summary>Balls in play whose number limit is set.</summary>
    [NonSerialized]
    public int limitCount;

    /// <summary>Seconds of game-step time with exactly three marked simple balls in play.</summary>
    [NonSerialized]
    public float trianAchievementTimer;

    /// <summary>How often the field was left without a main ball in the current battle.</summary>
    [NonSerialized]
    public int ballClearCount;

    public List<ReflectionBall> AllBalls => balls;

    public List<MainReflectionBall> MainBalls => mainBalls;

    public List<PhantomReflectionBall> PhantomBalls => phantomBalls;

    public int BallClearCount => ballClearCount;

    /// <summary>Main balls in play that count as such; display-only fake balls do not.</summary>
    public int MainBallCount
    {
        get
        {
            var count = 0;
            foreach (var ball in mainBalls)
                if (ball.counterMainBall)
                    count++;
            return count;
        }
    }

    /// <summary>Every ball in play leaves <paramref name="brick"/> alone until it is clear of it, as after a revival under it.</summary>
    public void AddIgnoreBrick(ReflectionBrick brick)
    {
        for (var i = 0; i < balls.Count; i++)
            balls[i].AddIgnoreBrick(brick);
    }

    /// <summary>Where the last main ball left the field.</summary>
    public Vector2 LastBallExitPos
    {
        get => lastBallExitPos;
        set => lastBallExitPos = value;
    }
}
