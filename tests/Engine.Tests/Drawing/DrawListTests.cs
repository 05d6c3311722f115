/*
 * Checks the draw list's sort against a plain LINQ ordering of the same commands: depth
 * descending, then order, then sequence. One list is cleared and refilled for three rounds, so
 * buffers kept from a big round must not disturb a smaller one or the next big one.
 */
using System.Numerics;

namespace Engine.Tests.Drawing;

public class DrawListTests
{
    [Fact]
    public void A_crowded_pass_draws_far_to_near_then_by_order_then_as_submitted_frame_after_frame()
    {
        var list = new DrawList();
        var random = new Random(3);
        // More commands than the sort's first buffers hold, with few depths and orders so ties abound.
        foreach (var count in new[] { 700, 40, 700 })
        {
            list.Clear();
            list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 10, 10));
            for (var i = 0; i < count; i++)
            {
                // Negative and positive zero compare as equal, so such commands must tie on depth
                // and fall through to order.
                var depth = random.Next(4) switch
                {
                    0 => -0f,
                    1 => 0f,
                    2 => 1.5f,
                    _ => random.Next(-3, 3),
                };
                // The colour carries the submission number, which lets the last loop trace a
                // sorted command back to its own vertices.
                var color = (uint)i;
                list.AddQuad(null, null, new DrawVertex(default, default, color), default, default, default, depth, random.Next(3), DrawList.NoClip);
            }
            var submitted = list.Passes[0].commands.ToList();

            list.Sort();

            var expected = submitted.OrderByDescending(c => c.depth).ThenBy(c => c.order).ThenBy(c => c.sequence).Select(c => c.sequence);
            var drawn = list.Passes[0].commands;
            Assert.Equal(expected, drawn.Select(c => c.sequence));
            // Each command still points at its own geometry.
            foreach (var c in drawn)
                Assert.Equal((uint)c.sequence, list.Vertices[list.Indices[c.indexStart]].color);
        }
    }
}
