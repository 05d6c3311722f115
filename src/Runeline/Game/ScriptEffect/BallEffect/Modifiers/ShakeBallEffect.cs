using System.Numerics;
using Runeline.Tools;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>Shakes the camera away from the wall each time its ball bounces off one.</summary>
public class ShakeBallEffect : BallEffectBase
{
    public CameraShakeRequest shakeRequest;

    /// <summary>World units of shake at a curve value of 1.</summary>
    public float force;

    public override void OnActiveEdgeReflection(Vector2 collisionPosition)
    {
        base.OnActiveEdgeReflection(collisionPosition);
        var ball = OwnerBall;
        if (ball == null)
            return;
        shakeRequest.SetDirection(MathTools.SafeNormalize(ball.Position - collisionPosition) * force);
        GameManager.Instance?.GeneralUiManager?.RequestManualCameraShake(shakeRequest);
    }
}
