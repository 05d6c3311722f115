using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>A brick whose power is about to act lights up first, so the player sees what is coming.</summary>
public class PowerWarningTests
{
    static string ShippedContent([CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "..", "..", "..", "..", "content"));

    static EnemyField Field() =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            var area = new SceneObject("Game area").AddComponent<Area>();
            area.XRange = new Vector2(-5.2f, 5.2f);
            area.YRange = new Vector2(-9f, 8.2f);
            g.areaManager.gameArea = g.areaManager.strictGameArea = area;
        });

    static Enemy Shipped(EnemyField f, string address)
    {
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedContent();
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>(address), 0);
        manager.CreateNewEnemy();
        var enemy = manager.currentEnemy!;
        f.flow.passTime = false;
        EnemyField.Frames(3f);
        f.flow.passTime = true;
        Assert.True(enemy is not IndividualEnemy individual || individual.IsReady);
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
        for (var t = 0f; t < 40f && warners.Any(b => !b.blinkController!.inBlinking); t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.All(warners, b => Assert.True(b.blinkController!.inBlinking, $"{b.SceneObject.Name} never lit up before its power"));
        Assert.All(warners, b => Assert.True(b.blinkController!.mainRenderer!.Enabled));
    }
}
