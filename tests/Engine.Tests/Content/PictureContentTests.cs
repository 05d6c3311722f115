/*
 * Loads a component whose sprite and texture fields name the same SVG drawing, then checks its
 * size, pixels and sharing. The drawing is rasterised through ImageLoader, whose static cache
 * folder is pointed at a temporary directory for the test and cleared again in Dispose.
 */
namespace Engine.Tests.Content;

/// <summary>A component holding the two kinds of picture content can name: a sprite to draw and a map that code samples.</summary>
public sealed class Pictured : Component
{
    public Sprite? icon;
    public Texture? map;
}

public class PictureContentTests : IDisposable
{
    /// <summary>
    /// Black, four by two, with one white pixel at the right end of the top row. Being lopsided, it
    /// would show up a flipped or mirrored image.
    /// </summary>
    const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="2" viewBox="0 0 4 2" shape-rendering="crispEdges">
          <rect x="0" y="0" width="4" height="2" fill="#000000"/>
          <rect x="3" y="0" width="1" height="1" fill="#FFFFFF"/>
        </svg>
        """;

    /// <summary>
    /// The random name keeps runs from sharing cached pictures.
    /// </summary>
    readonly string cache = Path.Combine(Path.GetTempPath(), "svg-cache-" + Guid.NewGuid().ToString("N"));

    public PictureContentTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(PictureContentTests).Assembly);
        ImageLoader.CacheFolder = cache;
    }

    public void Dispose()
    {
        ImageLoader.CacheFolder = null;
        EngineHost.ResetAll();
        if (Directory.Exists(cache))
            Directory.Delete(cache, true);
    }

    [Fact]
    public void An_svg_file_is_a_sprite_by_its_address_and_gives_its_pixels_where_a_texture_is_wanted_shared_by_every_copy()
    {
        using var folder = new ContentFolder(
            ("art/map.svg", Svg),
            ("thing.yaml", "type: SceneObject\ncomponents:\n  - { type: Pictured, icon: art/map, map: art/map }\n")
        );
        var template = Engine.Content.Load<SceneObject>("thing");
        var pictured = template.GetComponent<Pictured>()!;
        var icon = pictured.icon!;
        Assert.Equal((4, 2), (icon.texture.Width, icon.texture.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), icon.pivot);
        Assert.Same(icon.texture, pictured.map);
        // The white pixel of the drawing's top row, stored top row first.
        Assert.Equal(255, pictured.map!.Pixels![3 * 4]);
        // Pixels take four bytes each, so x = 3 starts at byte 12 and its black neighbour, x = 2,
        // at byte 8.
        Assert.Equal(0, pictured.map.Pixels[2 * 4]);

        var copy = SceneObject.Instantiate(template).GetComponent<Pictured>()!;
        // Instantiating makes a new component but must not duplicate the picture it refers to.
        Assert.Same(icon, copy.icon);
        Assert.Same(pictured.map, copy.map);
    }
}
