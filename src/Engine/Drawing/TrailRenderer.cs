using System.Numerics;

namespace Engine;

/// <summary>
/// Leaves a fading ribbon behind a moving object (a ball, a flying number): it records the object's
/// position as it moves and forgets each point after <see cref="time"/> seconds of scaled time.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>How long a point stays, in seconds of scaled time.</summary>
    public float time = 0.5f;

    /// <summary>How far the object must move, in world units, before a new point is kept.</summary>
    public float minVertexDistance = 0.05f;

    /// <summary>Width in world units, multiplied by <see cref="widthCurve"/>.</summary>
    public float widthMultiplier = 0.1f;

    /// <summary>Width factor over age, from 0 at the object to 1 at the oldest point.</summary>
    public Curve widthCurve = Curve.Linear(0, 1, 1, 0);

    /// <summary>Colour over age, from 0 at the object to 1 at the oldest point.</summary>
    public Gradient colorGradient = new(Color.white, Color.white.WithAlpha(0));

    /// <summary>While off, no new points are kept and the existing ones fade away.</summary>
    public bool emitting = true;

    public bool roundCaps = true;

    public TrailRenderer() => material = LineRenderer.DefaultMaterial;

    // Recorded points, oldest first, in a ring.
    [NonSerialized]
    Vector3[] points = new Vector3[32];

    [NonSerialized]
    float[] born = new float[32];

    [NonSerialized]
    int first;

    [NonSerialized]
    int count;

    [NonSerialized]
    Vector3[] scratch = new Vector3[33];

    [NonSerialized]
    float[] widths = new float[33];

    [NonSerialized]
    uint[] colors = new uint[33];

    /// <summary>How many points the trail holds now, not counting the object's own position.</summary>
    public int positionCount => count;

    public Vector3 GetPosition(int index) => points[(first + index) % points.Length];

    /// <summary>Forgets every point, so that a teleported object leaves no streak behind.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        var now = Time.time;
        while (count > 0 && now - born[first] > time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!emitting)
            return;
        var p = Transform.Position;
        if (count > 0 && Vector3.Distance(GetPosition(count - 1), p) < minVertexDistance)
            return;
        if (count == points.Length)
            Grow();
        var slot = (first + count) % points.Length;
        points[slot] = p;
        born[slot] = now;
        count++;
    }

    void Grow()
    {
        var n = points.Length * 2;
        var np = new Vector3[n];
        var nb = new float[n];
        for (var i = 0; i < count; i++)
        {
            np[i] = points[(first + i) % points.Length];
            nb[i] = born[(first + i) % points.Length];
        }
        points = np;
        born = nb;
        first = 0;
        scratch = new Vector3[n + 1];
        widths = new float[n + 1];
        colors = new uint[n + 1];
    }

    public override void Draw(DrawList list)
    {
        if (count == 0 || time <= 0)
            return;
        var now = Time.time;
        // Oldest first, then the object itself as the head while it still emits.
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var slot = (first + i) % points.Length;
            var age = Math.Clamp((now - born[slot]) / time, 0, 1);
            scratch[n] = points[slot];
            widths[n] = MathF.Max(0, widthMultiplier * widthCurve.Evaluate(age));
            colors[n] = colorGradient.Evaluate(age).ToRgba32();
            n++;
        }
        if (emitting)
        {
            var head = Transform.Position;
            if (Vector3.DistanceSquared(head, scratch[n - 1]) > 1e-10f)
            {
                scratch[n] = head;
                widths[n] = MathF.Max(0, widthMultiplier * widthCurve.Evaluate(0));
                colors[n] = colorGradient.Evaluate(0).ToRgba32();
                n++;
            }
        }
        LineMesh.Write(
            list,
            DrawMaterial ?? LineRenderer.DefaultMaterial,
            scratch.AsSpan(0, n),
            widths.AsSpan(0, n),
            colors.AsSpan(0, n),
            false,
            roundCaps,
            FrameDrawer.PixelWorldSize,
            SortDepth,
            sortingOrder
        );
    }
}
