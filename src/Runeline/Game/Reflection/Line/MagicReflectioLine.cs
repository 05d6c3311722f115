using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A straight line made by a magic, which hides and goes once the magic's finish test answers true.</summary>
public class MagicReflectioLine : FreeReflectionLine
{
    public const string ANIM_SHOW_KEY = "IsShow";

    /// <summary>Seconds between hiding and the removal of the line; it keeps reflecting meanwhile.</summary>
    public float destroyDelay;
    public Animator? anim;

    /// <summary>Set by the magic that makes the line.</summary>
    [NonSerialized]
    public Func<bool>? checkFinishFunc;

    [NonSerialized]
    public bool hasFinished;

    public void SetFinishFunc(Func<bool>? finishFunc) => checkFinishFunc = finishFunc;
}
