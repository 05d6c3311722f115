/*
 * Checks how a value read from one of the enemy's brick groups turns the bricks into a number. The
 * constructor prepares a ball and makes a spawned enemy with one group the current enemy. The test
 * then fills that group, runs a frame and reads the value through the current enemy, since both
 * arguments of GetValue are null.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Tools.Math;

/// <summary>Values and reaches that read one of the enemy's brick groups.</summary>
public class GroupValueTests
{
    readonly FieldEnemy enemy;
    readonly BrickGroup group;

    public GroupValueTests()
    {
        Ball();
        enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        GameManager.Instance!.EnemyManager.currentEnemy = enemy;
        group = new SceneObject("wing").AddComponent<BrickGroup>();
        group.onlyAlive = false;
        enemy.groups.Add(group);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 6f)]
    public void A_group_value_counts_its_bricks_without_the_effect_only_when_counting_misses(bool countMiss, float expected)
    {
        for (var i = 0; i < 3; i++)
            group.bricks.Add(Bricks.Make<ReflectionBrick>(enemy, 50, new Vector2(i, 2)));
        enemy.groups.Add(new SceneObject("empty").AddComponent<BrickGroup>());
        EngineHost.RunFrame(0.02f);
        // Three bricks without the effect at 2 apiece give 3 * 2 = 6 when misses count, and 0
        // otherwise.
        var value = new EffectInGroupRatioValue { valuePreEffect = 2, countMiss = countMiss };
        Assert.Equal(expected, value.GetValue(null, null));
        // An empty group and a group the enemy lacks give nothing, whatever is counted.
        foreach (var index in (int[])[1, 5])
        {
            // Index 1 is the empty group added above; 5 lies past the enemy's two groups.
            value.groupIndex = index;
            Assert.Equal(0f, value.GetValue(null, null));
        }
    }
}
