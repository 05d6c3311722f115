namespace Runeline;

/// <summary>Gathers magic energy from hits and casts the equipped magic on a second touch.</summary>
public sealed class MagicManager : ManagerBase
{
    /// <summary>Magic can be gained and cast; off from a defeated enemy until the next battle.</summary>
    [NonSerialized]
    public bool isEnable = true;

    /// <summary>The magic energy gathered towards the next cast.</summary>
    [NonSerialized]
    public float energy;

    /// <summary>What hits may still add to the energy; bursts that bring energy ignore it.</summary>
    [NonSerialized]
    public float potential = float.PositiveInfinity;

    /// <summary>Adds energy, cut to the remaining potential unless <paramref name="ignorePotential"/> is set; nothing while energy cannot be gained.</summary>
    public void GainEnergy(float gain, bool ignorePotential)
    {
        if (!isEnable)
            return;
        if (!ignorePotential)
        {
            gain = MathF.Min(gain, potential);
            potential -= gain;
        }
        energy += gain;
    }
}
