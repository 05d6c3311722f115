/*
 * Checks loading pictures from the content folder: drawing SVG files at a chosen size, keeping the
 * result in a cache, reading PNG files and reporting bad input. The constructor points the
 * engine's static content and cache paths at a temporary folder, which the tests fill with small
 * files. `Dispose` sets those paths back before deleting the folder, so later code does not look
 * for files there.
 */
namespace Engine.Tests.Drawing;

public class ImageLoaderTests : IDisposable
{
    /// <summary>
    /// The fresh GUID gives each test its own folder, so the checks for a single cache file see no
    /// leftovers.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-images-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Red fills the upper half and the lower half is left transparent, which shows whether rows
    /// come out top first.
    /// </summary>
    const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 20" width="10" height="20">
          <rect x="0" y="0" width="10" height="10" fill="#FF0000"/>
        </svg>
        """;

    public ImageLoaderTests()
    {
        EngineHost.ResetAll();
        Directory.CreateDirectory(Path.Combine(folder, "content", "art"));
        Application.ContentPath = Path.Combine(folder, "content");
        ImageLoader.CacheFolder = Path.Combine(folder, "cache");
    }

    public void Dispose()
    {
        ImageLoader.CacheFolder = null;
        Application.ContentPath = "content";
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Rows follow one another with four bytes to a pixel, so pixel (10, 5) in a picture 20 wide
    /// starts at byte (5 * 20 + 10) * 4 = 440.
    /// </summary>
    static byte[] At(byte[] rgba, int width, int x, int y) => rgba.AsSpan((y * width + x) * 4, 4).ToArray();

    [Fact]
    public void An_svg_is_drawn_at_the_asked_size_top_row_first_and_kept_in_the_cache()
    {
        File.WriteAllText(Path.Combine(Application.ContentPath, "art", "square.svg"), Square);

        // Just the width is given; the height of 40 follows from the picture's 10 by 20 shape.
        var t = ImageLoader.Load("art/square.svg", 20);

        Assert.Equal((20, 40), (t.Width, t.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(t.Pixels!, 20, 10, 5));
        Assert.Equal(0, At(t.Pixels!, 20, 10, 30)[3]);
        var cached = Assert.Single(Directory.GetFiles(ImageLoader.CacheFolder!));

        // A damaged cache file is drawn again and replaced, not trusted.
        File.WriteAllText(cached, "not a picture");
        var again = ImageLoader.Load("art/square.svg", 20);
        Assert.Equal(t.Pixels, again.Pixels);
        Assert.NotEqual("not a picture", File.ReadAllText(cached));
    }

    [Fact]
    public void The_cached_result_is_used_when_present()
    {
        var svg = System.Text.Encoding.UTF8.GetBytes(Square);
        ImageLoader.RasteriseSvg(svg, 4, 4, "square", out _, out _);
        var cached = Assert.Single(Directory.GetFiles(ImageLoader.CacheFolder!));
        // The cache file is swapped for a 1 by 1 picture that drawing the SVG at 4 by 4 could not
        // give. Getting that size and those bytes back proves the second call read the file.
        File.WriteAllBytes(cached, ImageLoader.EncodePng(new byte[] { 1, 2, 3, 4 }, 1, 1));

        var px = ImageLoader.RasteriseSvg(svg, 4, 4, "square", out var w, out var h);

        Assert.Equal((1, 1), (w, h));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, px);
    }

    [Fact]
    public void A_png_reads_back_exactly_with_straight_alpha()
    {
        var pixels = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40 };
        File.WriteAllBytes(Path.Combine(Application.ContentPath, "art", "four.png"), ImageLoader.EncodePng(pixels, 2, 2));

        var t = ImageLoader.Load("art/four.png");

        Assert.Equal((2, 2), (t.Width, t.Height));
        // The second pixel is half-transparent full green; with premultiplied colour its 255 would
        // come back as about 128. Byte 15 is the last pixel's alpha, 40.
        Assert.Equal(pixels[..8], t.Pixels![..8]);
        Assert.Equal(pixels[15], t.Pixels[15]);
    }

    [Theory]
    [InlineData("missing.png", "cannot be read")]
    [InlineData("art/bad.png", "not an image")]
    [InlineData("art/bad.svg", "not an SVG")]
    public void Unreadable_pictures_name_the_file_and_the_cause(string path, string cause)
    {
        // Both damaged files are written for each case, while `missing.png` is never created, so
        // that case meets an absent file.
        File.WriteAllText(Path.Combine(Application.ContentPath, "art", "bad.png"), "plain text");
        File.WriteAllText(Path.Combine(Application.ContentPath, "art", "bad.svg"), "<svg");

        var e = Assert.Throws<ContentImageException>(() => ImageLoader.Load(path, 8, 8));

        Assert.StartsWith(path + ":", e.Message);
        Assert.Contains(cause, e.Message);
    }
}
