/*
 * Provides the shared footing for the test classes that import it: a reset, ways to put objects
 * and components in the scene, a frame runner and tolerant comparisons. Tests call Reset first,
 * then build with Spawn and Add, and advance time with Run.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Tools.Objects;

/// <summary>A fresh game process for each test, objects put straight into the scene, and frames of a fixed length.</summary>
static class Stage
{
    /// <summary>Seconds per frame: a power of two, so that clocks add up exactly.</summary>
    public const float Frame = 0.125f;

    public static void Reset()
    {
        RunelineRuntime.ResetAll();
        // Set after the reset, so it holds whatever the reset leaves behind.
        Log.ThrowOnHookFailure = true;
    }

    public static SceneObject Spawn(string name = "Object", Transform? parent = null, bool rect = false) => new SceneObject(name, rect).Spawn(parent);

    /// <summary>
    /// The object is already in the scene when the component is added, so callers set fields on a
    /// component that is live but has not yet seen a frame.
    /// </summary>
    public static T Add<T>(string? name = null, Transform? parent = null, bool rect = false)
        where T : Component, new() => Spawn(name ?? typeof(T).Name, parent, rect).AddComponent<T>();

    public static void Run(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++)
            EngineHost.RunFrame(delta);
    }

    /// <summary>
    /// A difference equal to the tolerance passes, and NaN fails because it compares false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Measures the length of the difference, not each axis separately.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Length() <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Color expected, Color actual, float tolerance = 1e-4f) =>
        Assert.True(
            MathF.Abs(expected.r - actual.r) <= tolerance
                && MathF.Abs(expected.g - actual.g) <= tolerance
                && MathF.Abs(expected.b - actual.b) <= tolerance
                && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"expected {expected.r},{expected.g},{expected.b},{expected.a}, got {actual.r},{actual.g},{actual.b},{actual.a}"
        );
}
