using System.Numerics;

namespace Engine.Tests.Drawing;

public class DrawListClipTests
{
    // A 1080×1920 interface drawn into 540×960 pixels: a pixel is two units.
    static readonly Matrix4x4 Upright = Matrix4x4.CreateOrthographicOffCenter(0, 1080, 0, 1920, -1000, 1000);
    static readonly Rect Window = new(0, 0, 540, 960);
    static readonly Rect Clip = new(100, 100, 200, 200);

    static int Drawn(Matrix4x4 projection, float x0, float y0, float x1, float y1, Rect clip)
    {
        var list = new DrawList();
        list.BeginPass(projection, 1000, Window);
        list.AddQuad(
            null,
            null,
            new DrawVertex(new Vector3(x0, y0, 0), default, 0xFFFFFFFF),
            new DrawVertex(new Vector3(x1, y0, 0), default, 0xFFFFFFFF),
            new DrawVertex(new Vector3(x1, y1, 0), default, 0xFFFFFFFF),
            new DrawVertex(new Vector3(x0, y1, 0), default, 0xFFFFFFFF),
            0,
            0,
            clip
        );
        return list.Passes[0].commands.Count;
    }

    [Theory]
    [InlineData(150, 150, 160, 160, 1)] // inside
    [InlineData(90, 150, 110, 160, 1)] // across the left edge
    [InlineData(80, 150, 99, 160, 1)] // half a pixel clear: the scissor's whole pixels may still take it
    [InlineData(80, 150, 97, 160, 1)] // a pixel and a half clear
    [InlineData(20, 150, 50, 160, 0)] // far to the left
    [InlineData(150, 400, 160, 420, 0)] // above
    [InlineData(150, 20, 160, 40, 0)] // below
    [InlineData(320, 150, 400, 160, 0)] // to the right
    public void Geometry_wholly_outside_its_clip_is_left_out_of_the_frame(float x0, float y0, float x1, float y1, int commands) =>
        Assert.Equal(commands, Drawn(Upright, x0, y0, x1, y1, Clip));

    [Fact]
    public void Unclipped_geometry_and_a_turned_pass_keep_everything()
    {
        Assert.Equal(1, Drawn(Upright, 20, 150, 50, 160, DrawList.NoClip));
        // In a turned pass the clip's pixels are not the rectangle's own, so nothing is judged there.
        var turned = Matrix4x4.CreateRotationZ(0.5f) * Upright;
        Assert.Equal(1, Drawn(turned, 20, 150, 50, 160, Clip));
    }
}
