/*
 * Checks the condition that hands out turns among an enemy's cores once one of them has fallen.
 * Three cores each carry a trigger power sharing one EnemyRevivePowerCondition; the test fells a
 * core, waits for its destruction to complete, then reports a turn as done and waits for the next.
 */
using System.Numerics;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowers;

public sealed class RevivePowerConditionTests
{
    [Fact]
    public void After_a_core_falls_one_living_core_at_a_time_may_act()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(30f);
        var cores = new[] { f.Core(enemy, 10f, new Vector2(-2, 0)), f.Core(enemy, 10f, Vector2.Zero), f.Core(enemy, 10f, new Vector2(2, 0)) };
        var revive = enemy.SceneObject.AddComponent<EnemyRevivePowerCondition>();
        revive.reviveInterval = 1f;
        enemy.powerCondition.Add(revive);
        var powers = new TriggerBrickPower[cores.Length];
        for (var i = 0; i < cores.Length; i++)
        {
            powers[i] = cores[i].SceneObject.AddComponent<TriggerBrickPower>();
            // An interval this long keeps the powers from firing by themselves, so a turn ends
            // through the explicit OnConditionDone call below.
            powers[i].triggerInterval = 100f;
            powers[i].powerCondition = revive;
            cores[i].brickPowers.Add(powers[i]);
        }
        f.Ready(enemy);
        EnemyField.Step();
        Assert.All(powers, p => Assert.False(revive.CheckCondition(p)));

        cores[0].Damage(50f, new DamageProperty(new Runeline.Tools.Statuses.SimpleStatus(0, 0, 0)));
        // The core's fall plays out before its destruction completes.
        for (var i = 0; i < 200 && !cores[0].HasCompleteDestroy; i++)
        {
            Assert.All(powers, p => Assert.False(revive.CheckCondition(p)));
            EnemyField.Step();
            EnemyField.Frames(0.02f);
        }
        EnemyField.Step();

        Assert.True(cores[0].HasCompleteDestroy, $"hp {cores[0].CurrentHp} alive {cores[0].IsFrameAlive} fell {cores[0].CoreDestroyed}");
        var open = powers.Where(p => revive.CheckCondition(p)).ToList();
        var acting = Assert.Single(open);
        Assert.NotSame(powers[0], acting);

        // Finishing a turn closes the gate for all three powers until reviveInterval has passed,
        // after which one power is let through again.
        acting.OnConditionDone();
        EnemyField.Step();
        Assert.All(powers, p => Assert.False(revive.CheckCondition(p)));

        for (var i = 0; i < 60; i++)
            EnemyField.Step();
        Assert.Single(powers, p => revive.CheckCondition(p));
    }
}
