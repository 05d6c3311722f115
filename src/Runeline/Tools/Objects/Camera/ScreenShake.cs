using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// A stand-alone shaker of the main camera: moves it along an amplitude by a curve for a while. Several
/// shakers add up; each keeps its entry in one shared table, left at zero when it is done.
/// </summary>
public sealed class ScreenShake : Component
{
    static readonly Dictionary<ScreenShake, Vector3> offsetDict = new();

    /// <summary>World units at a curve value of 1.</summary>
    public Vector3 amp;

    /// <summary>Seconds of scaled time.</summary>
    public float duration;

    public Curve curve = Curve.Constant(1);

    public void Shake() => StartRoutine(ShakeSteps());

    IEnumerator ShakeSteps()
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.deltaTime;
            MoveCamera(this, amp * curve.Evaluate(duration > 0 ? elapsed / duration : 1f));
            yield return null;
        }
        MoveCamera(this, Vector3.Zero);
    }

    /// <summary>Records one shaker's offset and puts the main camera at the sum of all of them.</summary>
    public static void MoveCamera(ScreenShake shaker, Vector3 offset)
    {
        offsetDict[shaker] = offset;
        var camera = Camera.main;
        if (camera == null)
            return;
        var sum = Vector3.Zero;
        foreach (var kv in offsetDict)
            sum += kv.Value;
        camera.Transform.LocalPosition = sum;
    }

    internal static void ResetAll() => offsetDict.Clear();
}
