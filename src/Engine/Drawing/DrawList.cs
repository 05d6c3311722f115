using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One corner of drawn geometry: position in the pass's space, texture coordinate, colour and
/// four free floats that shaders may read per vertex (such as a brick's health ratio).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex
{
    public Vector3 position;
    public Vector2 uv;
    public uint color;
    public Vector4 data;

    public DrawVertex(Vector3 position, Vector2 uv, uint color, Vector4 data = default)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
        this.data = data;
    }
}

/// <summary>A run of triangles that share a material, a texture and a clip rectangle.</summary>
public struct DrawCommand
{
    public Material? material;
    public Texture texture;
    public int indexStart;
    public int indexCount;

    /// <summary>Sort key: larger is drawn first. World items use their z, so nearer (more negative) draws later.</summary>
    public float depth;
    public int order;
    public int sequence;

    /// <summary>Scissor rectangle in the pass's space; width below 0 means none.</summary>
    public Rect clip;
}

/// <summary>A camera's or a canvas's share of the frame: its projection, target and commands.</summary>
public sealed class DrawPass
{
    public Matrix4x4 viewProjection = Matrix4x4.Identity;
    public RenderTexture? target;
    public Color? clearColor;

    /// <summary>Passes are drawn in ascending order.</summary>
    public float order;
    public readonly List<DrawCommand> commands = new();
    public bool sortByDepth = true;

    /// <summary>Pixel size of the area this pass draws into, for the renderer's viewport.</summary>
    public Rect viewport;
}

