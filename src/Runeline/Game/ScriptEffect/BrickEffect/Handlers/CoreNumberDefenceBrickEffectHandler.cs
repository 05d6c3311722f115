namespace Runeline;

/// <summary>Armour that grows or shrinks with the number of the enemy's cores still standing.</summary>
public sealed class CoreNumberDefenceBrickEffectHandler : DefenceBrickEffectHandler
{
    public float defenceRate;

    /// <summary>Added to the factor for each living core.</summary>
    public float defenceRatePreAlive;

    public override float GetDefenceRate() => defenceRate + defenceRatePreAlive * AliveCores();

    /// <summary>The current enemy's cores whose step hit points are above 0.</summary>
    public static int AliveCores()
    {
        var cores = GameManager.Instance?.EnemyManager.CurrentEnemy?.CoreBricks;
        if (cores == null)
            return 0;
        var n = 0;
        for (var i = 0; i < cores.Count; i++)
            if (cores[i].IsAlive)
                n++;
        return n;
    }
}
