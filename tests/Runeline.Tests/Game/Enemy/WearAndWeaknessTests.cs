/*
 * Checks two battle-wide effects by the damage factors they give a shipped pearl clam. Each test
 * loads its effect first, hands it to the resource manager while the field is being built, and
 * then brings the clam in, since the effects are laid on by the time its entrance is over. Weak
 * point is read from the defence rates, fatigue from the hit points a fixed blow removes at set
 * battle times.
 */
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The shipped weak point and fatigue, laid on a shipped enemy the way a battle lays them.</summary>
public class WearAndWeaknessTests
{
    /// <summary>
    /// Registers the types and sets the content root before loading. It does so itself because the
    /// tests need the effect before the field exists.
    /// </summary>
    static T Shipped<T>(string address)
        where T : class
    {
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        return Content.Load<T>(address);
    }

    /// <summary>The shipped pearl clam in play, its entrance over as the flow ends it.</summary>
    static IndividualEnemy Clam(EnemyField f)
    {
        // The entrance is ended by calling its exit directly rather than by waiting, and one step
        // then lets the effects act.
        var enemy = f.Arrived<IndividualEnemy>("enemies/pearl-clam");
        enemy.OnEnemyEnterStateExit();
        EnemyField.Step();
        return enemy;
    }

    static ReflectionBrick Pane(IndividualEnemy enemy) => enemy.bricks.First(b => b.SceneObject.Name.StartsWith("Pane", StringComparison.Ordinal));

    /// <summary>
    /// A strength of 0.2 adds 0.2 to a pane's factor and five times that to the core's: 1.2 and 1 +
    /// 5 × 0.2 = 2. At zero the effect is not laid at all, and both factors stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 1f)]
    [InlineData(0.2f, true, 1.2f, 2f)]
    public void The_players_weak_point_strength_bares_an_unarmoured_enemy_a_core_five_times_as_much(
        float weakPoint,
        bool opens,
        float pane,
        float core
    )
    {
        var weak = Shipped<GlobalEffect>("effects/enemy/weak-point");
        using var f = new EnemyField(g =>
        {
            g.generalResourceManager.weakPointEffect = weak;
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.WeakPoint, value = weakPoint });
        });
        // Switched off before the clam enters, because the effect is laid during that entrance.
        SaveSystem.Instance.TutorialEnable = false;
        var enemy = Clam(f);

        Assert.Equal(opens, f.game.GlobalEffectManager.CheckUnique(weak));
        Assert.Equal(pane, Pane(enemy).TotalDefenceRate, 4);
        Assert.Equal(core, enemy.coreBricks[0].TotalDefenceRate, 4);
    }

    [Fact]
    public void An_enemy_raised_by_the_survivor_level_tires_until_blows_deal_its_whole_factor()
    {
        var fatigue = Shipped<FatigueDefenceGlobalEffect>("effects/enemy/fatigue");
        using var f = new EnemyField(g =>
        {
            g.generalResourceManager.fatigueGlobalEffect = fatigue;
            // The table holds the amount added to one, so survivor level 1 makes the whole factor
            // 1.5.
            g.enemyManager.survivorValueByLevel = new List<float> { 0f, 0.5f };
        });
        // The first argument is the survivor level. It is set before the clam arrives, so that the
        // level is known when fatigue is laid.
        f.game.EnemyManager.currentGameWorldLevelData = new WorldLevelData(1, 0, 0, 0, 0);
        var enemy = Clam(f);
        var effects = f.game.GlobalEffectManager;
        Assert.True(effects.CheckUnique(fatigue));

        // Forty-five seconds and fifteen for the one survivor level: a blow of 10 deals 10, then 12.5
        // halfway, then the whole factor of 1.5 from then on.
        var pane = Pane(enemy);
        // Sets the battle clock directly and measures one blow by the drop in TempHp. The factor
        // climbs evenly over 60 s: at 30 s it is 1 + 0.5 × 30 / 60 = 1.25, so 10 deals 12.5.
        float Dealt(float battleTime)
        {
            MainGameUpdater.Instance.BattleTime = battleTime;
            var before = pane.TempHp;
            pane.Damage(10, default);
            return before - pane.TempHp;
        }
        Assert.Equal(10f, Dealt(0f), 3);
        Assert.Equal(12.5f, Dealt(30f), 3);
        Assert.Equal(15f, Dealt(60f), 3);
        // Ten times the full period deals the same as the period itself, so the growth is capped.
        Assert.Equal(15f, Dealt(600f), 3);
    }
}
