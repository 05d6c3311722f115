using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Plays a particle burst in a colour given at the moment, such as the colour of the rune that caused it.</summary>
public class ColorParticlePlayer : Component
{
    public ParticleSystem? particle;
    public ColorSetterBase? colorSetter;

    public void ParticlePlay(Color color)
    {
        colorSetter?.SetColor(color);
        particle?.Play();
    }
}
