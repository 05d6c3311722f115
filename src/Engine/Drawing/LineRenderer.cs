using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a polyline through points that code sets (a drawn spell line, a link between two objects),
/// with a width along its length from a curve, a colour gradient along its length, round caps and
/// anti-aliased edges. Points are in world space, or in the object's space when not.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The material used when none is set: the line shader with soft edges.</summary>
    public static readonly Material DefaultMaterial = new() { shader = "shaders/line" };

    public List<Vector3> positions = new();

    // Starting from the line material means that a private copy made by reading Material keeps soft edges.
    public LineRenderer() => material = DefaultMaterial;

    /// <summary>Points are world positions when set, otherwise positions in the object's space.</summary>
    public bool useWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>Draws half discs on both ends of an open line.</summary>
    public bool roundCaps = true;

    /// <summary>Width in world units, multiplied by <see cref="widthCurve"/> along the line.</summary>
    public float widthMultiplier = 0.1f;

    /// <summary>Width factor over the line's length, from 0 at the first point to 1 at the last.</summary>
    public Curve widthCurve = Curve.Constant(1);

    /// <summary>Colour over the line's length, from 0 at the first point to 1 at the last.</summary>
    public Gradient colorGradient = new();

    [NonSerialized]
    Vector3[] world = new Vector3[16];

    [NonSerialized]
    float[] widths = new float[16];

    [NonSerialized]
    uint[] colors = new uint[16];

    public int positionCount
    {
        get => positions.Count;
        set
        {
            if (value < 0)
                value = 0;
            if (value < positions.Count)
                positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value)
                positions.Add(positions.Count > 0 ? positions[^1] : Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public Vector3 GetPosition(int index) => positions[index];

    /// <summary>Replaces every point at once.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var p in points)
            positions.Add(p);
    }

    public Color startColor
    {
        get => colorGradient.Evaluate(0);
        set => colorGradient.SetKeys(value, endColor);
    }

    public Color endColor
    {
        get => colorGradient.Evaluate(1);
        set => colorGradient.SetKeys(startColor, value);
    }

    public override void Draw(DrawList list)
    {
        var n = positions.Count;
        if (n < 2)
            return;
        if (world.Length < n)
        {
            world = new Vector3[Math.Max(n, world.Length * 2)];
            widths = new float[world.Length];
            colors = new uint[world.Length];
        }
        var m = Transform.LocalToWorld;
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            world[i] = useWorldSpace ? positions[i] : Vector3.Transform(positions[i], m);
            if (i > 0)
                total += Vector2.Distance(new Vector2(world[i].X, world[i].Y), new Vector2(world[i - 1].X, world[i - 1].Y));
        }
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0)
                along += Vector2.Distance(new Vector2(world[i].X, world[i].Y), new Vector2(world[i - 1].X, world[i - 1].Y));
            var t = total > 0 ? along / total : (n > 1 ? i / (float)(n - 1) : 0);
            widths[i] = MathF.Max(0, widthMultiplier * widthCurve.Evaluate(t));
            colors[i] = colorGradient.Evaluate(t).ToRgba32();
        }
        LineMesh.Write(
            list,
            DrawMaterial ?? DefaultMaterial,
            world.AsSpan(0, n),
            widths.AsSpan(0, n),
            colors.AsSpan(0, n),
            loop,
            roundCaps,
            FrameDrawer.PixelWorldSize,
            SortDepth,
            sortingOrder
        );
    }
}
