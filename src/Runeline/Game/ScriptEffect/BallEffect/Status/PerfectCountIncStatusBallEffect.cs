namespace Runeline;

/// <summary>Adds its status once for every perfect reflection of the spell line that launched the ball.</summary>
public class PerfectCountIncStatusBallEffect : IncStatusBallEffect
{
    /// <summary>Shows the count that adds, at the ball.</summary>
    public TextPositionFx? countFx;

    /// <summary>Perfect reflections that add nothing yet.</summary>
    public int countFxOffset;

    /// <summary>Factor on the number shown.</summary>
    public int countFxMulti = 1;

    [NonSerialized]
    public int perfectCount;

    public override float IncRed => base.IncRed * perfectCount;
    public override float IncBlue => base.IncBlue * perfectCount;
    public override float IncGreen => base.IncGreen * perfectCount;

    public override void SetPerfectCount(int count)
    {
        base.SetPerfectCount(count);
        perfectCount = count;
        var ball = OwnerBall;
        if (countFx != null && countFxOffset < perfectCount && ball != null)
            ((TextPositionFx)countFx.NewFx(ball.Position)).SetIntText(countFxMulti * (perfectCount - countFxOffset));
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is PerfectCountIncStatusBallEffect copy)
            copy.perfectCount = perfectCount;
    }
}
