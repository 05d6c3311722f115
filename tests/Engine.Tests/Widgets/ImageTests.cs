/*
 * Checks the geometry an Image emits for partial fills and the way images hold their material.
 * Both tests build interface objects through the InterfaceHarness helpers, so nothing is rendered:
 * fills are judged from the vertices and indices left in a DrawList, and materials by reference
 * identity and one float property.
 */
using System.Numerics;

namespace Engine.Tests.Widgets;

public class ImageTests : InterfaceHarness
{
    /// <summary>
    /// Draws the image alone into a fresh list and returns the box around the emitted vertices, or
    /// a default Rect when there are none. Three indices make one triangle.
    /// </summary>
    static Rect DrawnBounds(Image img, out int triangles)
    {
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1, 1));
        img.Draw(
            list,
            new GraphicContext
            {
                alpha = 1,
                interactable = true,
                clip = DrawList.NoClip,
                pixelScale = 1,
            }
        );
        triangles = list.Indices.Length / 3;
        if (list.Vertices.Length == 0)
            return default;
        // Starting from the opposite extremes lets the first vertex replace both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in list.Vertices)
        {
            min = Vector2.Min(min, new Vector2(v.position.X, v.position.Y));
            max = Vector2.Max(max, new Vector2(v.position.X, v.position.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 100, 200)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 300, 0, 100, 200)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 0, 400, 100)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0, 100, 400, 100)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 200, 0, 200, 200)] // clockwise from the top: the right half
    [InlineData(FillMethod.Radial360, 0, 1f, 0, 0, 400, 200)]
    public void Filled_images_cover_the_filled_fraction_from_their_origin(
        FillMethod method,
        int origin,
        float amount,
        float x,
        float y,
        float w,
        float h
    )
    {
        var (canvas, _) = MakeCanvas();
        var rt = Box(canvas.Transform, "Bar", Vector2.Zero, new Vector2(400, 200));
        // With pivot and anchors at zero the 400×200 box starts at (0, 0), so expected values read
        // as offsets from its corner. A horizontal fill of 0.25 is 400 × 0.25 = 100 wide, and from
        // origin 1 it starts at 400 - 100 = 300.
        rt.Pivot = Vector2.Zero;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        var img = rt.SceneObject.AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.FillAmount = amount;
        var b = DrawnBounds(img, out _);
        Assert.Equal(x, b.x, 2);
        Assert.Equal(y, b.y, 2);
        Assert.Equal(w, b.width, 2);
        Assert.Equal(h, b.height, 2);

        // An empty fill must emit no triangles at all, not a box of zero width.
        img.FillAmount = 0;
        DrawnBounds(img, out var none);
        Assert.Equal(0, none);
    }

    [Fact]
    public void Images_share_their_material_until_code_hands_one_its_own_copy_unlike_renderers_which_copy_when_read()
    {
        var (canvas, _) = MakeCanvas();
        var shared = new Material { shader = "shaders/ui" };
        var a = Box(canvas.Transform, "A", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Image>();
        var b = Box(canvas.Transform, "B", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Image>();
        a.material = b.material = shared;
        Assert.Same(shared, a.Material);
        // Written through A and read through B, which works because both hold the same instance.
        a.Material!.SetFloat("_Glow", 1);
        Assert.Equal(1, b.Material!.GetFloat("_Glow"));

        // The copy starts with the glow of 1; changing it to 0.5 must leave the shared material,
        // still held by B, at 1.
        a.Material = new Material(a.Material);
        a.Material.SetFloat("_Glow", 0.5f);
        Assert.Equal(1, b.Material.GetFloat("_Glow"));

        // Reading a renderer's Material yields another instance than the one assigned, so writes
        // through it do not reach the shared material.
        var sprite = new SceneObject("sprite").Spawn().AddComponent<SpriteRenderer>();
        sprite.material = shared;
        Assert.NotSame(shared, sprite.Material);
    }
}
