using System.Numerics;
using Engine;
using Xunit.Abstractions;

namespace Runeline.Tests.Game.FX;

/// <summary>
/// How the shipped damage numbers fly: ticks are tossed to either side and fall back, core blows swirl up to
/// their place, and a stream of blows on one spot stays readable rather than heaping up.
/// </summary>
public class DamageNumberFlightTests
{
    readonly FxScene scene = new();
    readonly ITestOutputHelper output;

    public DamageNumberFlightTests(ITestOutputHelper output)
    {
        this.output = output;
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
        EngineRandom.Seed(3);
    }

    /// <summary>The figures' places over their life, relative to the hit.</summary>
    static List<Vector2> Fly(DamageTextFx number)
    {
        var path = new List<Vector2>();
        while (number.InUse)
        {
            var p = number.text!.Transform.LocalPosition;
            path.Add(new Vector2(p.X, p.Y));
            FxScene.Frame();
        }
        return path;
    }

    [Fact]
    public void Ticking_numbers_are_tossed_to_both_sides_and_fall_back_from_the_top_of_their_arc()
    {
        var template = Content.Load<SceneObject>("effects/damage-number-dot").GetComponent<DamageTextFx>()!;
        var (left, right) = (0, 0);
        for (var i = 0; i < 8; i++)
        {
            var path = Fly(template.NewDamageText(4, new Vector2(0, 1)));
            var last = path[^1];
            var top = 0f;
            foreach (var p in path)
            {
                top = MathF.Max(top, p.Y);
                // Each stays on the side it was tossed to.
                Assert.True(MathF.Sign(p.X) == MathF.Sign(last.X) || MathF.Abs(p.X) < 1e-3f, $"{p} against {last}");
            }
            Assert.InRange(top, 0.3f, 0.8f);
            Assert.True(last.Y < top - 0.15f, $"ends at {last.Y}, top {top}");
            Assert.InRange(MathF.Abs(last.X), 0.3f, 1f);
            if (last.X < 0)
                left++;
            else
                right++;
        }
        Assert.True(left > 0 && right > 0, $"{left} left, {right} right");
    }

    [Fact]
    public void A_core_blow_swirls_up_to_rest_above_the_hit_rather_than_rising_straight()
    {
        var core = Content.Load<SceneObject>("effects/damage-number-core").GetComponent<DamageTextFx>()!;
        var plain = Content.Load<SceneObject>("effects/damage-number").GetComponent<DamageTextFx>()!;
        var path = Fly(core.NewDamageText(40, new Vector2(0, 1)));
        var rest = path[^1];
        Assert.InRange(rest.Y, 0.4f, 1.6f);
        // Off the straight line from the hit to its resting place by a clear margin somewhere on the way.
        var dir = Vector2.Normalize(rest);
        var off = 0f;
        foreach (var p in path)
            off = MathF.Max(off, MathF.Abs(p.X * dir.Y - p.Y * dir.X));
        Assert.True(off > 0.2f, $"strays {off}");
        Assert.True(core.text!.fontSize > plain.text!.fontSize);
    }

    /// <summary>The world box a number's figures and halo cover, as drawn.</summary>
    static (Vector2 min, Vector2 max) Box(FieldText text, DrawList list)
    {
        list.Clear();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        text.Draw(list);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var v in list.Vertices)
        {
            min = Vector2.Min(min, new Vector2(v.position.X, v.position.Y));
            max = Vector2.Max(max, new Vector2(v.position.X, v.position.Y));
        }
        return (min, max);
    }

    /// <summary>
    /// Whether another number stands level with this one and so close beside it that the two read as one
    /// longer figure: "61" just right of "150" reads as 15061.
    /// </summary>
    static bool SideBySide(Vector2 min, Vector2 max, List<(Vector2 min, Vector2 max, float depth, int order)> boxes)
    {
        var height = max.Y - min.Y;
        foreach (var o in boxes)
        {
            if (o.min == min && o.max == max)
                continue;
            var level = MathF.Min(max.Y, o.max.Y) - MathF.Max(min.Y, o.min.Y);
            var gap = MathF.Max(o.min.X - max.X, min.X - o.max.X);
            if (level > height / 2 && gap >= 0 && gap < height / 2)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Fires blows of mixed sizes at one spot, one every <paramref name="every"/> seconds, and gives the share
    /// of the numbers still shown at half their brightness or more that a player cannot read: hidden by more
    /// than a quarter under the numbers drawn over them, or run together with one level beside them.
    /// </summary>
    static float Unreadable(DamageTextFx template, float every)
    {
        float[] blows = [8, 24, 61, 150, 12, 37, 5, 96];
        var live = new List<DamageTextFx>();
        var list = new DrawList();
        var boxes = new List<(Vector2 min, Vector2 max, float depth, int order)>();
        var (shown, buried, fired) = (0, 0, 0);
        var next = 0f;
        for (var frame = 0; frame < 1000; frame++)
        {
            var now = frame * 0.02f;
            while (now >= next)
            {
                live.Add(template.NewDamageText(blows[fired % blows.Length], new Vector2(0, 2)));
                fired++;
                next += every;
            }
            FxScene.Frame();
            live.RemoveAll(n => !n.InUse);
            // Counted once the stream is steady.
            if (now < 1.5f)
                continue;
            boxes.Clear();
            for (var i = 0; i < live.Count; i++)
            {
                var text = live[i].text!;
                if (text.color.a < 0.5f)
                    continue;
                var (min, max) = Box(text, list);
                boxes.Add((min, max, text.Transform.Position.Z, i));
            }
            foreach (var b in boxes)
            {
                // Sampled on a grid: the share of the box under a box drawn later, nearer or younger.
                var (hidden, samples) = (0, 0);
                for (var gx = 0; gx < 12; gx++)
                for (var gy = 0; gy < 6; gy++)
                {
                    var p = b.min + (b.max - b.min) * new Vector2((gx + 0.5f) / 12, (gy + 0.5f) / 6);
                    samples++;
                    foreach (var o in boxes)
                    {
                        var over = o.depth < b.depth || (o.depth == b.depth && o.order > b.order);
                        if (over && p.X >= o.min.X && p.X <= o.max.X && p.Y >= o.min.Y && p.Y <= o.max.Y)
                        {
                            hidden++;
                            break;
                        }
                    }
                }
                shown++;
                if (hidden > samples / 4 || SideBySide(b.min, b.max, boxes))
                    buried++;
            }
        }
        return shown == 0 ? 1 : buried / (float)shown;
    }

    [Theory]
    // A core gathers each step's blows into one number, so several balls give it about ten a second; a burn's
    // numbers join for a while, so each source starts a new one a few times a second.
    [InlineData("effects/damage-number-core", 0.1f, 0.3f)]
    [InlineData("effects/damage-number-core", 0.2f, 0.15f)]
    [InlineData("effects/damage-number-dot", 0.2f, 0.3f)]
    [InlineData("effects/damage-number", 0.2f, 0.3f)]
    public void A_stream_of_blows_on_one_spot_leaves_most_of_its_numbers_readable(string address, float every, float most)
    {
        var template = Content.Load<SceneObject>(address).GetComponent<DamageTextFx>()!;
        var unreadable = Unreadable(template, every);
        output.WriteLine($"{address}, a blow every {every} s: {unreadable:P0} unreadable");
        Assert.True(unreadable <= most, $"{unreadable:P0} unreadable");
    }
}
