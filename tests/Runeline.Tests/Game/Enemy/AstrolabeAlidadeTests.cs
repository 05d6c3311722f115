using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The Great Astrolabe's alidade swings across the player's side and sights its stars along itself until its pivot breaks.</summary>
public class AstrolabeAlidadeTests
{
    static List<ReflectionBall> Stars(EnemyField f) => f.game.BallManager.AllBalls.Where(b => b.Faction == ReflectionFaction.Enemy).ToList();

    [Fact]
    public void Each_star_leaves_the_sight_along_the_swinging_alidade_and_a_broken_pivot_sights_no_more()
    {
        using var f = new EnemyField(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f };
            EnemyField.MainSceneArea(g);
        });
        var enemy = f.Shipped("enemies/great-astrolabe");
        var alidade = enemy.Transform.Find("Alidade")!;
        var sight = alidade.Find("Sight")!;
        // The sight brick at the foot of the ring looses fans of its own; it is put away to watch the alidade alone.
        EnemyField.Named(enemy, "Astrolabe Sight").SceneObject.SetActive(false);

        // Each star leaves from where the sight stood as it was loosed, along the line from the pivot to the sight.
        var seen = new List<ReflectionBall>();
        var aims = new List<Vector2>();
        for (var i = 0; i < 600 && aims.Count < 2; i++)
        {
            var along = Vector2.Normalize(new Vector2(sight.Position.X - alidade.Position.X, sight.Position.Y - alidade.Position.Y));
            var from = new Vector2(sight.Position.X, sight.Position.Y);
            EnemyField.Step(0.05f);
            foreach (var star in Stars(f))
                if (!seen.Contains(star))
                {
                    seen.Add(star);
                    var flight = Vector2.Normalize(star.Speed);
                    Assert.True(Vector2.Dot(flight, along) > 0.99f, $"a star flew {flight}, the alidade pointed {along}");
                    Assert.True(Vector2.Distance(from, star.Position) < 0.5f);
                    aims.Add(flight);
                }
        }
        Assert.Equal(2, aims.Count);
        // Seven seconds of swing apart, the two stars set off in directions of their own, both toward the player.
        Assert.True(Vector2.Dot(aims[0], aims[1]) < 0.995f);
        Assert.All(aims, a => Assert.True(a.Y < -0.7f, $"{a} does not point toward the player"));

        var pivot = EnemyField.Named(enemy, "Alidade Pivot");
        pivot.Damage(1000, default);
        EnemyField.Step();
        var before = seen.Count;
        for (var i = 0; i < 300; i++)
        {
            EnemyField.Step(0.05f);
            foreach (var star in Stars(f))
                if (!seen.Contains(star))
                    seen.Add(star);
        }
        Assert.Equal(before, seen.Count);
    }
}
