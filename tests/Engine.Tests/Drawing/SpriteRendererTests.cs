/*
 * Checks the quads that sprite and backdrop renderers put into a frame: corner positions, texture
 * coordinates, colour, vertex data and the texture chosen. Each test spawns one renderer before a
 * camera, runs a frame and looks at the first command of the first pass. `Corners` reads that
 * command's four vertices, where index 0 is the lower left and index 2 the upper right.
 */
using System.Numerics;

namespace Engine.Tests.Drawing;

public class SpriteRendererTests : DrawingFixture
{
    static DrawVertex[] Corners()
    {
        var list = FrameDrawer.List;
        var cmd = list.Passes[0].commands[0];
        var result = new DrawVertex[4];
        // Counts on from the vertex of the first index and does not follow the index list, which
        // would repeat corners shared by the quad's triangles. This relies on the four corners
        // lying next to each other in the list.
        for (var i = 0; i < 4; i++)
            result[i] = list.Vertices[list.Indices[cmd.indexStart] + i];
        return result;
    }

    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, true, 1f, 1f)]
    public void A_sprite_sits_on_its_pivot_at_its_own_size_and_mirrors_by_its_texture_coordinates(bool flipX, bool flipY, float u, float v)
    {
        MakeCamera();
        // The 200 by 100 pixels make 2 by 1 units, that is, 100 pixels to a unit.
        var sprite = Sprite.Create(new Texture(200, 100), new Vector2(0, 1));
        sprite.uv = new Rect(0, 0, 1, 1);
        var sr = Make<SpriteRenderer>("Icon", new Vector3(1, 1, 0));
        sr.Transform.LocalScale = new Vector3(2, 2, 1);
        sr.sprite = sprite;
        sr.flipX = flipX;
        sr.flipY = flipY;

        EngineHost.RunFrame(0.016f);

        var c = Corners();
        // A pivot in the upper-left corner: the 2 by 1 unit picture, scaled twice, hangs down and right of (1, 1).
        Assert.Equal(new Vector3(1, -1, 0), c[0].position);
        Assert.Equal(new Vector3(5, 1, 0), c[2].position);
        // Mirroring swaps the texture coordinates and leaves the corners in place: with `flipX`
        // the lower left reads u = 1 and the upper right u = 0.
        Assert.Equal(new Vector2(u, v), c[0].uv);
        Assert.Equal(new Vector2(1 - u, 1 - v), c[2].uv);
    }

    [Fact]
    public void Without_a_sprite_a_renderer_draws_a_plain_quad_of_its_size_carrying_its_vertex_data()
    {
        MakeCamera();
        var sr = Make<SpriteRenderer>("Brick", Vector3.Zero);
        sr.size = new Vector2(1, 0.5f);
        sr.vertexData = new Vector4(0.25f, 0, 0, 0);
        sr.color = Color.red;

        EngineHost.RunFrame(0.016f);

        var c = Corners();
        // Without a sprite the quad is centred on the object, so a size of 1 by 0.5 reaches 0.5
        // and 0.25 to either side.
        Assert.Equal(new Vector3(-0.5f, -0.25f, 0), c[0].position);
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), c[2].position);
        Assert.All(c, x => Assert.Equal(0.25f, x.data.X));
        Assert.All(c, x => Assert.Equal(Color.red.ToRgba32(), x.color));
        Assert.Same(Texture.White, FrameDrawer.List.Passes[0].commands[0].texture);
    }

    [Fact]
    public void Without_a_sprite_a_renderer_shows_its_materials_main_texture_such_as_a_video()
    {
        MakeCamera();
        var sr = Make<SpriteRenderer>("Screen", Vector3.Zero);
        var video = new RenderTexture(32, 48);
        // The texture is set on the renderer's own material, and it takes the place of the white
        // texture a plain quad would use.
        sr.Material.SetTexture("_MainTex", video);

        EngineHost.RunFrame(0.016f);

        Assert.Same(video, FrameDrawer.List.Passes[0].commands[0].texture);
    }

    [Fact]
    public void A_backdrop_quad_covers_the_whole_view_of_the_camera_wherever_it_looks()
    {
        var cam = MakeCamera(size: 4, position: new Vector3(3, -2, -10));
        Make<QuadRenderer>("Backdrop", new Vector3(0, 0, 20));

        EngineHost.RunFrame(0.016f);

        var c = Corners();
        // The half width is 4 * 800 / 600, about 5.33, round the camera's x of 3; vertically the
        // view runs from -2 - 4 = -6 to -2 + 4 = 2. The quad takes its x and y from the camera but
        // keeps its own depth of 20.
        var halfWidth = 4 * 800f / 600f;
        Assert.Equal(new Vector3(3 - halfWidth, -6, 20), c[0].position, new VectorTolerance(1e-4f));
        Assert.Equal(new Vector3(3 + halfWidth, 2, 20), c[2].position, new VectorTolerance(1e-4f));
    }
}
