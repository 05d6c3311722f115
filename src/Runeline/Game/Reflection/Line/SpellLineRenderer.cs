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
    public Renderer? lineRenderer;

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
}
