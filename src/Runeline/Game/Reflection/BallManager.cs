using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Owns every ball on the field, moves them in each step and commits their hits at its end.</summary>
public sealed class BallManager : ManagerBase
{
    public const string TRIANGULATION_ACHIEVEMENT_KEY = "ach_triangulation_name";
    public const string LIMITED_BALLS_ACHIEVEMENT_KEY = "ach_lbw_name";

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

    /// <summary>Shown on each main and phantom ball while the resume countdown runs.</summary>
    public AttachFx? directionFx;

    [NonSerialized]
    public readonly List<AttachFx> currentDirectionFxs = new();

    /// <summary>The looks attached to every main and phantom ball, by template.</summary>
    [NonSerialized]
    public readonly Dictionary<AttachFx, List<AttachFx>> attachAllBallFxs = new();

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

    /// <summary>Where the last main ball left the field.</summary>
    public Vector2 LastBallExitPos
    {
        get => lastBallExitPos;
        set => lastBallExitPos = value;
    }

    /// <summary>
    /// The balls that passes walk: a copy of <see cref="balls"/> refreshed once per rendered frame, so balls
    /// may come and go during a pass. A ball made during a frame first moves in the next one.
    /// </summary>
    public List<ReflectionBall> TempAllBalls
    {
        get
        {
            var now = Time.unscaledTime;
            if (now != lastUpdateTempBalls)
            {
                lastUpdateTempBalls = now;
                tempAllBalls.Clear();
                tempAllBalls.AddRange(balls);
            }
            return tempAllBalls;
        }
    }

