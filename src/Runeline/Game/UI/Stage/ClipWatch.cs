using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Follows the first ball of a recorded scene from frame to frame, as an eye would, and notes each time it
/// bounces off a drawn line: near the player or far from it, perfect or plain, and with which spell. The
/// scenes aim their lines by it and check by it that the bounce they show really happened.
/// </summary>
static class ClipWatch
{
    /// <summary>A turn of the ball's way sharper than this (the cosine between two frames' headings) is a bounce.</summary>
    const float TurnCosine = 0.8f;

    /// <summary>How close to a line, in world units beyond half the frame's travel, a bounce counts as off it.</summary>
    const float LineReach = 0.35f;

    /// <summary>One bounce off a drawn line.</summary>
    public readonly record struct Bounce(bool Near, bool Perfect, Spell? Spell, int Number);

    /// <summary>Frames a line is remembered after it was last seen: one that breaks at a bounce may be gone before the turn shows.</summary>
    const int LineMemory = 3;

    readonly record struct SeenSegment(Vector2 End1, Vector2 End2, SpellLine Line, int Frame);

    static readonly List<SeenSegment> segments = new();
    static float lastTime = float.NaN;
    static int frame;

    /// <summary>The ball's last heading, kept through a frame in which it stood or turned right round on the spot.</summary>
    static Vector2 heading;

    /// <summary>The ball's place and speed, in world units and units a second, as of this frame.</summary>
    public static Vector2 BallAt { get; private set; }

    public static Vector2 BallVelocity { get; private set; }

    /// <summary>True while a ball is on the field; its speed is known from its second frame there.</summary>
    public static bool BallSeen { get; private set; }

    /// <summary>The latest bounce off a line, if any; its number counts the bounces seen so far.</summary>
    public static Bounce? LastBounce { get; private set; }

    public static void Forget()
    {
        segments.Clear();
        lastTime = float.NaN;
        frame = 0;
        heading = Vector2.Zero;
        BallAt = Vector2.Zero;
        BallVelocity = Vector2.Zero;
        BallSeen = false;
        LastBounce = null;
    }

    /// <summary>Takes this frame's look at the ball and the lines.</summary>
    public static void Look()
    {
        var now = Time.unscaledTime;
        frame++;
        var game = GameManager.Instance;
        var ball = FirstBall(game);
        if (ball == null)
        {
            BallSeen = false;
            BallVelocity = Vector2.Zero;
            heading = Vector2.Zero;
        }
        else
        {
            var at = new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y);
            var dt = now - lastTime;
            var from = BallAt;
            var velocity = BallSeen && dt > 0 ? (at - from) / dt : Vector2.Zero;
            if (velocity.LengthSquared() > 1e-4f)
            {
                var way = Vector2.Normalize(velocity);
                if (heading != Vector2.Zero && Vector2.Dot(heading, way) < TurnCosine)
                    NoteBounce(game!, from, at);
                heading = way;
            }
            BallAt = at;
            BallVelocity = velocity;
            BallSeen = true;
        }
        lastTime = now;
        RememberLines(game);
    }

    static MainReflectionBall? FirstBall(GameManager? game)
    {
        var balls = game?.BallManager?.MainBalls;
        if (balls != null)
            foreach (var b in balls)
                if (b.Exists())
                    return b;
        return null;
    }

    /// <summary>A turn between two places is a bounce off the line of the last frames that passes nearest them.</summary>
    static void NoteBounce(GameManager game, Vector2 from, Vector2 to)
    {
        var reach = Vector2.Distance(from, to) / 2 + LineReach;
        SeenSegment? nearest = null;
        var best = float.MaxValue;
        foreach (var s in segments)
        {
            var d = MathF.Min(DistanceToSegment(from, s.End1, s.End2), DistanceToSegment(to, s.End1, s.End2));
            if (d < best)
                (best, nearest) = (d, s);
        }
        if (nearest is not { } hit || best > reach)
            return;
        var line = hit.Line;
        var near = game.AreaManager.IsNear((hit.End1 + hit.End2) / 2);
        LastBounce = new Bounce(near, line.perfectTimes > 0, line.Spell, (LastBounce?.Number ?? 0) + 1);
    }

    static void RememberLines(GameManager? game)
    {
        segments.RemoveAll(static s => frame - s.Frame >= LineMemory);
        if (game?.SpellLineManager is not { } lines)
            return;
        foreach (var s in lines.GetAllSpellLineSegments())
            if (s.MainLine is { } line)
                segments.Add(new SeenSegment(s.GetLineEnd1(), s.GetLineEnd2(), line, frame));
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
