namespace Engine;

/// <summary>One decoded picture (RGBA8, top row first), or the mark that a pass through the clip ended.</summary>
public readonly struct VideoFrame
{
    public readonly byte[]? pixels;
    public readonly int width;
    public readonly int height;

    public VideoFrame(byte[]? pixels, int width, int height)
    {
        this.pixels = pixels;
        this.width = width;
        this.height = height;
    }

    /// <summary>Not a picture: the clip reached its end here.</summary>
    public bool IsEnd => pixels == null;
}
