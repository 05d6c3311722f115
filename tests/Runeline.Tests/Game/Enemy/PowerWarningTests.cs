/*
 * Checks that shipped enemies with timed powers light the bricks carrying them. Each case builds a
 * field, brings the enemy in, switches the flow to the main game state, then steps time until the
 * warning bricks blink.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>A brick whose power is about to act lights up first, so the player sees what is coming.</summary>
public class PowerWarningTests
{
    static EnemyField Field() =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            EnemyField.MainSceneArea(g);
        });

    static Enemy Shipped(EnemyField f, string address)
    {
        var enemy = f.Arrived<Enemy>(address);
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        EnemyField.Step();
        return enemy;
    }

    [Theory]
    [InlineData("enemies/ember-bellows")]
    [InlineData("enemies/firefly-swarm")]
    [InlineData("enemies/magma-bubbles")]
    [InlineData("enemies/geode-cluster")]
    [InlineData("enemies/spore-puff")]
    [InlineData("enemies/briar-bow")]
    public void A_timed_power_lights_its_own_brick_before_it_acts(string address)
    {
        using var f = Field();
        var enemy = Shipped(f, address);
        var warners = enemy.Bricks.Where(b => b.BrickPowers.OfType<TriggerBrickPower>().Any(p => p.beforeTriggerEffect != null)).ToList();
        Assert.NotEmpty(warners);
        // Steps up to 40 seconds in slices of 0.05 and stops early only once all the warning
        // bricks blink in the same step, so the asserts below see them lit together, with their
        // blink renderers enabled.
        for (var t = 0f; t < 40f && warners.Any(b => !b.blinkController!.inBlinking); t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.All(warners, b => Assert.True(b.blinkController!.inBlinking, $"{b.SceneObject.Name} never lit up before its power"));
        Assert.All(warners, b => Assert.True(b.blinkController!.mainRenderer!.Enabled));
    }
}