/// <summary>
/// What one frame draws: vertex and index buffers shared by all passes, and the passes with their
/// commands. It is rebuilt every frame into the same buffers, so a warm frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    DrawVertex[] vertices = new DrawVertex[4096];
    int[] indices = new int[6144];
    readonly List<DrawPass> passes = new();
    readonly Stack<DrawPass> sparePasses = new();
    int vertexCount;
    int indexCount;
    int sequence;
    DrawPass? current;

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);
    public IReadOnlyList<DrawPass> Passes => passes;

    public void Clear()
    {
        vertexCount = indexCount = sequence = 0;
        foreach (var p in passes)
        {
            p.commands.Clear();
            p.target = null;
            p.clearColor = null;
            sparePasses.Push(p);
        }
        passes.Clear();
        current = null;
    }

    public DrawPass BeginPass(Matrix4x4 viewProjection, float order, Rect viewport, RenderTexture? target = null, Color? clearColor = null)
    {
        var p = sparePasses.Count > 0 ? sparePasses.Pop() : new DrawPass();
        p.viewProjection = viewProjection;
        p.order = order;
        p.viewport = viewport;
        p.target = target;
        p.clearColor = clearColor;
        p.sortByDepth = true;
        passes.Add(p);
        current = p;
        return p;
    }

    static readonly int MainTextureId = ShaderProperty.Id("_MainTex");

    /// <summary>Adds triangles; indices are relative to the given vertices.</summary>
    public void Add(Material? material, Texture? texture, ReadOnlySpan<DrawVertex> verts, ReadOnlySpan<int> idx, float depth, int order, Rect clip)
    {
        if (current == null)
            throw new InvalidOperationException("Begin a pass before drawing.");
        if (OutsideClip(verts, clip))
            return;
        EnsureRoom(verts.Length, idx.Length);
        var baseVertex = vertexCount;
        verts.CopyTo(vertices.AsSpan(vertexCount));
        vertexCount += verts.Length;
        var start = indexCount;
        for (var i = 0; i < idx.Length; i++)
            indices[indexCount++] = idx[i] + baseVertex;
        current.commands.Add(
            new DrawCommand
            {
                material = material,
                // A quad drawn without a picture of its own shows its material's main texture (a video, a
                // texture a camera draws into), as a shader that samples it expects.
                texture = texture ?? material?.GetTexture(MainTextureId) ?? Texture.White,
                indexStart = start,
                indexCount = idx.Length,
                depth = depth,
                order = order,
                sequence = sequence++,
                clip = clip,
            }
        );
    }

    static readonly int[] quadIndices = { 0, 1, 2, 0, 2, 3 };

    /// <summary>Adds a quad given counter-clockwise from its lower-left corner.</summary>
    public void AddQuad(
        Material? material,
        Texture? texture,
        in DrawVertex a,
        in DrawVertex b,
        in DrawVertex c,
        in DrawVertex d,
        float depth,
        int order,
        Rect clip
    )
    {
        Span<DrawVertex> v = stackalloc DrawVertex[4];
        v[0] = a;
        v[1] = b;
        v[2] = c;
        v[3] = d;
        Add(material, texture, v, quadIndices, depth, order, clip);
    }

    public static readonly Rect NoClip = new(0, 0, -1, -1);

    /// <summary>
    /// Whether triangles lie wholly outside the clip, more than a pixel clear of it, so that the scissor
    /// (the clip widened to whole pixels) would drop every one: the rows of a long list scrolled out of its
    /// window then cost neither a draw call nor the rasteriser's setup. Only for a pass that maps its space
    /// to the screen without turning it, where a pixel's size in the pass's units is known.
    /// </summary>
    bool OutsideClip(ReadOnlySpan<DrawVertex> verts, Rect clip)
    {
        if (clip.width < 0 || verts.Length == 0 || current == null)
            return false;
        ref readonly var m = ref current.viewProjection;
        var viewport = current.viewport;
        if (m.M12 != 0 || m.M21 != 0 || m.M11 == 0 || m.M22 == 0 || viewport.width <= 0 || viewport.height <= 0)
            return false;
        // Two pixels of margin, in the pass's units: the scissor rounds outwards by less than one.
        var marginX = 4 / MathF.Abs(m.M11 * viewport.width);
        var marginY = 4 / MathF.Abs(m.M22 * viewport.height);
        float x0 = float.MaxValue,
            y0 = float.MaxValue,
            x1 = float.MinValue,
            y1 = float.MinValue;
        for (var i = 0; i < verts.Length; i++)
        {
            var p = verts[i].position;
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return x1 < clip.x - marginX || x0 > clip.XMax + marginX || y1 < clip.y - marginY || y0 > clip.YMax + marginY;
    }

    void EnsureRoom(int v, int i)
    {
        if (vertexCount + v > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + v));
        if (indexCount + i > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + i));
    }

    /// <summary>Orders passes and their commands for drawing: far to near, then by order, then as submitted.</summary>
    public void Sort()
    {
        passes.Sort(static (x, y) => x.order.CompareTo(y.order));
        foreach (var p in passes)
            if (p.sortByDepth)
                SortCommands(p.commands);
    }

    SortKey[] keys = new SortKey[256];
    DrawCommand[] sorted = new DrawCommand[256];

    /// <summary>
    /// Sorts small keys instead of the commands themselves, then moves each command once. Every command
    /// of a pass has its own sequence, so the order is the same whichever way it is reached.
    /// </summary>
    void SortCommands(List<DrawCommand> commands)
    {
        var span = CollectionsMarshal.AsSpan(commands);
        var n = span.Length;
        var inOrder = true;
        for (var i = 1; i < n && inOrder; i++)
            inOrder = SortKey.Of(span[i - 1], i - 1).CompareTo(SortKey.Of(span[i], i)) <= 0;
        if (inOrder)
            return;
        if (keys.Length < n)
        {
            keys = new SortKey[Math.Max(n, keys.Length * 2)];
            sorted = new DrawCommand[keys.Length];
        }
        var k = keys.AsSpan(0, n);
        for (var i = 0; i < n; i++)
            k[i] = SortKey.Of(span[i], i);
        k.Sort();
        for (var i = 0; i < n; i++)
            sorted[i] = span[k[i].index];
        sorted.AsSpan(0, n).CopyTo(span);
        // The spare copies would keep materials and textures alive.
        Array.Clear(sorted, 0, n);
    }

    /// <summary>A command's place in its pass: larger depth first, then lower order, then submitted first.</summary>
    readonly struct SortKey : IComparable<SortKey>
    {
        readonly float depth;
        readonly int order;
        readonly int sequence;
        public readonly int index;

        SortKey(float depth, int order, int sequence, int index)
        {
            this.depth = depth;
            this.order = order;
            this.sequence = sequence;
            this.index = index;
        }

        public static SortKey Of(in DrawCommand c, int index) => new(c.depth, c.order, c.sequence, index);

        public int CompareTo(SortKey other)
        {
            var c = other.depth.CompareTo(depth);
            if (c != 0)
                return c;
            c = order.CompareTo(other.order);
            return c != 0 ? c : sequence.CompareTo(other.sequence);
        }
    }
}
