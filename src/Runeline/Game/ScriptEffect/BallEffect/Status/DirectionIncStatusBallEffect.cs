using System.Numerics;

namespace Runeline;

/// <summary>Adds its status only while the ball flies along a direction, more when gravity pulls the same way.</summary>
public class DirectionIncStatusBallEffect : IncStatusBallEffect
{
    /// <summary>The flight direction that earns the increments; only its sign against the velocity matters.</summary>
    public Vector2 direction;

    /// <summary>Extra share of the increments while the flight also follows the ball's gravity.</summary>
    public float gravityDirFactor;

    public const string RELATIVITY_ACHIEVEMENT_KEY = "ach_relativity_name";

    public override float IncRed => base.IncRed * DirectionCheck();
    public override float IncBlue => base.IncBlue * DirectionCheck();
    public override float IncGreen => base.IncGreen * DirectionCheck();

    public override float RedLowerBound => 0f;
    public override float BlueLowerBound => 0f;
    public override float GreenLowerBound => 0f;

    /// <summary>1 along the direction, else 0, plus the gravity share when the flight follows gravity.</summary>
    public float DirectionCheck()
    {
        var ball = OwnerBall;
        if (ball == null)
            return 0f;
        var velocity = ball.Speed;
        var d = Vector2.Dot(velocity, direction) > 0 ? 1f : 0f;
        if (Vector2.Dot(velocity, ball.frameGravity) <= 0)
            return d;
        GameManager.Instance?.AchievementManager.UpdateAchievementValue(RELATIVITY_ACHIEVEMENT_KEY, 1f);
        return d + gravityDirFactor;
    }
}
