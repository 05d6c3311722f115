using System.Numerics;
using Engine;

namespace Runeline.Game.Reflection;

/// <summary>The picture of a spell line: its fading, perfect-tinted polyline and the pieces it breaks into.</summary>
public class SpellLineRenderer : Component
{
    /// <summary>Colour keys in the line's gradient.</summary>
    public const int NUMBER_KEY = 6;

    /// <summary>Remaining life, in seconds, below which a segment fades out.</summary>
    public float startFadeLifeTime;

    /// <summary>Remaining perfect time, in seconds, below which a segment loses the perfect colour.</summary>
    public float startFadePerfectTime;

    /// <summary>Depth of the line's points.</summary>
    public float lineZ = -1f;
    public LineRenderer? lineRenderer;

    /// <summary>Its alpha, read at remaining life over <see cref="startFadeLifeTime"/>, is the line's alpha.</summary>
    public Gradient? lifeGradient;

    /// <summary>Its first and second colour keys are the perfect tints.</summary>
    public Gradient? perfectChromaGradient;

    /// <summary>How far the spell colour is tinted towards the first perfect tint, 0 to 1.</summary>
    public float noPerfectLerpValue;

    /// <summary>How far the spell colour is tinted towards the second perfect tint, 0 to 1.</summary>
    public float perfectLerpValue;

    /// <summary>The pieces shown when the line breaks.</summary>
    public PositionFx? destroyFx;

    /// <summary>Line length, in world units, for each break piece.</summary>
    public float destroyFxInterval;

    /// <summary>Random spread of the pieces' particle speed.</summary>
    public float destroyFxRandomAngle;

    /// <summary>Range of the pieces' speed factor.</summary>
    public Vector2 destroyFxSpeedRange;
    public SoundEffectRequest destroySoundEffect;

    [NonSerialized]
    public SpellLine? mainLine;

    [NonSerialized]
    public readonly List<SpellLineSegment> lineSegments = new();

    /// <summary>Sum of the shown segments' lengths.</summary>
    [NonSerialized]
    public float totalLength;

    /// <summary>Where the break pieces will appear: centre and direction.</summary>
    [NonSerialized]
    public readonly List<(Vector2 center, Vector2 direction)> destroyFxDatas = new();

    [NonSerialized]
    public Vector2 lastDestroyFxPos;

    [NonSerialized]
    public Gradient perfectGradient = new();

    /// <summary>Appends a segment's points; the first segment also brings the line's starting point.</summary>
    public void AddSegment(SpellLineSegment lineSegment)
    {
        if ((lineRenderer?.positionCount ?? pointCount) == 0)
            AddPosition(lineSegment.lineEnd1);
        lineSegments.Add(lineSegment);
        totalLength += lineSegment.Length;
        AddPosition(lineSegment.lineEnd2);
    }

    /// <summary>Appends a point and, once another stretch of <see cref="destroyFxInterval"/> is drawn, a break piece over it.</summary>
    public void AddPosition(Vector2 pos)
    {
        var count = lineRenderer?.positionCount ?? pointCount;
        if (lineRenderer != null)
            lineRenderer.positions.Add(new Vector3(pos, lineZ));
        pointCount = count + 1;
        if (count == 0)
            lastDestroyFxPos = pos;
        if (totalLength > destroyFxInterval * (destroyFxDatas.Count + 1))
        {
            destroyFxDatas.Add(((pos + lastDestroyFxPos) * 0.5f, pos - lastDestroyFxPos));
            lastDestroyFxPos = pos;
        }
    }

    /// <summary>Tints the line from the spell's colour towards the two perfect tints.</summary>
    public void SetColor(Color color)
    {
        var tint1 = perfectChromaGradient != null && perfectChromaGradient.colorKeys.Count > 0 ? perfectChromaGradient.colorKeys[0].color : color;
        var tint2 = perfectChromaGradient != null && perfectChromaGradient.colorKeys.Count > 1 ? perfectChromaGradient.colorKeys[1].color : tint1;
        perfectGradient.colorKeys.Clear();
        perfectGradient.colorKeys.Add(new GradientColorKey(Color.Lerp(color, tint1, Math.Clamp(noPerfectLerpValue, 0f, 1f)), 0f));
        perfectGradient.colorKeys.Add(new GradientColorKey(Color.Lerp(color, tint2, Math.Clamp(perfectLerpValue, 0f, 1f)), 1f));
    }

