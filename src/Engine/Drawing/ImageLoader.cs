using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>
/// Reads the game's pictures: PNG files as they are, SVG files rasterised at a chosen pixel size. The
/// first SVG costs a few hundred milliseconds, so every rasterised result is kept as a PNG in a cache
/// folder under the data folder, keyed by the file's content and the size, and read back from there.
/// </summary>
public static class ImageLoader
{
    /// <summary>Where rasterised SVGs are kept; under the persistent data folder unless set.</summary>
    public static string? CacheFolder;

    static string Cache => CacheFolder ?? Path.Combine(Application.PersistentDataPath, "cache", "svg");

    /// <summary>Loads a PNG or SVG from the content folder by its relative path, such as "art/runes/cinder.svg".</summary>
    public static Texture Load(string contentPath, int svgWidth = 0, int svgHeight = 0)
    {
        var full = Path.Combine(Application.ContentPath, contentPath);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(full);
        }
        catch (IOException e)
        {
            throw new ContentImageException($"{contentPath}: cannot be read ({e.Message})");
        }
        var rgba = contentPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            ? RasteriseSvg(bytes, svgWidth, svgHeight, contentPath, out var w, out var h)
            : DecodePng(bytes, contentPath, out w, out h);
        return new Texture(w, h, rgba) { Name = contentPath };
    }

    /// <summary>
    /// Reads an SVG file of the content as a sprite at the drawing's own size, one pixel to a unit of the
    /// drawing, with its pivot in the middle: how an icon drawn for the interface is referred to by address.
    /// </summary>
    public static Sprite SpriteFromSvgFile(string fullPath)
    {
        var name = Path.GetFileName(fullPath);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (IOException e)
        {
            throw new ContentImageException($"{name}: cannot be read ({e.Message})");
        }
        var rgba = RasteriseSvg(bytes, 0, 0, name, out var w, out var h);
        var sprite = Sprite.Create(new Texture(w, h, rgba) { Name = name }, new System.Numerics.Vector2(0.5f, 0.5f));
        return sprite;
    }

    /// <summary>Decodes PNG (or another format Skia reads) to straight RGBA8, top row first.</summary>
    public static byte[] DecodePng(byte[] file, string name, out int width, out int height)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new ContentImageException($"{name}: not an image that can be read");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (nint)p);
                if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
                    throw new ContentImageException($"{name}: the image is damaged ({result})");
            }
        }
        width = info.Width;
        height = info.Height;
        return pixels;
    }

    /// <summary>
    /// Rasterises an SVG to straight RGBA8 at the given size (0 keeps the drawing's own size for that side,
    /// or scales with the other side), reusing the cached result when there is one.
    /// </summary>
    public static byte[] RasteriseSvg(byte[] file, int width, int height, string name, out int outWidth, out int outHeight)
    {
        var key = Convert.ToHexString(SHA256.HashData(file)).ToLowerInvariant();
        var cached = Path.Combine(Cache, $"{key}-{width}x{height}.png");
        if (File.Exists(cached))
        {
            try
            {
                return DecodePng(File.ReadAllBytes(cached), cached, out outWidth, out outHeight);
            }
            catch (Exception e) when (e is IOException or ContentImageException)
            {
                // A damaged cache file is drawn again below and replaced.
            }
        }
        using var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(file);
            svg.Load(stream);
        }
        catch (Exception e) when (e is System.Xml.XmlException or InvalidOperationException or FormatException)
        {
            throw new ContentImageException($"{name}: not an SVG drawing that can be read ({e.Message})");
        }
        var picture = svg.Picture ?? throw new ContentImageException($"{name}: not an SVG drawing that can be read");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new ContentImageException($"{name}: the drawing has no size");
        if (width <= 0 && height <= 0)
        {
            width = (int)MathF.Ceiling(bounds.Width);
            height = (int)MathF.Ceiling(bounds.Height);
        }
        else if (width <= 0)
            width = Math.Max(1, (int)MathF.Round(height * bounds.Width / bounds.Height));
        else if (height <= 0)
            height = Math.Max(1, (int)MathF.Round(width * bounds.Height / bounds.Width));
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[straight.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
                bitmap.PeekPixels().ReadPixels(straight, (nint)p, straight.RowBytes, 0, 0);
        }
        outWidth = width;
        outHeight = height;
        SaveCache(cached, pixels, width, height);
        return pixels;
    }

    static void SaveCache(string path, byte[] rgba, int width, int height)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var png = EncodePng(rgba, width, height);
            // Written beside and renamed, so that a crash never leaves half a file under the real name.
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Once($"warning: rasterised pictures cannot be cached ({e.Message}); they are drawn anew each start.");
        }
    }

    /// <summary>Encodes straight RGBA8 pixels, top row first, as PNG.</summary>
    public static byte[] EncodePng(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        unsafe
        {
            fixed (byte* p = rgba)
                bitmap.InstallPixels(info, (nint)p, info.RowBytes);
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}

/// <summary>A picture in content that cannot be read, with its file and the cause.</summary>
public sealed class ContentImageException(string message) : Exception(message);
