using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Mixes every timed camera request into the field camera once a frame: shakes add up into its local
/// position, rotations compose into its local rotation and zooms multiply its fitted size. Game-time shakes
/// are summed by <see cref="ManualUpdate"/> on the caller's clock and held until the next such update.
/// </summary>
public sealed class CameraFxController : Component
{
    /// <summary>The camera whose local pose and size the mixer owns; it needs a parent that places it.</summary>
    public Camera? targetCamera;

    /// <summary>The fitter whose base size the zoom multiplies.</summary>
    public CameraFitter? cameraFitter;

    [NonSerialized]
    public List<CameraShakeRequest> shakeRequests = new();

    [NonSerialized]
    public List<SineCameraShakeRequest> sineShakeRequests = new();

    [NonSerialized]
    public List<CameraRotaRequest> rotaRequests = new();

    [NonSerialized]
    public List<CameraScaleRequest> scaleRequests = new();

    [NonSerialized]
    public List<CameraShakeRequest> manualShakeRequests = new();

    [NonSerialized]
    public List<SineCameraShakeRequest> manualSineShakeRequests = new();

    /// <summary>World units: what the last manual update summed.</summary>
    [NonSerialized]
    public Vector2 manualPosOffset;

    public void RequestShake(CameraShakeRequest request)
    {
        request.SetStartTime(Time.time);
        shakeRequests.Add(request);
    }

    public void RequestShake(SineCameraShakeRequest request)
    {
        request.SetStartTime(Time.time);
        sineShakeRequests.Add(request);
    }

    public void RequestRota(CameraRotaRequest request)
    {
        request.SetStartTime(Time.time);
        rotaRequests.Add(request);
    }

    public void RequestScale(CameraScaleRequest request)
    {
        request.SetStartTime(Time.time);
        scaleRequests.Add(request);
    }

    public void RequestManualShake(CameraShakeRequest request, float manualTime)
    {
        request.SetStartTime(manualTime);
        manualShakeRequests.Add(request);
    }

    public void RequestManualShake(SineCameraShakeRequest request, float manualTime)
    {
        request.SetStartTime(manualTime);
        manualSineShakeRequests.Add(request);
    }

    /// <summary>Sums the game-time shakes at <paramref name="currentTime"/>; the result holds until the next call.</summary>
    public void ManualUpdate(float currentTime)
    {
        manualPosOffset = SumShakes(manualShakeRequests, currentTime) + SumShakes(manualSineShakeRequests, currentTime);
    }

    public void ClearManualRequest()
    {
        manualShakeRequests.Clear();
        manualSineShakeRequests.Clear();
        manualPosOffset = Vector2.Zero;
    }

    protected override void LateUpdate() => Mix(Time.time);

    void Mix(float t)
    {
        if (targetCamera == null)
            return;
        var transform = targetCamera.Transform;
        var offset = manualPosOffset + SumShakes(shakeRequests, t) + SumShakes(sineShakeRequests, t);
        transform.LocalPosition = new Vector3(offset.X, offset.Y, 0);

        // Rotation and zoom are written only while requests exist, and once more in the frame the last
        // one ends, so that other code may own them the rest of the time.
        if (rotaRequests.Count > 0)
            transform.LocalRotation = Fold(rotaRequests, t, Quaternion.Identity, static (q, r) => Quaternion.Normalize(r * q));

        if (scaleRequests.Count > 0)
        {
            var f = Fold(scaleRequests, t, 1f, static (z, r) => z * r);
            targetCamera.orthographicSize = f * (cameraFitter != null ? cameraFitter.BaseCameraSize : 1f);
        }
    }

    static Vector2 SumShakes<TRequest>(List<TRequest> list, float t)
        where TRequest : struct, ICameraRequest<Vector2> => Fold(list, t, Vector2.Zero, static (sum, r) => sum + r);

    /// <summary>Drops the requests that are over at <paramref name="t"/>, keeping the others in order, and folds their offsets into <paramref name="seed"/>.</summary>
    static T Fold<TRequest, T>(List<TRequest> list, float t, T seed, Func<T, T, T> fold)
        where TRequest : struct, ICameraRequest<T>
    {
        var acc = seed;
        var w = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.IsOver(t))
                continue;
            list[w++] = r;
            acc = fold(acc, r.GetOffset(t));
        }
        list.RemoveRange(w, list.Count - w);
        return acc;
    }
}
