using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>A camera request that ends at some time and gives an offset of its kind until then.</summary>
public interface ICameraRequest<out TOffset>
{
    TOffset GetOffset(float time);

    bool IsOver(float time);
}

// The four timed camera requests. Each is a small value record, copied when handed on; the mixer stamps
// its start time. A request lives up to and including the moment its age equals its duration.

/// <summary>A push of the camera along a direction, scaled by a curve over the request's life.</summary>
public struct CameraShakeRequest : ICameraRequest<Vector2>
{
    /// <summary>World units at a curve value of 1.</summary>
    public Vector2 shakeDirection;
    public Curve shakeCurve;

    /// <summary>Seconds.</summary>
    public float shakeDuration;

    /// <summary>Seconds on the clock the request was filed on.</summary>
    public float startTime;

    public void SetStartTime(float time) => startTime = time;

    public void SetDirection(Vector2 direction) => shakeDirection = direction;

    public readonly Vector2 GetOffset(float time) => CameraRequestAge.Evaluate(shakeCurve, time - startTime, shakeDuration) * shakeDirection;

    public readonly bool IsOver(float time) => shakeDuration < time - startTime;
}

/// <summary>A swing of the camera back and forth along a direction, its size following a curve.</summary>
public struct SineCameraShakeRequest : ICameraRequest<Vector2>
{
    /// <summary>World units at a curve value of 1.</summary>
    public Vector2 shakeDirection;
    public Curve shakeCurve;

    /// <summary>Radians per second.</summary>
    public float shakeSpeed;

    /// <summary>Seconds.</summary>
    public float shakeDuration;
    public float startTime;

    public void SetStartTime(float time) => startTime = time;

    public readonly Vector2 GetOffset(float time)
    {
        var age = time - startTime;
        return MathF.Sin(age * shakeSpeed) * CameraRequestAge.Evaluate(shakeCurve, age, shakeDuration) * shakeDirection;
    }

    public readonly bool IsOver(float time) => shakeDuration < time - startTime;
}

/// <summary>A turn of the camera about an axis by a curve of degrees.</summary>
public struct CameraRotaRequest : ICameraRequest<Quaternion>
{
    public Vector3 axis;

    /// <summary>Degrees over the normalised age.</summary>
    public Curve rotaCurve;

    /// <summary>Seconds.</summary>
    public float rotaDuration;
    public float startTime;

    public void SetStartTime(float time) => startTime = time;

    public readonly Quaternion GetOffset(float time)
    {
        // Without an axis there is nothing to turn about, and the request leaves the camera upright.
        return AxisRotation.Of(axis, CameraRequestAge.Evaluate(rotaCurve, time - startTime, rotaDuration));
    }

    public readonly bool IsOver(float time) => rotaDuration < time - startTime;
}

/// <summary>A zoom of the camera: a factor on its fitted size, following a curve.</summary>
public struct CameraScaleRequest : ICameraRequest<float>
{
    public Curve scaleCurve;

    /// <summary>Seconds.</summary>
    public float scaleDuration;
    public float startTime;

    public void SetStartTime(float time) => startTime = time;

    public readonly float GetOffset(float time) => CameraRequestAge.Evaluate(scaleCurve, time - startTime, scaleDuration);

    public readonly bool IsOver(float time) => scaleDuration < time - startTime;
}

/// <summary>Reads a request's curve at its normalised age.</summary>
static class CameraRequestAge
{
    /// <summary>A request of no duration shows its curve's end for the one frame it lives.</summary>
    public static float Evaluate(Curve? curve, float age, float duration)
    {
        if (curve == null)
            return 0f;
        return curve.Evaluate(duration > 0 ? age / duration : 1f);
    }
}
