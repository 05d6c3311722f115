namespace Runeline;

/// <summary>Multiplies the colours only while the ball also carries a main effect of another template.</summary>
public class RequestEffectFinalStatusBallEffect : FinalStatusBallEffect
{
    /// <summary>The template the ball must carry as a main effect.</summary>
    public BallEffectBase? requestEffect;

    public override float EfficiencyRateProcess(float value)
    {
        var ball = OwnerBall;
        return requestEffect != null && ball != null && ball.CheckHaveBallEffect(requestEffect) ? value : 1f;
    }
}
