using Engine;

namespace Runeline;

/// <summary>A screen-space effect (a frost rim, a dark vignette) laid over the field while a global effect lasts.</summary>
public class ScreenFx : Component
{
    public const string ANIMATOR_END_KEY = "ScreenFxEnd";

    /// <summary>Scaled seconds from the end to destruction, for the exit to play out.</summary>
    public float destroyDelay = 1f;

    public Animator? fxAnimator;
    public ParticleSystem? stopParticleOnEnd;

    [NonSerialized]
    bool ended;

    /// <summary>A copy of this template on the screen overlay; none when the scene has no screen effect system.</summary>
    public ScreenFx? NewFx()
    {
        var system = ScreenFxSystem.Instance;
        return system != null ? system.NewScreenFx(this) : null;
    }

    /// <summary>Plays the exit and removes the effect after <see cref="destroyDelay"/>; a second call does nothing.</summary>
    public void EndFx()
    {
        if (ended)
            return;
        ended = true;
        ScreenFxSystem.Instance?.RemoveScreenFx(this);
        fxAnimator?.SetTrigger(ANIMATOR_END_KEY);
        stopParticleOnEnd?.Stop();
        SceneObject.Destroy(SceneObject, destroyDelay);
    }
}
