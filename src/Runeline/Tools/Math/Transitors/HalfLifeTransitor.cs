using System.Numerics;

namespace Runeline.Tools.Transitors;

/// <summary>
/// Closes in on a moving target by half-life smoothing plus a constant speed, in fixed sub-steps so the
/// result does not depend on the frame rate. Its clock never resets: after a rest on the target, the
/// sub-steps missed meanwhile all run at once when the target moves away.
/// </summary>
public sealed class HalfLifeTransitor : Transitor
{
    /// <summary>Seconds in which half the remaining distance is covered.</summary>
    public float moveHalfLife = 0.1f;

    /// <summary>World units per second added on top of the smoothing.</summary>
    public float moveSpeed;

    /// <summary>Sub-steps per second.</summary>
    public float moveUpdateRate = 50f;

    // Derived once from the fields on first use, then kept.
    [NonSerialized]
    public float moveTimeInterval = float.NaN;

    [NonSerialized]
    public float moveAdditionDistance = float.NaN;

    [NonSerialized]
    public float moveRate = float.NaN;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public float updatedTime;

    /// <summary>Sub-steps run by the last call, for tests and tuning.</summary>
    public int LastSubSteps { get; private set; }

    public override Vector3 Transit(Vector3 current, Vector3 to, float deltaTime)
    {
        if (float.IsNaN(moveTimeInterval))
        {
            moveTimeInterval = 1f / moveUpdateRate;
            moveRate = 1f - MathF.Pow(2f, -moveTimeInterval / moveHalfLife);
            moveAdditionDistance = moveSpeed * moveTimeInterval;
        }
        passTime += deltaTime;
        var total = (to - current).Length();
        var remaining = total;
        var covered = 0f;
        LastSubSteps = 0;
        if (remaining > 0 && passTime > updatedTime)
        {
            do
            {
                var step = remaining * moveRate + moveAdditionDistance;
                remaining -= step;
                covered += step;
                updatedTime += moveTimeInterval;
                LastSubSteps++;
            } while (remaining > 0 && updatedTime < passTime);
        }
        if (current == to || (covered >= 0 && covered * covered >= (to - current).LengthSquared()))
            return to;
        return current + Vector3.Normalize(to - current) * covered;
    }
}
