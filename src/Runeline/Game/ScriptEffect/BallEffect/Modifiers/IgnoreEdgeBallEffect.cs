using Runeline.Tools;

namespace Runeline;

/// <summary>An effect that lets its ball pass through some kinds of edges.</summary>
public abstract class IgnoreEdgeBallEffect : BallEffectBase
{
    public bool ignoreEnemyLine;

    /// <summary>Passes the player's own lines: spell lines and lines of the player's side.</summary>
    public bool ignoreWitchLine;
    public bool ignoreBrickLine;
    public bool ignoreBorderLine;

    /// <summary>True when the ball is to pass through <paramref name="edge"/>.</summary>
    public bool CheckEdge(SimpleEdge edge)
    {
        var line = edge.ownerMainLine;
        if (ignoreEnemyLine && line != null && line.lineFaction == Game.Reflection.ReflectionFaction.Enemy)
            return true;
        if (ignoreWitchLine && ((line != null && line.lineFaction == Game.Reflection.ReflectionFaction.Witch) || edge.ownerSpellLine != null))
            return true;
        if (ignoreBrickLine && edge.IsBrickEdge)
            return true;
        return ignoreBorderLine && edge.isBorderEdge;
    }
}
