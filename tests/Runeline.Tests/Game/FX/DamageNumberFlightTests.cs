using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

/// <summary>How the shipped damage numbers fly: ticks are tossed to either side and fall back, core blows swirl up to their place.</summary>
public class DamageNumberFlightTests
{
    readonly FxScene scene = new();

    public DamageNumberFlightTests()
    {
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
        Assert.InRange(rest.Y, 0.6f, 1.2f);
        // Off the straight line from the hit to its resting place by a clear margin somewhere on the way.
        var dir = Vector2.Normalize(rest);
        var off = 0f;
        foreach (var p in path)
            off = MathF.Max(off, MathF.Abs(p.X * dir.Y - p.Y * dir.X));
        Assert.True(off > 0.2f, $"strays {off}");
        Assert.True(core.text!.fontSize > plain.text!.fontSize);
    }
}
