using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Moves an object of the sample scenes along a slow figure of eight, so that its trail shows.</summary>
sealed class FigureEight : Component
{
    /// <summary>Half the width and height of the path, in world units.</summary>
    public Vector2 extent = new(3, 2);

    /// <summary>Turns of the path per second.</summary>
    public float speed = 0.25f;

    public Vector3 centre;

    protected override void Update()
    {
        var a = Time.time * speed * MathF.Tau;
        Transform.Position = centre + new Vector3(MathF.Sin(a) * extent.X, MathF.Sin(2 * a) * extent.Y, 0);
    }
}

/// <summary>Turns an object of the sample scenes about the view axis.</summary>
sealed class Spin : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;

    protected override void Update()
    {
        Transform.LocalEulerAngles = new Vector3(0, 0, Time.time * speed);
    }
}

/// <summary>Publishes the unscaled time to every shader, as the game does, so that backdrops move.</summary>
sealed class ShaderClock : Component
{
    static readonly int unscaledTime = ShaderProperty.Id("_UnscaledTime");

    protected override void Update() => ShaderGlobals.SetFloat(unscaledTime, Time.unscaledTime);
}

/// <summary>Lets the bricks of the benchmark lose and regain health, so that their vertices change every frame.</summary>
sealed class HealthWave : Component
{
    public SpriteRenderer[] bricks = Array.Empty<SpriteRenderer>();

    protected override void Update()
    {
        for (var i = 0; i < bricks.Length; i++)
            bricks[i].vertexData.X = 0.5f + 0.5f * MathF.Sin(Time.time * 2 + i * 0.37f);
    }
}
