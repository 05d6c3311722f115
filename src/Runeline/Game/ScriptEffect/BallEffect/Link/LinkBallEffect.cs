using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Remembers where its ball was when it arrived and can show the bond between the ball and that point as a
/// line-shaped reach; a copy on a cloned ball keeps the same point.
/// </summary>
public class LinkBallEffect : DurationBallEffect
{
    /// <summary>Flies from the link point to the ball when shown.</summary>
    public MoveFx? linkFx;

    /// <summary>Seconds between link looks; carried for templates.</summary>
    public float linkFxInterval;

    /// <summary>Damage per second along the bond; carried for templates.</summary>
    public StatusValueFunction? damageOverTime;

    /// <summary>The band drawn between the ball and the link point.</summary>
    public LineRange? lineRange;

    /// <summary>Carried for templates.</summary>
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    public Vector2 linkPosition;

    [NonSerialized]
    public float nextLinkFx;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (isClone)
            return;
        SetLinkPosition();
    }

    public virtual void SetLinkPosition()
    {
        var ball = OwnerBall;
        if (ball.Exists())
            linkPosition = ball.Position;
    }

    public virtual void ShowLinkFx()
    {
        var ball = OwnerBall;
        if (linkFx != null && ball.Exists())
            linkFx.NewFx(linkPosition, ball.Position);
    }

    public virtual void OnLinkEffect(float deltaTime)
    {
        var ball = OwnerBall;
        if (ball.Exists())
            Link(ball.Position, linkPosition, deltaTime);
    }

    /// <summary>Places the band from <paramref name="point2"/> to <paramref name="point1"/> and shows it.</summary>
    public void Link(Vector2 point1, Vector2 point2, float deltaTime)
    {
        if (lineRange == null)
            return;
        var v = point1 - point2;
        lineRange.SetCenterAndSpeed(point2, v);
        lineRange.SetLength(v.Length());
        lineRange.ShowRangeFx(point1, v, GetSpellStatus(), this);
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is LinkBallEffect copy)
            copy.linkPosition = linkPosition;
    }
}
