using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Plays particles whenever its object is switched on and switches them off again after a while.</summary>
public class ParticleStartOnEnable : Component
{
    public ParticleSystem? targetParticle;

    /// <summary>Scaled seconds the particles stay on.</summary>
    public float enableTime = 1f;

    [NonSerialized]
    public float disableTime;

    protected override void OnEnable()
    {
        targetParticle?.Play();
        disableTime = Time.time + enableTime;
    }

    protected override void Update()
    {
        if (targetParticle != null && Time.time > disableTime)
            targetParticle.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => targetParticle?.Stop();
}
