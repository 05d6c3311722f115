using System.Numerics;

namespace Runeline.Tools;

public static partial class MathTools
{
    /// <summary>Below this squared length (world units²) a move is no move at all.</summary>
    const float ZeroStepSquared = 1e-10f;

    /// <summary>
    /// The exact test of a circle moving in a straight line against a segment with rounded ends: the
    /// fraction of the move at which they first touch, or no contact. A ball already overlapping the
    /// segment passes through it, so that it can always leave.
    /// </summary>
    public static ReflectionCollision CalReflectionCollision(
        Vector2 ballOriginPos,
        Vector2 ballNextPos,
        Vector2 lineEnd1,
        Vector2 lineEnd2,
        float ballRadius
    )
    {
        var result = ReflectionCollision.None;
        var move = ballNextPos - ballOriginPos;
        if (move.LengthSquared() < ZeroStepSquared)
            return result;
        var inner = ballRadius - MINI_ADJUSTMENT;
        if (DistancePLs(ballOriginPos, lineEnd1, lineEnd2) <= inner)
            return result;

        var v = lineEnd2 - lineEnd1;
        var length = v.Length();
        var c = ((ballOriginPos.X - lineEnd1.X) * v.Y - (ballOriginPos.Y - lineEnd1.Y) * v.X) / length;
        var e = ((ballNextPos.X - lineEnd1.X) * v.Y - (ballNextPos.Y - lineEnd1.Y) * v.X) / length;
        if (c < 0)
        {
            c = -c;
            e = -e;
        }
        if (c <= inner)
        {
            // The centre is already within reach of the segment's line but beyond one end (nearer would
            // have overlapped above), so a time taken from the line says nothing: only that end can be
            // touched first. Without this a ball gliding in along the line's extension passed through the end.
            var start = Vector2.Dot(ballOriginPos - lineEnd1, v) / length;
            return CalBallToPointCollision(ballOriginPos, ballNextPos, start < length / 2 ? lineEnd1 : lineEnd2, ballRadius);
        }
        if (e > c && c > inner)
            return result;

        // NaN (a move parallel to the line at exactly the radius) falls through and ends as no contact.
        var t = (c - ballRadius) / (c - e);
        if (t > 1f)
            return result;

        var contactCentre = ballOriginPos + move * t;
        var along = Vector2.Dot(contactCentre - lineEnd1, v) / length;
        if (along < 0)
            return CalBallToPointCollision(ballOriginPos, ballNextPos, lineEnd1, ballRadius);
        if (along > length)
            return CalBallToPointCollision(ballOriginPos, ballNextPos, lineEnd2, ballRadius);
        result.T = t;
        result.collisionPoint = lineEnd1 + along * SafeNormalize(v);
        return result;
    }

    /// <summary>The same test against a single point, such as a segment's end.</summary>
    public static ReflectionCollision CalBallToPointCollision(Vector2 ballOriginPos, Vector2 ballNextPos, Vector2 collisionPoint, float ballRadius)
    {
        var result = ReflectionCollision.None;
        var d = ballNextPos - ballOriginPos;
        var length = d.Length();
        var toPoint = collisionPoint - ballOriginPos;
        var b = (d.X * toPoint.Y - d.Y * toPoint.X) / length;
        if (ballRadius <= MathF.Abs(b))
            return result;
        result.T = (Vector2.Dot(d, toPoint) / length - MathF.Sqrt(ballRadius * ballRadius - b * b)) / length;
        result.collisionPoint = collisionPoint;
        return result;
    }
}
