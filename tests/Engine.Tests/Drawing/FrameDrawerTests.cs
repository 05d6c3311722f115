/*
 * Checks what a whole frame puts into the draw list: the order of commands and passes, what is
 * left out, how a failing renderer is contained, memory use and the sharing of materials. Most
 * tests spawn a scene through the fixture's helpers, call `EngineHost.RunFrame` and inspect the
 * passes in `FrameDrawer.List`. Pass 0 is the only camera's pass in the tests that read commands
 * from it. The material test needs no frame, since it compares the materials directly.
 */
using System.Numerics;
using Testing;

namespace Engine.Tests.Drawing;

public class FrameDrawerTests : DrawingFixture
{
    /// <summary>
    /// Throws whenever it is asked to draw, so a test can see that the frame goes on without it.
    /// </summary>
    sealed class Broken : Renderer
    {
        public override void Draw(DrawList list) => throw new InvalidOperationException("no geometry");
    }

    static void MakeCanvas()
    {
        var o = new SceneObject("Canvas", rectTransform: true);
        o.AddComponent<Canvas>();
        o.Spawn();
    }

    [Fact]
    public void Renderers_draw_far_to_near_with_sorting_order_breaking_ties()
    {
        MakeCamera();
        var near = Make<SpriteRenderer>("Near", new Vector3(0, 0, -2));
        var far = Make<SpriteRenderer>("Far", new Vector3(0, 0, 3));
        var tieHigh = Make<SpriteRenderer>("Tie high", new Vector3(0, 0, 1));
        var tieLow = Make<SpriteRenderer>("Tie low", new Vector3(0, 0, 1));
        tieHigh.sortingOrder = 2;
        tieLow.sortingOrder = 1;
        // The colours serve as labels: the commands carry no object names, so each one is
        // recognised by its first vertex's colour. From the camera at z = -10 the distances are 13
        // for far, 11 for both ties and 8 for near, and sorting order 1 goes before 2.
        near.color = new Color(0.1f, 0, 0);
        far.color = new Color(0.2f, 0, 0);
        tieHigh.color = new Color(0.3f, 0, 0);
        tieLow.color = new Color(0.4f, 0, 0);

        EngineHost.RunFrame(0.016f);

        var list = FrameDrawer.List;
        var order = new List<uint>();
        foreach (var cmd in list.Passes[0].commands)
            order.Add(list.Vertices[list.Indices[cmd.indexStart]].color);
        Assert.Equal(new[] { far.color.ToRgba32(), tieLow.color.ToRgba32(), tieHigh.color.ToRgba32(), near.color.ToRgba32() }, order);
    }

    [Fact]
    public void Switched_off_renderers_and_objects_are_not_drawn_until_switched_on_again()
    {
        MakeCamera();
        var a = Make<SpriteRenderer>("A", Vector3.Zero);
        var b = Make<SpriteRenderer>("B", Vector3.Zero);
        // Two different switches are tried, one on the component and one on its object, and either
        // must keep the sprite out.
        a.Enabled = false;
        b.SceneObject.SetActive(false);
        EngineHost.RunFrame(0.016f);
        Assert.Empty(FrameDrawer.List.Passes[0].commands);

        a.Enabled = true;
        b.SceneObject.SetActive(true);
        // With A destroyed, the single command left at the end can only be B's, which shows that
        // switching its object on again brought it back.
        SceneObject.Destroy(a.SceneObject);
        EngineHost.RunFrame(0.016f);
        EngineHost.RunFrame(0.016f);
        Assert.Single(FrameDrawer.List.Passes[0].commands);
    }

    [Theory]
    [InlineData(1f, "", 0f, true)]
    [InlineData(0f, "", 0f, false)]
    [InlineData(0.01f, "", 0f, true)]
    [InlineData(1f, "_Alpha", 0f, false)]
    [InlineData(1f, "_Alpha", 0.5f, true)]
    [InlineData(0f, "_Alpha", 0.5f, true)]
    public void A_clear_veil_is_left_out_of_the_frame_and_comes_back_as_it_shows(float colorAlpha, string clearWith, float alpha, bool drawn)
    {
        // With no `clearWith`, the colour's alpha decides: 0 hides the quad and even 0.01 draws
        // it. When `clearWith` names a material property, that value decides instead, so colour
        // alpha 1 with `_Alpha` 0 is hidden, and colour alpha 0 with `_Alpha` 0.5 is drawn.
        MakeCamera();
        var quad = Make<QuadRenderer>("Veil", new Vector3(0, 0, 5));
        quad.color = Color.white.WithAlpha(colorAlpha);
        quad.clearWith = clearWith;
        if (clearWith.Length > 0)
            quad.SetSharedMaterial(new Material { shader = "shaders/veil" });
        // The cases without `clearWith` set no material here, hence the null check.
        quad.DrawMaterial?.SetFloat("_Alpha", alpha);

        EngineHost.RunFrame(0.016f);
        Assert.Equal(drawn ? 1 : 0, FrameDrawer.List.Passes[0].commands.Count);

        // A fade in brings it back on the next frame, whatever hid it.
        quad.color = Color.white;
        // Both values are raised because either one may have hidden the quad in the first frame.
        quad.DrawMaterial?.SetFloat("_Alpha", 1f);
        EngineHost.RunFrame(0.016f);
        Assert.Single(FrameDrawer.List.Passes[0].commands);
    }

