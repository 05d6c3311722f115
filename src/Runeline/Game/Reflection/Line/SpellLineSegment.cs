using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>One straight piece of a spell line, with its own age, life, perfect window and distortion.</summary>
public class SpellLineSegment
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

    public SpellLineSegment(Vector2 lineEnd1, Vector2 lineEnd2)
    {
        this.lineEnd1 = lineEnd1;
        this.lineEnd2 = lineEnd2;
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
}
