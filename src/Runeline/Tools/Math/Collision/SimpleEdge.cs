using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tools;

/// <summary>
/// One reflecting edge that a ball's move is tested against: a segment, the object it belongs to, an
/// optional fixed normal and the callbacks of a reflection. Edges are values, built fresh whenever a
/// mover gathers candidates. Each setter changes the edge it is called on and returns a copy of it, so a
/// chain's result holds every setting.
/// </summary>
public struct SimpleEdge
{
    public Vector2 end1;
    public Vector2 end2;

    /// <summary>When set, balls reflect about <see cref="normal"/> whatever the contact geometry.</summary>
    public bool overrideNormal;
    public Vector2 normal;
    public bool isBorderEdge;
    public ReflectionBrick? ownerBrick;
    public SpellLine? ownerSpellLine;
    public MainLine? ownerMainLine;

    /// <summary>Asked first when a ball touches the edge; true lets the ball pass.</summary>
    public Func<ReflectionBall, bool>? beforeReflection;

    /// <summary>Runs as the ball reflects, with the reflection normal.</summary>
    public Action<ReflectionBall, Vector2>? onReflection;

    /// <summary>Runs after the ball turned: ball, normal, contact point and whether it was below the near line.</summary>
    public Action<ReflectionBall, Vector2, Vector2, bool>? afterReflection;

    /// <summary>Runs for brick edges after the ball's hit hooks.</summary>
    public Action<ReflectionBall>? onHit;
    public bool forceDisable;

    public SimpleEdge(Vector2 end1, Vector2 end2)
    {
        this.end1 = end1;
        this.end2 = end2;
    }

    public SimpleEdge SetBeforeReflection(Func<ReflectionBall, bool>? func)
    {
        beforeReflection = func;
        return this;
    }

    public SimpleEdge SetOnReflection(Action<ReflectionBall, Vector2>? action)
    {
        onReflection = action;
        return this;
    }

    public SimpleEdge SetAfterReflection(Action<ReflectionBall, Vector2, Vector2, bool>? action)
    {
        afterReflection = action;
        return this;
    }

    public SimpleEdge SetOwnerBrick(ReflectionBrick? brick)
    {
        ownerBrick = brick;
        return this;
    }

    public SimpleEdge SetOwnerSpellLine(SpellLine? line)
    {
        ownerSpellLine = line;
        return this;
    }

    public SimpleEdge SetMainLine(MainLine? line)
    {
        ownerMainLine = line;
        return this;
    }

    public SimpleEdge SetIsBorderEdge(bool isBorderEdge)
    {
        this.isBorderEdge = isBorderEdge;
        return this;
    }

    public SimpleEdge SetOverrideNormal(Vector2 normal)
    {
        overrideNormal = true;
        this.normal = normal;
        return this;
    }

    /// <summary>Switches this copy off; other copies keep their own flag.</summary>
    public void ForceDisable()
    {
        forceDisable = true;
    }

    /// <summary>A destroyed brick counts as no brick.</summary>
    public readonly bool IsBrickEdge => ownerBrick.Exists();

    public readonly bool IsSpellLine => ownerSpellLine != null || (ownerMainLine.Exists() && ownerMainLine.isSpellLine);

    public readonly bool IsEnable
    {
        get
        {
            if (forceDisable)
                return false;
            if (ownerBrick.Exists() && !(ownerBrick.tempHp > 0))
                return false;
            if (ownerSpellLine != null && ownerSpellLine.hasDestroy)
                return false;
            if (ownerMainLine.Exists() && ownerMainLine.hasDestroy)
                return false;
            return true;
        }
    }

    /// <summary>The normal to reflect about at a contact point for a ball centred at ballCentre.</summary>
    public readonly Vector2 ReflectionNormal(Vector2 contactPoint, Vector2 ballCentre) =>
        overrideNormal ? normal : MathTools.SafeNormalize(ballCentre - contactPoint);
}
