using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Workshop.Autoplay;

/// <summary>
/// A player made of code: it plays one battle of the shipped scenes with nothing but pointer input. It reads
/// only what a person at the window sees (the balls, the enemy's bricks, and which screen is up) and never
/// asks the managers to do anything.
/// </summary>
sealed class AutoPlayer
{
    /// <summary>Seconds of game time per frame.</summary>
    public const float Frame = 1f / 60;

    /// <summary>Seconds of game time without a change of screen, ball count or the bricks' count or health after which the run counts as stalled.</summary>
    public float stallSeconds = 30f;

    /// <summary>Field height, in world units, of the lines drawn to send a falling ball back.</summary>
    public float defendY = -3.5f;

    /// <summary>Half the length of a drawn line, in world units.</summary>
    public float lineHalfLength = 1.2f;

    /// <summary>Seconds before a falling ball reaches the defending height at which the line is begun.</summary>
    public float reactSeconds = 0.45f;

    /// <summary>Seconds after a line before the next one is drawn.</summary>
    public float lineCooldown = 0.6f;

    // Screens after which the battle is over, by the flow state's name as the window would show them.
    static readonly string[] wonStates =
    [
        "EnemyDefeatedGameFlowState",
        "DefeatedToUpgradeGameFlowState",
        "UpgradeGameFlowState",
        "DefeatedToCompleteGameFlowState",
        "GameCompleteGameFlowState",
    ];

    static readonly string[] lostStates = ["OverGameFlowState", "SettlementGameFlowState"];

    readonly int seed;
    readonly float maxSeconds;
    readonly Random hand;
    readonly PointerHand pointer;
    readonly Dictionary<Component, Vector2> lastSeen = new();
    float time;
    float lastProgress;
    float nextLineAt;
    string lastState = "";
    int lastBricks = -1;
    int lastBalls = -1;
    float lastHealth = -1;
    bool drawLeftward;

    /// <summary>Ends the run from inside a frame step, however deep in a drag it is.</summary>
    sealed class RunOver(RunOutcome outcome, string detail) : Exception(detail)
    {
        public RunOutcome Outcome { get; } = outcome;
    }

    public AutoPlayer(int seed, float maxSeconds)
    {
        this.seed = seed;
        this.maxSeconds = maxSeconds;
        hand = new Random(seed);
        pointer = new PointerHand(Step);
    }

    static string StateName => GameStateMechineSystem.Instance.CurrentGameState?.GetType().Name ?? "none";

    static IReadOnlyList<MainReflectionBall> Balls => GameManager.Instance?.BallManager is { } balls ? balls.MainBalls : [];

    static IReadOnlyList<ReflectionBrick> Bricks =>
        GameManager.Instance?.EnemyManager?.CurrentEnemy is { } enemy && enemy.Exists() ? enemy.Bricks : [];

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Plays until the battle is won, lost, stalls or fails; the scenes must already be started.</summary>
    public RunResult Play()
    {
        RunOutcome outcome;
        string detail;
        try
        {
            while (true)
                Act();
        }
        catch (RunOver over)
        {
            outcome = over.Outcome;
            detail = over.Message;
        }
        catch (Exception e)
        {
            outcome = RunOutcome.Errored;
            detail = $"{e.GetType().Name}: {e.Message}";
        }
        return new RunResult(outcome, seed, time, StateName, Balls.Count, LiveBricks(), detail);
    }

    /// <summary>Runs one frame and checks whether the battle is over.</summary>
    void Step()
    {
        EngineHost.RunFrame(Frame);
        time += Frame;
        if (Log.Failures.Count > 0)
            throw new RunOver(RunOutcome.Errored, Log.Failures[0].Split('\n')[0]);
        var state = StateName;
        // A defeat the tutorial refuses answers with a dialog; the battle goes on after it.
        if (Array.IndexOf(wonStates, state) >= 0 && !Shown("Dialog Box"))
            throw new RunOver(RunOutcome.Won, "the enemy is defeated");
        if (Array.IndexOf(lostStates, state) >= 0)
            throw new RunOver(RunOutcome.Lost, "the run is over");
        var bricks = LiveBricks();
        var balls = Balls.Count;
        var health = BrickHealth();
        if (state != lastState || bricks != lastBricks || balls != lastBalls || health != lastHealth)
        {
            lastHealth = health;
            lastState = state;
            lastBricks = bricks;
            lastBalls = balls;
            lastProgress = time;
        }
        if (time - lastProgress > stallSeconds)
            throw new RunOver(RunOutcome.Stalled, $"nothing changed for {stallSeconds:0} s");
        if (time > maxSeconds)
            throw new RunOver(RunOutcome.Stalled, $"over the limit of {maxSeconds:0.#} s");
    }

    /// <summary>Does what a player would on the screen that is up, or waits a frame.</summary>
    void Act()
    {
        if (Shown("Dialog Box"))
        {
            TapThroughDialog();
            return;
        }
        switch (StateName)
        {
            case "TutorialPauseGameFlowState":
                FollowLesson();
                return;
            case "MenuGameFlowState" when ClickBegin():
                return;
            case "LaunchingBallGameFlowState":
                Launch();
                return;
            case "MainGameFlowState":
                Defend();
                return;
            default:
                Step();
                return;
        }
    }

    /// <summary>Clicks the menu's Begin button where it is drawn; false while it is not on screen.</summary>
    bool ClickBegin() => Click("Menu/Start");

    /// <summary>The interface object at a path under the screen's root, or none.</summary>
    static SceneObject? Find(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface")
                return root.Transform.Find(path)?.SceneObject;
        return null;
    }

