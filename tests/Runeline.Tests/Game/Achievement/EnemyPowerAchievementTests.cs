using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;

namespace Runeline.Tests.Game.Achievement;

/// <summary>Shipped species in a seeded battle: their powers earn the achievements whose texts describe them.</summary>
public class EnemyPowerAchievementTests
{
    static (EnemyField Field, IndividualEnemy Enemy) Battle(string species, params string[] achievements)
    {
        var f = new EnemyField();
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        foreach (var name in achievements)
        {
            var a = Content.Load<AchievementSO>("achievements/" + name);
            f.game.AchievementManager.achievementRequestDict[a.nameKey] = a;
        }
        var enemy = Assert.IsType<IndividualEnemy>(f.Arrived<Enemy>(species, magicPointBase: 100));
        return (f, enemy);
    }

    static float Value(EnemyField f, string key) => f.game.AchievementManager.GetAchievementValue(key);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_spore_hearts_swell_that_finds_no_fallen_pane_is_of_no_use(bool breakPane, bool noUse)
    {
        var (f, enemy) = Battle("enemies/spore-puff", "nouse");
        using var field = f;
        var heart = enemy.coreBricks[0];
        var pane = heart.subBricks[0];
        if (breakPane)
            pane.Damage(pane.MaxHp * 2, new DamageProperty(new Runeline.Tools.Statuses.SimpleStatus(0, 0, 0)));
        EnemyField.Step();
        Assert.Equal(!breakPane, pane.IsAlive);

        // Past one swell, ten seconds in, and the regrowth a moment after it.
        for (var t = 0f; t < 12f; t += 0.02f)
            EnemyField.Step();

        Assert.True(pane.IsAlive, "a fallen pane grows back");
        Assert.Equal(noUse ? 1f : float.NaN, Value(f, "ach_nouse_name"));
    }

    /// <summary>Wears the cores down until the enemy is defeated.</summary>
    static void Defeat(EnemyField f, IndividualEnemy enemy)
    {
        var cores = enemy.coreBricks.ToList();
        for (var i = 0; i < 400 && f.flow.Count(GameFlowEvent.EnemyDefeated) == 0; i++)
        {
            var core = cores[i % cores.Count];
            if (!core.CoreDestroyed)
                EnemyField.HitCore(core, 200);
            EnemyField.Step();
        }
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
    }

    [Theory]
    // The bow is beaten before its nock first looses, or after a volley.
    [InlineData("enemies/briar-bow", "damagecontrol", 1f, true)]
    [InlineData("enemies/briar-bow", "damagecontrol", 12f, false)]
    // The puff is beaten before its heart has swollen once, or after a swell.
    [InlineData("enemies/spore-puff", "sunnyday", 1f, true)]
    [InlineData("enemies/spore-puff", "sunnyday", 12f, false)]
    public void A_win_before_the_enemys_power_first_fires_is_flawless(string species, string achievement, float wait, bool earned)
    {
        var (f, enemy) = Battle(species, achievement);
        using var field = f;
        var record = f.game.AchievementManager.achievementRequestDict.Values.Single();
        for (var t = 0f; t < wait; t += 0.02f)
            EnemyField.Step();
        Defeat(f, enemy);

        Assert.False(float.IsNaN(Value(f, record.nameKey)), "the defeat reports the battle's tally");
        Assert.Equal(earned, Value(f, record.nameKey) <= record.requestValue);
    }
}
