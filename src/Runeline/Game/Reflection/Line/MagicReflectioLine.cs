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

    public bool CheckFinished() => checkFinishFunc?.Invoke() ?? false;

    /// <summary>Called by the line manager every step: the first time the magic's test answers true, the line goes.</summary>
    public void OnPassTime(float deltaTime)
    {
        if (hasFinished || !CheckFinished())
            return;
        hasFinished = true;
        DestroyThisLine();
    }

    /// <summary>Hides the line and removes it after <see cref="destroyDelay"/> seconds; it reflects until then.</summary>
    public void DestroyThisLine()
    {
        anim?.SetBool(ANIM_SHOW_KEY, false);
        Engine.SceneObject.Destroy(SceneObject, destroyDelay);
    }
}