    static bool Shown(string path) => Find(path) is { ActiveInHierarchy: true };

    /// <summary>Clicks the middle of an interface object where it is drawn; false while it is not on screen.</summary>
    bool Click(string path)
    {
        var target = Find(path);
        if (target == null || !target.ActiveInHierarchy || target.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        canvas.Layout();
        pointer.ClickScreen(canvas.CanvasToScreen(((RectTransform)target.Transform).WorldRect.Center));
        return true;
    }

    /// <summary>Reads a moment, then taps anywhere, which finishes the line being typed or shows the next.</summary>
    void TapThroughDialog()
    {
        for (var i = 0; i < 20; i++)
            Step();
        if (Shown("Dialog Box"))
            pointer.ClickScreen(new Vector2(Screen.width * 0.5f, Screen.height * 0.1f));
    }

    /// <summary>
    /// A lesson on screen: answer the first question to go on, page through the tutorial window and close it,
    /// then make the move its drag hint shows.
    /// </summary>
    void FollowLesson()
    {
        if (Shown("Question Window/Backdrop"))
        {
            Click("Question Window/Backdrop/Panel/Left");
            return;
        }
        if (Shown("Tutorial Window/Backdrop"))
        {
            for (var i = 0; i < 20; i++)
                Step();
            if (!Click("Tutorial Window/Backdrop/Page/Close"))
                Click("Tutorial Window/Backdrop/Page/Next");
            return;
        }
        if (Shown("Detail Window/Root"))
        {
            Click("Detail Window/Root/Hint");
            return;
        }
        var hint = GameManager.Instance?.FloatingUiManager.CurrentDragHint;
        if (hint == null)
        {
            Step();
            return;
        }
        for (var i = 0; i < 30; i++)
            Step();
        pointer.Drag(new Vector2(hint.From.X, hint.From.Y), new Vector2(hint.To.X, hint.To.Y));
        for (var i = 0; i < 10; i++)
            Step();
    }

    /// <summary>Waits for the hand to reach the field, then pulls down in the near zone so the ball flies up.</summary>
    void Launch()
    {
        for (var i = 0; i < 6; i++)
            Step();
        if (StateName != "LaunchingBallGameFlowState")
            return;
        var x = (float)(hand.NextDouble() - 0.5) * 0.6f;
        var tilt = (float)(hand.NextDouble() - 0.5) * 0.4f;
        pointer.Drag(new Vector2(x, -5f), new Vector2(x - tilt, -6.5f));
        // A launch that was not taken is tried again after a pause rather than every frame.
        for (var i = 0; i < 10 && StateName == "LaunchingBallGameFlowState"; i++)
            Step();
    }

    /// <summary>Draws a tilted line under the first ball about to fall past the defending height.</summary>
    void Defend()
    {
        var balls = Balls;
        MainReflectionBall? falling = null;
        var fallingAt = Vector2.Zero;
        var fallingVelocity = Vector2.Zero;
        var soonest = float.MaxValue;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.Exists())
                continue;
            var at = At(ball);
            if (lastSeen.TryGetValue(ball, out var before))
            {
                var velocity = (at - before) / Frame;
                var above = at.Y - defendY;
                if (velocity.Y < -0.5f && above > 0.2f)
                {
                    var eta = above / -velocity.Y;
                    if (eta < soonest)
                    {
                        soonest = eta;
                        falling = ball;
                        fallingAt = at;
                        fallingVelocity = velocity;
                    }
                }
            }
            lastSeen[ball] = at;
        }
        if (falling == null || soonest > reactSeconds || time < nextLineAt)
        {
            Step();
            return;
        }

        var hit = new Vector2(fallingAt.X + fallingVelocity.X * soonest, defendY);
        var halfWidth = FieldHalfWidth();
        hit.X = Math.Clamp(hit.X, -halfWidth + lineHalfLength, halfWidth - lineHalfLength);
        var away = Vector2.Normalize(AimPoint() - hit);
        var towards = Vector2.Normalize(fallingVelocity);
        // The line's normal halves the turn from the incoming path to the wanted one.
        var normal = away - towards;
        normal = normal.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(normal);
        var along = new Vector2(normal.Y, -normal.X) * lineHalfLength;
        // The way a line is drawn picks the spell it lays on the ball; taking turns uses both.
        if (drawLeftward)
            along = -along;
        drawLeftward = !drawLeftward;
        nextLineAt = time + lineCooldown;
        pointer.Drag(hit - along, hit + along);
        lastSeen.Clear();
    }

    /// <summary>The middle of the enemy's bricks, or high in the field while none are seen.</summary>
    static Vector2 AimPoint()
    {
        var bricks = Bricks;
        var sum = Vector2.Zero;
        var count = 0;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].Exists())
            {
                sum += At(bricks[i]);
                count++;
            }
        return count == 0 ? new Vector2(0, 4f) : sum / count;
    }

    /// <summary>The enemy's bricks still standing.</summary>
    static int LiveBricks()
    {
        var bricks = Bricks;
        var count = 0;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].Exists() && bricks[i].currentHp > 0)
                count++;
        return count;
    }

    /// <summary>The health left in the enemy's bricks, as their cracks show it.</summary>
    static float BrickHealth()
    {
        var bricks = Bricks;
        var sum = 0f;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].Exists())
                sum += bricks[i].currentHp;
        return sum;
    }

    static float FieldHalfWidth()
    {
        var camera = Camera.main;
        return camera == null ? 3f : camera.orthographicSize * camera.aspect;
    }
}
