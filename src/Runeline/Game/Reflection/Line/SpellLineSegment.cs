using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>One straight piece of a spell line, with its own age, life, perfect window and distortion.</summary>
public class SpellLineSegment : IReflectionLineSegment
{
    /// <summary>Above this absolute cosine between the move direction and the normal, the segment's own normal is used.</summary>
    public const float OVERRIDE_NORMAL_DO_THRESHOLD = 0.3f;

    internal SpellLine? mainLine;
    internal Vector2 lineEnd1;
    internal Vector2 lineEnd2;

    /// <summary>The segment is alive while its age is below this, in seconds.</summary>
    internal float lifeTime;

    /// <summary>The perfect window is open while the age is below this, in seconds.</summary>
    internal float perfectTime;

    /// <summary>-1 until first read.</summary>
    internal float length = -1f;
    internal float perfectDuration;

    /// <summary>Age in seconds.</summary>
    internal float passTime;

    /// <summary>The segment does not reflect while its age is below this.</summary>
    internal float distortionTime;

    // Made once, so that offering the edge every step allocates nothing.
    readonly Action<ReflectionBall, Vector2, Vector2, bool> afterReflectionAction;

    public SpellLineSegment(Vector2 lineEnd1, Vector2 lineEnd2)
    {
        this.lineEnd1 = lineEnd1;
        this.lineEnd2 = lineEnd2;
        afterReflectionAction = AfterReflectionBall;
    }

    public SpellLine? MainLine => mainLine;

    public bool IsLife => passTime < lifeTime;

    public bool IsPerfect => passTime < perfectTime;

    public bool IsDistortion => passTime < distortionTime;

    public float LifeRemainTime => lifeTime - passTime;

    public float PerfectRemainTime => perfectTime - passTime;

    public Vector2 MidPosition => (lineEnd1 + lineEnd2) * 0.5f;

    public float Length => length < 0 ? length = Vector2.Distance(lineEnd1, lineEnd2) : length;

    public Vector2 GetLineEnd1() => lineEnd1;

    public Vector2 GetLineEnd2() => lineEnd2;

    /// <summary>The segment's normal, a quarter turn from the drawing direction; zero for a segment without length.</summary>
    public Vector2 GetNormal()
    {
        var d = lineEnd1 - lineEnd2;
        return MathTools.SafeNormalize(new Vector2(-d.Y, d.X));
    }

    /// <summary>Stops the segment reflecting for <paramref name="duration"/> seconds of its age.</summary>
    public void Distortion(float duration) => distortionTime = passTime + duration;

    /// <summary>Alive and not distorted, so it reflects.</summary>
    public bool CanReflect => distortionTime <= passTime && passTime < lifeTime;

    /// <summary>
    /// The segment's edge for a ball moving along <paramref name="dir"/>. A steep hit mirrors about the
    /// segment itself; a glancing one (or a ball without a direction) reflects as off a rounded end.
    /// </summary>
    public SimpleEdge GenerateSimpleEdge(Vector2 dir)
    {
        var edge = new SimpleEdge(lineEnd1, lineEnd2).SetAfterReflection(afterReflectionAction).SetOwnerSpellLine(mainLine);
        var n = GetNormal();
        if (MathF.Abs(Vector2.Dot(dir, n)) > OVERRIDE_NORMAL_DO_THRESHOLD)
            edge = edge.SetOverrideNormal(n);
        return edge;
    }

    /// <summary>Breaks the whole line this segment belongs to, flinging its pieces along <paramref name="speed"/>.</summary>
    public void Destroy(Vector2 speed) => mainLine?.DestroyThisLine(speed);

    /// <summary>After a ball has bounced off the segment: far from the player wears the line, near it enchants or just bounces.</summary>
    public void AfterReflectionBall(ReflectionBall ball, Vector2 normal, Vector2 collisionPos, bool isNear)
    {
        var line = mainLine;
        if (line == null)
            return;
        if (!isNear)
            line.AfterFragileReflectionBall(ball, normal, collisionPos);
        else if (passTime < perfectTime)
            line.AfterPerfectReflectionBall(ball, normal, collisionPos);
        else
            line.AfterNormalReflectionBall(ball, normal, collisionPos);
        line.AfterReflectionBall(ball, normal, collisionPos);
    }
}
