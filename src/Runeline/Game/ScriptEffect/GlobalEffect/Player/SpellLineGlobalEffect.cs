namespace Runeline;

/// <summary>Slows or speeds the player's spell lines while it runs, by its factor.</summary>
public sealed class SpellLineGlobalEffect : GlobalEffect
{
    /// <summary>Factor on the spell lines' time; 0.5 halves it.</summary>
    public float passTimeScale = 1f;

    public float GetPassTimeScale() => passTimeScale;
}
