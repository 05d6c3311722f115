using System.Numerics;

namespace Engine;

/// <summary>How many particles a system makes: a rate over time and bursts at points of its cycle.</summary>
public sealed class EmissionModule
{
    public bool enabled = true;

    /// <summary>Particles per second.</summary>
    public float rateOverTime = 10;

    /// <summary>Factor on <see cref="rateOverTime"/> that code may change.</summary>
    public float rateOverTimeMultiplier = 1;

    public List<ParticleBurst> bursts = new();
}

/// <summary>A number of particles made at once at a time of the cycle, possibly repeated.</summary>
public sealed class ParticleBurst
{
    /// <summary>Seconds into the system's cycle.</summary>
    public float time;

    public int minCount = 30;
    public int maxCount = 30;

    /// <summary>How often it fires in a cycle; 0 repeats until the cycle ends.</summary>
    public int cycles = 1;

    /// <summary>Seconds between repeats.</summary>
    public float interval = 0.01f;

    /// <summary>Chance of each firing, 0 to 1.</summary>
    public float probability = 1;
}

public enum ParticleShapeType
{
    /// <summary>From the centre, in every direction of the plane.</summary>
    Point,

    /// <summary>From a disc (or its rim), outward.</summary>
    Circle,

    /// <summary>From a base segment across local x, upward (local y), spread by the angle toward the sides.</summary>
    Cone,

    /// <summary>From a segment across local x, straight up (local y).</summary>
    Edge,
}

/// <summary>Where particles start and which way they fly, in the system's own plane (x right, y up).</summary>
public sealed class ShapeModule
{
    public bool enabled = true;

    /// <summary>Written "kind" in content, where "type" names a class.</summary>
    [ContentKey("kind")]
    public ParticleShapeType type = ParticleShapeType.Cone;

    /// <summary>World units: the disc's radius or the half width of a base segment.</summary>
    public float radius = 1;

    /// <summary>Degrees each side of straight up, for cones.</summary>
    public float angle = 25;

    /// <summary>Degrees of a circle that emit, from its right side counter-clockwise.</summary>
    public float arc = 360;

    /// <summary>How much of a disc emits: 0 the rim only, 1 the whole disc.</summary>
    public float radiusThickness = 1;
}

/// <summary>A velocity added over each particle's life, chosen once per particle from a range.</summary>
public sealed class VelocityOverLifetimeModule
{
    public bool enabled;

    /// <summary>World units per second on each axis.</summary>
    public ParticleRange x;

    public ParticleRange y;
    public ParticleRange z;
    public SimulationSpace space = SimulationSpace.Local;

    internal Vector3 Sample(float rx, float ry, float rz) => new(x.Evaluate(rx), y.Evaluate(ry), z.Evaluate(rz));
}

/// <summary>Tints each particle by a gradient over its life.</summary>
public sealed class ColorOverLifetimeModule
{
    public bool enabled;
    public Gradient gradient = new();
}

/// <summary>Scales each particle by a curve over its life (0 to 1).</summary>
public sealed class SizeOverLifetimeModule
{
    public bool enabled;
    public Curve size = Curve.Constant(1);
}

/// <summary>
/// A fading streak behind each particle: it reaches back along the particle's velocity for as long as
/// <see cref="lifetime"/> (or the particle's age, while it is younger), is as wide as the particle times
/// <see cref="widthMultiplier"/> at its head and narrows to nothing at its tail.
/// </summary>
public sealed class TrailModule
{
    public bool enabled;

    /// <summary>Seconds of flight that the streak covers.</summary>
    public float lifetime = 0.2f;

    public float widthMultiplier = 1;

    /// <summary>Tints the streak over the particle's life, on top of the particle's own colour.</summary>
    public ParticleColor colorOverLifetime = new();
}

/// <summary>Where particles live once made: moving with the system (local) or left behind in the world.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>What stopping does to live particles.</summary>
public enum ParticleStopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}
