using Engine;

namespace Runeline.Tools.Generators;

/// <summary>
/// A link of a chain that makes directions, points or numbers for projectiles, launches and scattered
/// effects. A random link draws fresh parameters in <see cref="Randomize"/>, which also re-draws the
/// rest of its chain.
/// </summary>
public abstract class RandomGeneratorBase : Component
{
    public abstract void Randomize();
}
