using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Enemies;

/// <summary>
/// The shipped old dune scarab in a seeded battle: burrs on its legs tighten its belly, a knocked-off burr
/// is swallowed, only blows on the belly wind its heave, and the heave spits a fan more for every swallow
/// and then empties its gorge.
/// </summary>
public class OldDuneScarabTests
{
    /// <summary>A field under the moon of that phase, of the shipped strengths 1 and 1.8.</summary>
    static EnemyField Field(int moonPhase = 0) =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            g.enemyManager.hpScaleByDifficulty = new List<float> { 1f, 1.8f };
            g.enemyManager.currentMoonPhase = moonPhase;
            EnemyField.MainSceneArea(g);
        });

    static List<ReflectionBall> Shots(EnemyField f) => f.game.BallManager.AllBalls.Where(b => b.Faction == ReflectionFaction.Enemy).ToList();

    static DamageProperty Blow() => new(new SimpleStatus(0, 0, 0));

    static BrickEffectHandlerBase Burr => Content.Load<SceneObject>("effects/enemy/old-scarab-burr").GetComponent<BrickEffectHandlerBase>()!;

    /// <summary>Strikes the heart until the heave comes, steps until it has loosed its volleys, and counts the grains.</summary>
    static int Heave(EnemyField f, CoreReflectionBrick heart)
    {
        var before = new HashSet<ReflectionBall>(Shots(f));
        var heave = (TriggerBrickPower)heart.coreDamageBrickPower!;
        for (var i = 0; i < 200 && !heave.TriggerMode; i++)
        {
            heart.Damage(20, Blow());
            EnemyField.Step();
        }
        Assert.True(heave.TriggerMode, "the heave never came");
        for (var t = 0f; t < 4f; t += 0.05f)
            EnemyField.Step(0.05f);
        return Shots(f).Count(s => !before.Contains(s));
    }

    [Fact]
    public void The_old_scarab_s_burrs_tighten_its_belly_and_its_heave_spits_a_fan_more_for_every_swallow()
    {
        using var f = Field();
        EngineRandom.Seed(7);
        var enemy = f.Shipped("enemies/dune-scarab-grown");
        var heart = enemy.coreBricks[0];
        var belly = EnemyField.Named(enemy, "Pane");
        var plate = EnemyField.Named(enemy, "Carapace");
        var legs = enemy.bricks.Where(b => b.SceneObject.Name.StartsWith("Scarab Leg", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, legs.Count);
        Assert.All(legs, l => Assert.True(l.HasBrickEffect(Burr)));
        // 0.4, and 0.05 less of that for each of ten burred legs.
        Assert.Equal(0.2f, heart.TotalDefenceRate, 4);
        Assert.Equal(0.2f, belly.TotalDefenceRate, 4);

        // A burr soaks up 20 and is knocked off; the belly softens by one leg's share.
        legs[0].Damage(25, Blow());
        EnemyField.Step();
        EnemyField.Step();
        Assert.False(legs[0].HasBrickEffect(Burr));
        Assert.Equal(35f, legs[0].CurrentHp, 3);
        Assert.Equal(0.4f * 0.55f, belly.TotalDefenceRate, 4);

        // Blows on the shell and the legs do not wind the heave; blows on the belly do.
        var heave = (TriggerBrickPower)((CoreReflectionBrick)heart).coreDamageBrickPower!;
        var wound = heave.TriggerTimer;
        plate.Damage(10, Blow());
        legs[1].Damage(10, Blow());
        EnemyField.Step();
        Assert.Equal(wound, heave.TriggerTimer, 4);
        belly.Damage(20, Blow());
        EnemyField.Step();
        Assert.True(heave.TriggerTimer > wound);

        // One swallow so far: the heave looses its own fan of three and one more.
        Assert.Equal(6, Heave(f, (CoreReflectionBrick)heart));
        // Its gorge is empty now: the next heave looses only its own.
        Assert.Equal(3, Heave(f, (CoreReflectionBrick)heart));
    }

    [Theory]
    [InlineData(0, 10f, 20f)]
    [InlineData(1, 6.8f, 36f)]
    public void A_fuller_moon_winds_the_old_scarab_s_heave_faster_and_thickens_its_burrs(int moonPhase, float interval, float burr)
    {
        using var f = Field(moonPhase);
        EngineRandom.Seed(7);
        var enemy = f.Shipped("enemies/dune-scarab-grown");
        var heave = (TriggerBrickPower)((CoreReflectionBrick)enemy.coreBricks[0]).coreDamageBrickPower!;
        Assert.Equal(interval, heave.CurrentTriggerInterval, 3);
        var leg = enemy.bricks.First(b => b.SceneObject.Name.StartsWith("Scarab Leg", StringComparison.Ordinal));
        Assert.Equal(burr, leg.AllBrickEffects.First(e => e.OriginPrefab == Burr).GetRemainAbsorb(), 3);
    }
}