    /// <summary>A segment's colour: the perfect tint by its remaining window, the alpha by its remaining life.</summary>
    public Color CalColor(SpellLineSegment lineSegment, bool noPerfect)
    {
        var t = noPerfect ? 0f : Fade(lineSegment.PerfectRemainTime, startFadePerfectTime);
        var color = perfectGradient.Evaluate(t);
        var alpha = lifeGradient != null ? lifeGradient.Evaluate(Fade(lineSegment.LifeRemainTime, startFadeLifeTime)).a : 1f;
        return color.WithAlpha(alpha);
    }

    // Remaining time over the fade time, 0 to 1; a fade time of 0 shows a living segment at full strength.
    static float Fade(float remain, float fadeTime)
    {
        if (fadeTime <= 0f)
            return remain > 0f ? 1f : 0f;
        return Math.Clamp(remain / fadeTime, 0f, 1f);
    }

    /// <summary>Breaks the line into its pieces, each flung along <paramref name="dir"/> at a random share of its speed.</summary>
    public void DestoryWithFx(Vector2 dir)
    {
        if (pointCount > 0)
        {
            var last = LastPoint();
            destroyFxDatas.Add(((last + lastDestroyFxPos) * 0.5f, last - lastDestroyFxPos));
        }
        if (destroyFx != null)
            foreach (var (center, direction) in destroyFxDatas)
            {
                var speed = dir * EngineRandom.Range(destroyFxSpeedRange.X, destroyFxSpeedRange.Y);
                destroyFx.NewFx(center).SetDirection(direction).SetParticleSpeed(speed, destroyFxRandomAngle);
            }
        GameManager.Instance?.SoundManager?.PlaySoundEffect(destroySoundEffect);
        SceneObject.Destroy(SceneObject);
    }

    Vector2 LastPoint()
    {
        if (lineRenderer != null && lineRenderer.positionCount > 0)
        {
            var p = lineRenderer.positions[^1];
            return new Vector2(p.X, p.Y);
        }
        return lineSegments.Count > 0 ? lineSegments[^1].lineEnd2 : lastDestroyFxPos;
    }

    // Points added so far; kept apart from the renderer so that a line without a picture still places its pieces.
    [NonSerialized]
    int pointCount;

    protected override void LateUpdate() => UpdateGradient();

    /// <summary>
    /// Rebuilds the line's gradient with exactly six keys: the oldest segment's colour at the start; where
    /// the line comes to full strength and to its full tint, the colour of the first segment that does;
    /// where its spent start and its untinted start end, the colour of the last segment of each; and the
    /// newest segment's colour for the rest. Each key sits at the far end of the segment whose colour it
    /// takes, so the line fades smoothly from its starting end.
    /// </summary>
    public void UpdateGradient()
    {
        if (lineRenderer == null || lineSegments.Count == 0 || mainLine == null)
            return;
        var noPerfect = !mainLine.HaveRemainPerfect;
        var keys = lineRenderer.colorGradient.colorKeys;
        var alphas = lineRenderer.colorGradient.alphaKeys;
        keys.Clear();
        alphas.Clear();
        AddKey(keys, alphas, CalColor(lineSegments[0], noPerfect), 0f);

        bool lifeFade = false,
            perfectFade = noPerfect,
            alive = false,
            perfect = noPerfect;
        var length = lineSegments[0].Length;
        for (var i = 1; i < lineSegments.Count && keys.Count < NUMBER_KEY; i++)
        {
            var segment = lineSegments[i];
            var before = totalLength > 0f ? length / totalLength : 1f;
            length += segment.Length;
            var at = totalLength > 0f ? length / totalLength : 1f;
            // One segment may be the first of several of these; each is marked once, in this order.
            if (!lifeFade && segment.LifeRemainTime > startFadeLifeTime)
            {
                lifeFade = true;
                AddKey(keys, alphas, CalColor(segment, noPerfect), at);
            }
            if (!perfectFade && segment.PerfectRemainTime > startFadePerfectTime)
            {
                perfectFade = true;
                AddKey(keys, alphas, CalColor(segment, noPerfect), at);
            }
            if (!alive && segment.IsLife)
            {
                alive = true;
                AddKey(keys, alphas, CalColor(lineSegments[i - 1], noPerfect), before);
            }
            if (!perfect && segment.IsPerfect)
            {
                perfect = true;
                AddKey(keys, alphas, CalColor(lineSegments[i - 1], noPerfect), before);
            }
        }
        var lastColor = CalColor(lineSegments[^1], noPerfect);
        while (keys.Count < NUMBER_KEY)
            AddKey(keys, alphas, lastColor, 1f);
    }

    static void AddKey(List<GradientColorKey> keys, List<GradientAlphaKey> alphas, Color color, float time)
    {
        keys.Add(new GradientColorKey(color, time));
        alphas.Add(new GradientAlphaKey(color.a, time));
    }
}
