using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Plays an ordinary battle by pointer input, as a steady player would, for as long as it is asked to: the
/// ball is launched by a drag, met by a line under it each time it falls towards the near zone, with the
/// two spells in turn, and launched again when it is lost. Used to measure the frames of a battle in play.
/// </summary>
public static class BattleStage
{
    /// <summary>Seconds a line waits for the ball to come down before it is given up for a fresh one.</summary>
    const float LinePatience = 3f;

    static List<Func<bool>>? opening;
    static int next;
    static Func<bool>? action;
    static float actionSince;
    static int lines;

    /// <summary>Forgets the progress made, for a new game in the same process.</summary>
    public static void Reset()
    {
        opening = null;
        next = 0;
        action = null;
        lines = 0;
        ClipWatch.Forget();
    }

    /// <summary>Whether the battle still goes on: a ball in flight, lost, or waiting to be launched, and the enemy standing.</summary>
    public static bool Fighting =>
        GameStateMechineSystem.Exists
        && GameStateMechineSystem.Instance.CurrentGameState
            is MainGameFlowState
                or LaunchingBallGameFlowState
                or AllBallExitGameFlowState
                or RelaunchGameFlowState;

    /// <summary>Plays one frame's share of the battle; true once the first ball is in play.</summary>
    public static bool Step()
    {
        if (opening == null)
        {
            opening = [];
            ClipStage.IntoPlay(opening);
        }
        if (GameManager.Instance == null || !GameStateMechineSystem.Exists)
            return false;
        if (next < opening.Count)
        {
            ClipWatch.Look();
            if (opening[next]())
                next++;
            return next >= opening.Count;
        }
        Play();
        return true;
    }

    /// <summary>Plays one frame of a battle under way, however it was reached: launches a waiting ball, meets a falling one.</summary>
    public static void Play()
    {
        ClipWatch.Look();
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        // A line still waiting for a ball that was lost is dropped: the ball is launched again instead.
        if (action != null && state is LaunchingBallGameFlowState && Time.unscaledTime - actionSince > LinePatience)
            action = null;
        if (action == null)
        {
            action = Next(state);
            actionSince = Time.unscaledTime;
        }
        if (action != null && action())
            action = null;
    }

    static Func<bool>? Next(GameFlowState? state)
    {
        if (state is LaunchingBallGameFlowState)
            return ClipStage.Drag(() => (new Vector2(0.08f, -5f), new Vector2(0f, -6.6f)), 6);
        if (state is MainGameFlowState && ClipStage.BallFalling)
            return ClipStage.LineUnderBall(ClipStage.NearLineY, 0.8f, lines++ % 2 == 0);
        return null;
    }
}
