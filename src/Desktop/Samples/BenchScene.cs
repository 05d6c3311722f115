using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The drawing benchmark's scene behind --sample bench: a shader backdrop over the whole view and 200 shader
/// bricks whose health changes every frame, for a landscape window of 1280×720.
/// </summary>
static class BenchScene
{
    public static void Build()
    {
        SampleParts.Camera(5);
        SampleParts.Backdrop();
        var bricks = SampleParts.Bricks(20, 10, new Vector2(0, 0.5f), new Vector2(0.7f, 0.35f), 0.06f);
        var wave = new SceneObject("Health wave");
        wave.AddComponent<HealthWave>().bricks = bricks;
        wave.Spawn();
    }
}
