using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Splits its ball into a fan: the copies turn alternately to either side, two to each angle step.</summary>
public class ForkCloneBallEffect : CloneBallEffect
{
    /// <summary>The whole fan, in radians, shared out over the copies.</summary>
    public StatusValueFunction? cloneAngle;

    /// <summary>Largest angle between neighbours, in radians; none means no limit.</summary>
    public StatusValueFunction? cloneAngleMax;

    /// <summary>The first copy keeps the ball's direction and the others fan out around it.</summary>
    public bool indexDec;

    public override void SetCloneBall(ReflectionBall ball, int index, int total) => ForkTurn(ball, index, total);

    protected void ForkTurn(ReflectionBall ball, int index, int total)
    {
        if (index >= total)
            return;
        if (indexDec)
        {
            index--;
            if (index < 0)
                return;
        }
        var status = GetSpellStatus();
        var a = cloneAngle == null ? 0f : cloneAngle.GetStatusValue(status, OriginMainEffect);
        var m = cloneAngleMax == null ? float.PositiveInfinity : cloneAngleMax.GetStatusValue(status, OriginMainEffect);
        var step = a / total < m ? a / total : m;
        var k = index / 2 + 1;
        var s = index % 2 == 1 ? -1f : 1f;
        if (ball.OriginSpeed.X > 0)
            s = -s;
        ball.Mover?.Rota(step * k * s);
    }
}
