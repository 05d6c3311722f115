/*
 * Gives drawing tests a reset engine, an 800 by 600 window and helpers that spawn objects and read
 * back the geometry of the last frame. A test makes a camera and renderers, adjusts them, runs a
 * frame, then looks at `FrameDrawer.List`, which `PassPositions` flattens into points.
 */
using System.Numerics;

namespace Engine.Tests.Drawing;

/// <summary>Starts each drawing test from a fresh engine with a window of a known size.</summary>
public abstract class DrawingFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the size from before the
    /// test, which `Dispose` puts back.
    /// </summary>
    readonly int width = Screen.width;
    readonly int height = Screen.height;

    protected DrawingFixture()
    {
        EngineHost.ResetAll();
        // An exception inside a component's hook then fails the test; a test that wants it logged
        // turns this off.
        Log.ThrowOnHookFailure = true;
        Screen.SetSize(800, 600);
    }

    public void Dispose() => Screen.SetSize(width, height);

    protected static Camera MakeCamera(float size = 5, Vector3? position = null, float depth = 0)
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = position ?? new Vector3(0, 0, -10);
        var c = o.AddComponent<Camera>();
        c.orthographicSize = size;
        c.depth = depth;
        o.Spawn();
        return c;
    }

    protected static T Make<T>(string name, Vector3 position)
        where T : Component, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<T>();
        o.Spawn();
        return c;
    }

    /// <summary>Every vertex position the camera's pass holds, in drawing order.</summary>
    protected static List<Vector3> PassPositions(int pass = 0)
    {
        var list = FrameDrawer.List;
        var result = new List<Vector3>();
        // Follows the indices, so a vertex shared by several triangles appears once per use.
        foreach (var cmd in list.Passes[pass].commands)
            for (var i = 0; i < cmd.indexCount; i++)
                result.Add(list.Vertices[list.Indices[cmd.indexStart + i]].position);
        return result;
    }
}

/// <summary>Compares vectors within a tolerance on each axis.</summary>
sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// Vectors within tolerance count as equal and so must share a hash; a constant is the simple
    /// way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
