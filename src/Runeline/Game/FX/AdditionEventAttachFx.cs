using Engine;

namespace Runeline;

/// <summary>An attached effect that also flashes a burst of particles each time its owner reports an event.</summary>
public class AdditionEventAttachFx : AttachFx
{
    public ParticleSystem? eventParticles;

    public void AdditionEventTrigger() => eventParticles?.Play();
}
