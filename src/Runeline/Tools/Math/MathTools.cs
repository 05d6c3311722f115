using System.Numerics;
using Engine;

namespace Runeline.Tools;

/// <summary>
/// The numeric and plane-geometry routines every part of the game leans on: clamps and interpolation,
/// chance rounding of expected counts, angle conversions, point-to-line distances, random points and the
/// number texts of descriptions. Everything is a pure function except what draws from the engine random source.
/// </summary>
public static partial class MathTools
{
    /// <summary>Tolerance in world units taken off a ball's radius when testing overlap and moving away.</summary>
    public const float MINI_ADJUSTMENT = 0.001f;

    /// <summary>The marker of a position that is not set; test it with <see cref="IsNaNVector(Vector2)"/>.</summary>
    public static readonly Vector2 VECTOR_NAN = new(float.NaN, float.NaN);

    /// <summary>2π in single precision, the top of the angle range of random directions.</summary>
    const float TwoPi = 6.2831855f;

    /// <summary>Lengths at or below this normalise to the zero vector.</summary>
    public const float NormaliseThreshold = 1e-5f;

    // ---- clamps, interpolation and small formulas ----

    /// <summary>Clamps by comparison only, so a NaN value comes back unchanged.</summary>
    public static float FloatClamp(float value, float min, float max)
    {
        if (value < min)
            return min;
        if (value > max)
            return max;
        return value;
    }

    public static int IntClamp(int value, int min, int max)
    {
        if (value < min)
            return min;
        if (value > max)
            return max;
        return value;
    }

    /// <summary>True strictly inside (range.X - tolerance, range.Y + tolerance).</summary>
    public static bool IsInRange(float value, Vector2 range, float tolerance = 0f) => range.X - tolerance < value && value < range.Y + tolerance;

    public static float FloatLerp(float a, float b, float t, bool clamp = true)
    {
        if (clamp)
            t = FloatClamp(t, 0f, 1f);
        return a + (b - a) * t;
    }

    /// <summary>Maps a from one range onto another; an empty source range acts as a step at its value.</summary>
    public static float Remap(float a, Vector2 from, Vector2 to, bool clamp)
    {
        float t;
        if (from.X == from.Y)
            t = a > from.X ? 1f : 0f;
        else
            t = (a - from.X) / (from.Y - from.X);
        return FloatLerp(to.X, to.Y, t, clamp);
    }

    /// <summary>Moves value toward target by at most moveDistance, landing on the target exactly.</summary>
    public static float FloatMove(float value, float target, float moveDistance)
    {
        if (moveDistance >= MathF.Abs(target - value))
            return target;
        return target > value ? value + moveDistance : value - moveDistance;
    }

    public static float IncAverage(int number, float numberInc) => ((number - 1) * numberInc + 1) / number;

    /// <summary>Turns a signed adjustment into a factor: +1 doubles, -1 halves, 0 keeps.</summary>
    public static float AdjustmentToMul(float adjustment)
    {
        if (adjustment == 0)
            return 1f;
        return adjustment > 0 ? 1f + adjustment : 1f / (1f - adjustment);
    }

    // ---- integer conversion and chance rounding ----

    /// <summary>
    /// The one float-to-integer conversion of the game: truncation toward zero, NaN to 0, either infinity
    /// to int.MinValue, and finite values beyond the range to the nearest limit. The runtime's own cast
    /// saturates positive infinity to int.MaxValue, which seeded rolls stored in saves do not expect.
    /// </summary>
    public static int FloatToInt(float value)
    {
        if (float.IsNaN(value))
            return 0;
        if (float.IsInfinity(value))
            return int.MinValue;
        if (value >= 2147483648f)
            return int.MaxValue;
        if (value < -2147483648f)
            return int.MinValue;
        return (int)value;
    }

    /// <summary>The same conversion for a double.</summary>
    public static int DoubleToInt(double value)
    {
        if (double.IsNaN(value))
            return 0;
        if (double.IsInfinity(value))
            return int.MinValue;
        if (value >= 2147483648.0)
            return int.MaxValue;
        if (value <= -2147483649.0)
            return int.MinValue;
        return (int)value;
    }

    /// <summary>The fraction of a value, with its sign, taken with a float truncation.</summary>
    public static float Fraction(float value) => value - MathF.Truncate(value);

    /// <summary>Rounds an expected count to a whole one: the fraction is the chance of one more.</summary>
    public static int ChanceToInt(float value)
    {
        var r = EngineRandom.value;
        var i = FloatToInt(value);
        return r < Fraction(value) ? i + 1 : i;
    }

    /// <summary>Seeded chance rounding: a resumed run that restores its generator rolls the same count.</summary>
    public static int ChanceToInt(float value, int seed)
    {
        var i = FloatToInt(value);
        var threshold = (float)(seed / 2147483647.0);
        return Fraction(value) > threshold ? i + 1 : i;
    }

    public static float IntToChance(int randomValue) => (float)(randomValue / 2147483647.0);

    /// <summary>Rounds to a multiple of roundUnit, exact halves to the even multiple.</summary>
    public static float FloatRound(float value, float roundUnit)
    {
        double q = value / roundUnit;
        var n = Math.Truncate(q);
        var f = q - n;
        double result;
        if (q >= 0)
        {
            if (f == 0.5)
                result = IsEven(n) ? n : n + 1;
            else
                result = Math.Floor(q + 0.5);
        }
        else
        {
            if (f == -0.5)
                result = IsEven(n) ? n : n - 1;
            else
                result = Math.Ceiling(q - 0.5);
        }
        return DoubleToInt(result) * roundUnit;
    }

