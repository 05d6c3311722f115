namespace Engine;

/// <summary>
/// An image the renderer can sample: loaded from content, baked into an atlas, made by code, or a
/// render target. Pixels are RGBA8, top row first; <see cref="Version"/> tells the renderer to upload again.
/// </summary>
public class Texture
{
    static int alive;

    /// <summary>
    /// Textures made and not yet let go by the collector: what a renderer may be holding on the GPU. Read it
    /// after a full collection with finalizers run, or it counts textures that are already garbage.
    /// </summary>
    public static int Alive => Volatile.Read(ref alive);

    public int Width { get; protected set; }
    public int Height { get; protected set; }

    /// <summary>CPU copy of the pixels, or null for render targets and textures already uploaded and dropped.</summary>
    public byte[]? Pixels { get; protected set; }

    public int Version { get; private set; }

    /// <summary>Whether the renderer samples with filtering (true) or nearest pixels.</summary>
    public bool Smooth = true;

    public bool Mipmaps;

    /// <summary>The renderer's handle; 0 until uploaded.</summary>
    public int Handle;

    public string Name = "";

    public Texture(int width, int height, byte[]? pixels = null)
    {
        Interlocked.Increment(ref alive);
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    protected Texture() => Interlocked.Increment(ref alive);

    ~Texture() => Interlocked.Decrement(ref alive);

    public void MarkChanged() => Version++;

    /// <summary>Replaces the pixels (RGBA8, width × height × 4 bytes).</summary>
    public void SetPixels(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }

    /// <summary>A one-pixel white texture, for untextured shapes.</summary>
    public static readonly Texture White = new(1, 1, new byte[] { 255, 255, 255, 255 }) { Name = "white" };
}

/// <summary>A texture that the renderer draws into (24-bit depth, RGBA colour, optional mipmaps).</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        Width = width;
        Height = height;
        Name = $"target {width}x{height}";
    }

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        MarkChanged();
    }
}
