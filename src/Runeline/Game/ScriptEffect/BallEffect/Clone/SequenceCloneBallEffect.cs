using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Splits its ball into a train: the copies and the ball fly on at spread-out speeds along one path.</summary>
public class SequenceCloneBallEffect : CloneBallEffect
{
    /// <summary>The speed spread in speed levels, shared out over the balls.</summary>
    public StatusValueFunction? totalSpeedModify;

    /// <summary>The speed effect each ball gets, with its share of the spread.</summary>
    public SpeedBallEffect? speedEffect;

    public override void SetCloneBall(ReflectionBall ball, int index, int total)
    {
        // Without copies there is nothing to spread over.
        if (speedEffect == null || total <= 0)
            return;
        var v = totalSpeedModify == null ? 0f : totalSpeedModify.GetStatusValue(GetSpellStatus(), OriginMainEffect);
        var level = v / total * (index / 2 + 1);
        if (index % 2 == 1)
            level = -level;
        var speed = (SpeedBallEffect)speedEffect.NewPlain();
        speed.AssignSpeedModify(level);
        ball.AddBallEffect(speed, false);
    }
}
