/*
 * Measures the bytes that undrawn Text and Image components allocate, averaged over 100 of each,
 * then draws one text to show that its geometry still comes out whole.
 */
namespace Engine.Tests.Widgets;

public class GraphicRoomTests : InterfaceHarness
{
    [Fact]
    public void Texts_and_images_that_are_never_drawn_hold_no_room_for_their_geometry()
    {
        // A long list makes its rows' folded texts and marks by the hundred; they must not each hold drawing buffers.
        var o = new SceneObject("Texts", rectTransform: true);
        // One text is made before counting, so that one-time costs of the type stay out of the
        // average.
        o.AddComponent<Engine.Text>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            o.AddComponent<Engine.Text>();
        var each = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        // The limit is for a whole component, so buffers made on creation rather than at drawing
        // would soon exceed it.
        Assert.True(each < 4096, $"{each} bytes for each text");
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            o.AddComponent<Image>();
        each = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        Assert.True(each < 1024, $"{each} bytes for each image");

        // Drawn, it makes its room and shows every glyph.
        var (canvas, _) = MakeCanvas();
        var shown = new SceneObject("Shown", rectTransform: true);
        shown.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)shown.Transform).SizeDelta = new System.Numerics.Vector2(800, 200);
        var text = shown.AddComponent<Engine.Text>();
        text.text = "Seventy glyphs and more, so that the buffer must grow past its first room.";
        shown.Spawn();
        var list = new DrawList();
        list.BeginPass(System.Numerics.Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        canvas.Draw(list);
        // Spaces draw no quad: the 61 other characters give 61 × 6 = 366 indices, and a buffer
        // that failed to grow would lose some.
        Assert.Equal(text.text.Replace(" ", "").Length * 6, list.Indices.Length);
    }
}
