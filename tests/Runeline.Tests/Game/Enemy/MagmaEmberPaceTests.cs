using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>A magma bubble's embers each leave at a pace of their own, so that a volley arrives ragged.</summary>
public class MagmaEmberPaceTests
{
    static EnemyField Field() =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f };
            EnemyField.MainSceneArea(g);
        });

    [Fact]
    public void The_embers_of_one_volley_fly_at_their_own_paces_within_a_fifth_of_the_heart_s_throw()
    {
        using var f = Field();
        EngineRandom.Seed(7);
        var enemy = f.Arrived<IndividualEnemy>("enemies/magma-bubbles", magicPointBase: 100);

        var paces = new List<float>();
        var seen = new HashSet<ReflectionBall>();
        for (var t = 0f; t < 12f && paces.Count < 9; t += 0.02f)
        {
            EnemyField.Step();
            foreach (var ball in f.game.ballManager.AllBalls)
                if (ball.Faction == ReflectionFaction.Enemy && seen.Add(ball))
                    paces.Add(ball.Speed.Length());
        }

        // Nine embers from three hearts, each thrown at 11 and spread by a fifth either way.
        Assert.Equal(9, paces.Count);
        Assert.All(paces, p => Assert.InRange(p, 11f * 0.8f - 0.01f, 11f * 1.2f + 0.01f));
        Assert.True(paces.Max() - paces.Min() > 0.5f, $"the embers kept one pace: {string.Join(", ", paces)}");
    }
}