    /// <summary>The main ball a spell enchanted last while it is in play, else the first main ball; none without a main ball.</summary>
    public MainReflectionBall? LastEnchantBall
    {
        get
        {
            if (!lastEnchantBall.Exists())
                lastEnchantBall = mainBalls.Count > 0 ? mainBalls[0] : null;
            return lastEnchantBall;
        }
        set => lastEnchantBall = value;
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        ballClearCount = 0;
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        var marked = 0;
        var snapshot = TempAllBalls;
        for (var i = 0; i < snapshot.Count; i++)
        {
            var ball = snapshot[i];
            // A ball destroyed earlier in this frame stays in the snapshot; it must not move or hit again.
            if (ball.completeDestroy)
                continue;
            MoveBall(ball, deltaTime);
            if (ball is SimpleReflectionBall { trianAchievement: true })
                marked++;
        }
        if (marked == 3)
        {
            trianAchievementTimer += deltaTime;
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(TRIANGULATION_ACHIEVEMENT_KEY, trianAchievementTimer);
        }
        else
            trianAchievementTimer = 0f;
    }

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        var snapshot = TempAllBalls;
        for (var i = 0; i < snapshot.Count; i++)
            if (!snapshot[i].completeDestroy)
                snapshot[i].CheckDestroy();
    }

    public void MoveBall(ReflectionBall ball, float deltaTime)
    {
        ball.BeforeMove(deltaTime);
        ball.Move(deltaTime);
        ball.OnEndOfMove(deltaTime);
    }

    /// <summary>Registers a ball; a ball registered twice is listed once.</summary>
    public void AddBall(ReflectionBall ball)
    {
        if (balls.Contains(ball))
            return;
        balls.Add(ball);
        if (ball.numberLimit)
            limitCount++;
        if (ball is MainReflectionBall main)
        {
            mainBalls.Add(main);
            if (mainBalls.Count == 1)
                lastEnchantBall = main;
            AttachAllBallFxTo(ball);
        }
        if (ball is PhantomReflectionBall phantom)
        {
            phantomBalls.Add(phantom);
            AttachAllBallFxTo(ball);
        }
    }

    void AttachAllBallFxTo(ReflectionBall ball)
    {
        foreach (var pair in attachAllBallFxs)
            pair.Value.Add(pair.Key.NewAttach(ball.Transform));
    }

    /// <summary>Unregisters a ball; when the last main ball goes, remembers where and tells the flow that all balls are out.</summary>
    public void RemoveBall(ReflectionBall ball)
    {
        if (balls.Remove(ball) && ball.numberLimit)
            limitCount--;
        if (ball is PhantomReflectionBall phantom)
            phantomBalls.Remove(phantom);
        if (ball is MainReflectionBall main)
        {
            mainBalls.Remove(main);
            if (mainBalls.Count == 0)
            {
                lastBallExitPos = ball.Position;
                GameManager.Instance?.SendEvent(GameFlowEvent.AllBallExit);
            }
        }
    }

    /// <summary>Marks every main ball for destruction at the end of the step.</summary>
    public void DestroyAllMainBalls()
    {
        for (var i = 0; i < mainBalls.Count; i++)
            mainBalls[i].DestroySelf();
    }

    public void IncBallClearCount() => ballClearCount++;

    /// <summary>Shows the direction hint on every main and phantom ball, once.</summary>
    public void ShowAllDirection()
    {
        if (currentDirectionFxs.Count > 0 || directionFx == null)
            return;
        foreach (var ball in mainBalls)
            currentDirectionFxs.Add(directionFx.NewAttach(ball.Transform));
        foreach (var ball in phantomBalls)
            currentDirectionFxs.Add(directionFx.NewAttach(ball.Transform));
    }

    public void HideAllDirection()
    {
        foreach (var fx in currentDirectionFxs)
            fx.Unattach();
        currentDirectionFxs.Clear();
    }

    /// <summary>Every ball in play leaves <paramref name="brick"/> alone until it is clear of it, as after a revival under it.</summary>
    public void AddIgnoreBrick(ReflectionBrick brick)
    {
        var snapshot = TempAllBalls;
        for (var i = 0; i < snapshot.Count; i++)
            snapshot[i].AddIgnoreBrick(brick);
    }

    public void AllBallIgnoreAllBricks()
    {
        var snapshot = TempAllBalls;
        for (var i = 0; i < snapshot.Count; i++)
            snapshot[i].IgnoreAllBricks();
    }

    /// <summary>
    /// Clears the field of balls, each sent off away from <paramref name="clearCenter"/>; a clear that is
    /// not forced spares the balls that resist it. Balls made earlier in this frame are cleared too.
    /// </summary>
    public void ClearAllBalls(Vector2 clearCenter, bool forceClear)
    {
        clearScratch.Clear();
        clearScratch.AddRange(balls);
        for (var i = 0; i < clearScratch.Count; i++)
        {
            var ball = clearScratch[i];
            if (ball.completeDestroy || (!forceClear && ball.noClearByWeak))
                continue;
            ball.DestroyByClear(ball.Position - clearCenter);
        }
        clearScratch.Clear();
    }

    [NonSerialized]
    readonly List<ReflectionBall> clearScratch = new();

    /// <summary>Attaches a copy of the look to every main and phantom ball, and to every later one, replacing earlier copies.</summary>
    public void AttachAllBallFx(AttachFx template)
    {
        if (attachAllBallFxs.ContainsKey(template))
            RemoveAllBallFx(template);
        var copies = new List<AttachFx>();
        foreach (var ball in mainBalls)
            copies.Add(template.NewAttach(ball.Transform));
        foreach (var ball in phantomBalls)
            copies.Add(template.NewAttach(ball.Transform));
        attachAllBallFxs[template] = copies;
    }

    public void RemoveAllBallFx(AttachFx template)
    {
        if (!attachAllBallFxs.Remove(template, out var copies))
            return;
        foreach (var fx in copies)
            fx.Unattach();
        copies.Clear();
    }

    /// <summary>Whether the count-limited balls in play have reached the limit; the number in play counts towards its achievement.</summary>
    public bool OverNumberLimit()
    {
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(LIMITED_BALLS_ACHIEVEMENT_KEY, limitCount);
        return limitCount >= limitCountMax;
    }

    public bool OverPhantomLimit() => phantomBalls.Count >= limitPhantomCount;
}
