using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>An enemy whose cores share one life: the Fairy Ring, whose six caps show what is left of the whole ring.</summary>
public class SharedLifeEnemyTests
{
    [Theory]
    [InlineData("enemies/fairy-ring")]
    [InlineData("enemies/fairy-ring-grown")]
    public void A_blow_on_one_cap_s_pane_wears_the_shared_life_that_every_cap_shows(string address)
    {
        using var f = new EnemyField(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });
        var enemy = f.Shipped(address);
        Assert.Equal(6, enemy.coreBricks.Count);
        var core = enemy.coreBricks[0];
        var coreLife = core.TempHp;
        ReflectionBrick? pane = null;
        foreach (var brick in enemy.bricks)
            if (!brick.IsCore && brick.OwnerCore == core)
                pane = brick;
        Assert.NotNull(pane);

        pane!.Damage(40f, default);
        EnemyField.Step();
        Assert.True(enemy.CurrentHp < enemy.MaxHp, "the blow reached the shared life");
        // The cap's own heart is not worn by blows on its panes, and every heart shows the ring's life.
        Assert.Equal(coreLife, core.TempHp, 3);
        foreach (var heart in enemy.coreBricks)
            Assert.Equal(enemy.CurrentHp / enemy.MaxHp, heart.brickRenderer!.Material.GetFloat(CoreReflectionBrick.SHADER_CORE_VALUE), 3);
    }
}
