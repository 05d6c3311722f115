/*
 * Checks the shape and timing of shipped flights between fixed points. Most tests go through
 * Sample, which launches a flight and reads its trail directly without running a frame, so they
 * judge the curve alone. The last test runs frames instead and compares where the coin really is
 * with points on its trail. The random seed is set before each test, so scattered paths come out
 * the same on every run.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

/// <summary>The shapes of the shipped flights: coins scatter and sweep home, a magma flame hooks, a seed is lofted.</summary>
public class FlightPathTests
{
    readonly FxScene scene = new();

    public FlightPathTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
        EngineRandom.Seed(9);
    }

    /// <summary>Launches a flight and samples the path it will follow, from its start to its end.</summary>
    static List<Vector2> Sample(string look, Vector2 from, Vector2 to)
    {
        var fx = Content.Load<SceneObject>(look).GetComponent<MoveFx>()!.NewFx(from, to);
        var path = new List<Vector2>();
        // Gives 21 points, so index i lies at i / 20 of the path: 2 is a tenth of the way, 10 the
        // middle and the last exactly the end.
        for (var i = 0; i <= 20; i++)
        {
            var p = fx.trail!.GetPosition(i / 20f);
            path.Add(new Vector2(p.X, p.Y));
        }
        return path;
    }

    [Fact]
    public void Coins_burst_out_each_their_own_way_and_all_land_on_the_token()
    {
        var (from, to) = (new Vector2(0, 2), new Vector2(3, 7));
        var firstSteps = new List<Vector2>();
        var away = 0;
        for (var i = 0; i < 6; i++)
        {
            var path = Sample("effects/coin-flight", from, to);
            Assert.Equal(to, path[^1]);
            Assert.Equal(from, path[0]);
            firstSteps.Add(path[2] - from);
            // Start and token are about 5.83 apart, so a coin counts only if it is farther off
            // than that a tenth of the way along.
            if (Vector2.Distance(path[2], to) > Vector2.Distance(from, to))
                away++;
        }
        // Most first swing away from the token, and no two set out alike.
        Assert.True(away >= 3, $"{away} of 6 swung away");
        for (var i = 0; i < firstSteps.Count; i++)
        for (var j = i + 1; j < firstSteps.Count; j++)
            Assert.True(Vector2.Distance(firstSteps[i], firstSteps[j]) > 0.02f);
    }

    [Fact]
    public void A_magma_flame_dips_away_before_climbing_and_its_smoulder_keeps_its_line()
    {
        var (from, to) = (new Vector2(0, -6), new Vector2(1, 3));
        var flame = Sample("effects/enemy/magma-flame", from, to);
        var smoulder = Sample("effects/enemy/magma-flame-trail", from, to);
        Assert.True(flame[3].Y < from.Y - 0.3f, $"{flame[3]}");
        Assert.Equal(to, flame[^1]);
        // The two are separate templates compared point by point, so reshaping the curve of one
        // alone fails here.
        for (var i = 0; i < flame.Count; i++)
            Assert.True(Vector2.Distance(flame[i], smoulder[i]) < 1e-4f);
    }

    [Fact]
    public void A_seed_is_lofted_over_the_field_and_lands_where_the_nut_fell()
    {
        var (from, to) = (new Vector2(-2, 4), new Vector2(2, 4));
        var path = Sample("effects/enemy/log-seed", from, to);
        // Both ends lie at height 4, where a straight flight would stay, so the middle shows the
        // loft.
        Assert.True(path[10].Y > 4.5f, $"{path[10]}");
        Assert.Equal(to, path[^1]);
    }

    [Fact]
    public void A_coin_leaves_quickly_and_eases_into_the_token_at_its_own_time()
    {
        var template = Content.Load<SceneObject>("effects/coin-flight").GetComponent<MoveFx>()!;
        var (from, to) = (new Vector2(0, 2), new Vector2(3, 7));
        var fx = template.NewFx(from, to);
        var arrived = 0;
        fx.SetOnArrive(() => arrived++);
        // A third of the way through its time, it is nearer the path's middle than a steady flight would be.
        var steps = (int)MathF.Round(template.defaultMoveTime * 0.3f / 0.02f);
        FxScene.Frames(steps);
        var at = new Vector2(fx.Transform.Position.X, fx.Transform.Position.Y);
        var ahead = fx.trail!.GetPosition(0.45f);
        var steady = fx.trail.GetPosition(0.3f);
        Assert.True(
            Vector2.Distance(at, new Vector2(ahead.X, ahead.Y)) < Vector2.Distance(at, new Vector2(steady.X, steady.Y)),
            $"{at}: ahead {ahead}, steady {steady}"
        );
        // Runs the remaining frames and one more, 50 - 15 + 1 = 36 for a one second flight, so
        // arrival is certain to be passed and a second callback in the extra frame would be
        // caught.
        FxScene.Frames((int)MathF.Ceiling(template.defaultMoveTime / 0.02f) - steps + 1);
        Assert.Equal(1, arrived);
        Assert.Equal(to, new Vector2(fx.Transform.Position.X, fx.Transform.Position.Y));
    }
}