    [Fact]
    public void Canvas_passes_come_after_the_cameras_and_a_failing_renderer_does_not_stop_the_others()
    {
        MakeCamera(depth: 200);
        MakeCanvas();
        Make<Broken>("Broken", Vector3.Zero);
        Make<SpriteRenderer>("Fine", Vector3.Zero);
        // The fixture makes hook failures throw; here the failure has to be logged, so that the
        // frame can finish and the log can be read.
        Log.ThrowOnHookFailure = false;

        EngineHost.RunFrame(0.016f);

        var passes = FrameDrawer.List.Passes;
        Assert.Equal(2, passes.Count);
        // The camera's depth becomes its pass order, and even 200 stays ahead of the canvas at
        // 1000.
        Assert.Equal(200, passes[0].order);
        Assert.Single(passes[0].commands);
        Assert.Equal(1000, passes[1].order);
        Assert.Contains(Log.Failures, f => f.Contains("Broken") && f.Contains("no geometry"));
    }

    [Fact]
    public void A_warm_frame_of_sprites_lines_and_trails_allocates_nothing()
    {
        MakeCamera();
        var rt = MakeCamera(depth: -1);
        rt.targetTexture = new RenderTexture(128, 128);
        for (var i = 0; i < 50; i++)
            Make<SpriteRenderer>("Brick", new Vector3(i * 0.1f, 0, i * 0.01f));
        var line = Make<LineRenderer>("Line", Vector3.Zero);
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One });
        var trail = Make<TrailRenderer>("Trail", Vector3.Zero);
        trail.minVertexDistance = 0.01f;
        Make<QuadRenderer>("Backdrop", new Vector3(0, 0, 10));
        MakeCanvas();
        // Sixty frames let buffers grow to their working size before measuring. The trail moves
        // about 0.96 a frame, far beyond its minimum vertex distance of 0.01, so it keeps laying
        // new points in both loops.
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position = new Vector3(MathF.Sin(i), MathF.Cos(i), 0);
            EngineHost.RunFrame(0.016f);
        }

        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                // The same movement as in the warm-up, so the measured round asks for no kind of
                // work that has not been done before.
                for (var i = 0; i < 20; i++)
                {
                    trail.Transform.Position = new Vector3(MathF.Sin(i), MathF.Cos(i), 0);
                    EngineHost.RunFrame(0.016f);
                }
            })
        );
    }

    [Fact]
    public void Setting_a_material_value_changes_one_object_unless_its_material_was_handed_on()
    {
        var shared = new Material { shader = "shaders/brick" };
        var a = Make<SpriteRenderer>("A", Vector3.Zero);
        var b = Make<SpriteRenderer>("B", Vector3.Zero);
        var c = Make<SpriteRenderer>("C", Vector3.Zero);
        a.material = b.material = c.material = shared;

        // Going through `Material` gives A a material of its own, so the shared one still reads 0
        // and B still draws with the shared one. `DrawMaterial` reads what is drawn with and makes
        // no such copy.
        a.Material.SetFloat("_HpRatio", 0.25f);
        Assert.Equal(0, shared.GetFloat("_HpRatio"));
        Assert.Same(shared, b.DrawMaterial);

        // From here on C draws with A's material: it sees the colour set afterwards as well as the
        // 0.25 set before, and writing through A must not split them again.
        c.ShareMaterialWith(a);
        a.Material.SetColor("_Color", Color.red);
        Assert.Equal(Color.red, c.DrawMaterial!.GetColor("_Color"));
        Assert.Equal(0.25f, c.DrawMaterial.GetFloat("_HpRatio"));
        Assert.Equal("shaders/brick", c.DrawMaterial.shader);
    }
}
