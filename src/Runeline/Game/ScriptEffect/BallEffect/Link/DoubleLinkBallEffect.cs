/*
 * Draws the base class's link twice, from linkPosition and linkPosition2 to the ball; the empty
 * SetLinkPosition keeps attaching from overwriting the first point.
 */
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A link to two fixed points given by the template.</summary>
public class DoubleLinkBallEffect : LinkBallEffect
{
    public Vector2 linkPosition2;

    /// <summary>Both points stay as the template gives them.</summary>
    public override void SetLinkPosition() { }

    public override void ShowLinkFx()
    {
        var ball = OwnerBall;
        if (linkFx == null || !ball.Exists())
            return;
        linkFx.NewFx(linkPosition, ball.Position);
        linkFx.NewFx(linkPosition2, ball.Position);
    }

    public override void OnLinkEffect(float deltaTime)
    {
        var ball = OwnerBall;
        if (!ball.Exists())
            return;
        Link(ball.Position, linkPosition, deltaTime);
        // Both calls move the same lineRange, so it ends on the second point: ball (3, 4) and
        // point (0, 0) leave length 5.
        Link(ball.Position, linkPosition2, deltaTime);
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is DoubleLinkBallEffect copy)
            copy.linkPosition2 = linkPosition2;
    }
}
