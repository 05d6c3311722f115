/*
 * Treats both kinds of line alike: the base handling runs first, then the line is destroyed with
 * the ball's current speed, or with a zero vector when there is no owner ball.
 */
using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Breaks each spell line its ball reflects off, right after the reflection.</summary>
public class DestroySpellLineBallEffect : BallEffectBase
{
    public override void OnActiveSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        line.DestroyThisLine(OwnerBall?.Speed ?? Vector2.Zero);
    }

    public override void OnActiveSpellReflection(MainLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        line.DestroyThisLine(OwnerBall?.Speed ?? Vector2.Zero);
    }
}