    static bool IsEven(double n) => Math.IEEERemainder(n, 2) == 0;

    // ---- angles and directions ----

    /// <summary>Turns dir counter-clockwise by angle radians.</summary>
    public static Vector2 Rotation(Vector2 dir, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(dir.X * c - dir.Y * s, dir.X * s + dir.Y * c);
    }

    public static float DirectionToAngle(Vector2 dir) => MathF.Atan2(dir.Y, dir.X);

    public static Vector2 AngleToDirection(float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(c, s);
    }

    /// <summary>The rotation about z that turns the up axis onto direction; identity for a zero direction.</summary>
    public static Quaternion DirectionToRotation(Vector2 direction)
    {
        var up = Vector2.UnitY;
        var m = MathF.Sqrt(direction.LengthSquared() * up.LengthSquared());
        var theta = 0f;
        if (m >= 1e-15f)
            theta = MathF.Acos(FloatClamp(Vector2.Dot(direction, up) / m, -1f, 1f)) * Angles.Rad2Deg;
        if (direction.X > 0)
            theta = -theta;
        return Angles.FromZ(theta);
    }

    /// <summary>The z angle of a rotation in radians, in [0, 2π).</summary>
    public static float RotationToAngle(Quaternion rotation)
    {
        var radians = Angles.ToEuler(rotation).Z * Angles.Deg2Rad;
        // 359.99999 degrees can round up to 2π itself in single precision.
        return radians >= TwoPi ? radians - TwoPi : radians;
    }

    /// <summary>The unit vector of v, or zero when v is not longer than 1e-5 (never NaN).</summary>
    public static Vector2 SafeNormalize(Vector2 v)
    {
        var length = v.Length();
        return length > NormaliseThreshold ? v / length : Vector2.Zero;
    }

    /// <summary>The unit vector of v, or zero when v is not longer than 1e-5 (never NaN).</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormaliseThreshold ? v / length : Vector3.Zero;
    }

    // ---- distances ----

    /// <summary>Signed length of the projection of point onto the line's direction.</summary>
    public static float ProjectionPL(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        var d = lineEnd - lineStart;
        return Vector2.Dot(point - lineStart, d) / d.Length();
    }

    /// <summary>Signed distance from the infinite line, positive to the right of lineStart → lineEnd.</summary>
    public static float DistancePL(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        var d = lineEnd - lineStart;
        var v = point - lineStart;
        return (v.X * d.Y - v.Y * d.X) / d.Length();
    }

    /// <summary>Distance from a point to a closed segment; NaN for a segment of zero length.</summary>
    public static float DistancePLs(Vector2 point, Vector2 lsStart, Vector2 lsEnd)
    {
        var d = lsEnd - lsStart;
        var v = point - lsStart;
        var l2 = d.LengthSquared();
        var t = Vector2.Dot(v, d) / l2;
        if (t < 0)
            return (point - lsStart).Length();
        if (t > 1)
            return (point - lsEnd).Length();
        return MathF.Abs(v.X * d.Y - v.Y * d.X) / MathF.Sqrt(l2);
    }

    public static bool DistanceLessThan(Vector2 pos1, Vector2 pos2, float distance) => (pos1 - pos2).LengthSquared() < distance * distance;

    /// <summary>Point-to-segment test on squares, without roots; false for a segment of zero length.</summary>
    public static bool DistanceLessThanPLs(Vector2 point, Vector2 lsStart, Vector2 lsEnd, float distance)
    {
        var d = lsEnd - lsStart;
        var v = point - lsStart;
        var b = Vector2.Dot(v, d);
        float s;
        if (b < 0)
            s = (point - lsStart).LengthSquared();
        else if (b > d.LengthSquared())
            s = (point - lsEnd).LengthSquared();
        else
        {
            var cross = v.X * d.Y - v.Y * d.X;
            s = cross * cross / d.LengthSquared();
        }
        return s < distance * distance;
    }

    /// <summary>True for <see cref="VECTOR_NAN"/>; only x is examined.</summary>
    public static bool IsNaNVector(Vector2 vector) => float.IsNaN(vector.X);

    public static bool IsNaNVector(Vector3 vector) => float.IsNaN(vector.X);

    // ---- random points ----

    /// <summary>A random point on the unit circle; a drawn angle of 0 gives (0, 1).</summary>
    public static Vector2 RandomOnUnitCircle()
    {
        var a = EngineRandom.Range(0f, TwoPi);
        var (s, c) = MathF.SinCos(a);
        return new Vector2(s, c);
    }

    /// <summary>Each component drawn between the matching components of start and end, x first.</summary>
    public static Vector3 VectorRandomInRange(Vector3 start, Vector3 end)
    {
        var x = EngineRandom.Range(start.X, end.X);
        var y = EngineRandom.Range(start.Y, end.Y);
        var z = EngineRandom.Range(start.Z, end.Z);
        return new Vector3(x, y, z);
    }

    // ---- number texts ----

    /// <summary>Whole percent with grouped thousands and no space before the sign: 0.125 reads "13%".</summary>
    public static string ToPercentString(float value) => NumberText.Percent(value);

    /// <summary>
    /// The number text of descriptions: two optional decimals, or a whole percent, optionally signed.
    /// A signed negative drops its leading zero ("-.5"); anything that rounds to zero reads as zero.
    /// </summary>
    public static string ToCustomString(float value, bool isPercent, bool isSign) => NumberText.Custom(value, isPercent, isSign);
}
