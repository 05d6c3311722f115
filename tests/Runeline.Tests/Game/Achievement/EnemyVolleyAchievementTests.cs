using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Achievement;

/// <summary>
/// Shipped species in a seeded battle whose volleys are each one try at an achievement: a chord wholly
/// silenced, a spray wholly stopped, a flurry drawn from a crown.
/// </summary>
public class EnemyVolleyAchievementTests
{
    /// <summary>A battle on a field like the main scene's, with mana to outlast every shot and the given achievements kept.</summary>
    static EnemyField Field(params string[] achievements)
    {
        var f = new EnemyField(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f };
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 10000 });
            g.playerStatusManager.armedStyle = g.playerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
            EnemyField.MainSceneArea(g);
        });
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        foreach (var name in achievements)
        {
            var a = Content.Load<AchievementSO>("achievements/" + name);
            f.game.AchievementManager.achievementRequestDict[a.nameKey] = a;
        }
        return f;
    }

    static float Value(EnemyField f, string key) => f.game.AchievementManager.GetAchievementValue(key);

    /// <summary>Frames of the game, so that new balls start and fly.</summary>
    static void Steps(float seconds) => EnemyField.Frames(seconds);

    /// <summary>A main ball resting far off to the side, so that the battle has a ball in play.</summary>
    static void RestingBall() => TestField.Ball(new Vector2(-4.5f, -6f), new Vector2(0f, 0.001f));

    /// <summary>A level drawn line about that point, standing among the field's lines.</summary>
    static void LineAcross(EnemyField f, Vector2 middle, float halfWidth = 2.5f)
    {
        f.game.spellLineManager.UpdateSpell();
        var line = f.game.spellLineManager.LeftSpell.CreateSpellLine();
        var segment = new SpellLineSegment(middle - new Vector2(halfWidth, 0f), middle + new Vector2(halfWidth, 0f));
        line.AddLineSegmentAndCostMana(segment);
        // It stands for the whole test, as a line of a long-lived spell would.
        segment.lifeTime = 60f;
        line.costedResource = 10f;
        f.game.spellLineManager.activeSpellLines.Add(line);
    }

    static int Shots(EnemyField f, string name) =>
        f.game.BallManager.AllBalls.Count(b =>
            b.Exists() && b.Faction == ReflectionFaction.Enemy && b.SceneObject.Name.StartsWith(name, StringComparison.Ordinal)
        );

    [Theory]
    // A line below the lyre silences the whole chord, cracked notes as well.
    [InlineData("enemies/lyre", 2.5f, 1f)]
    [InlineData("enemies/lyre-grown", 2.5f, 1f)]
    // Without one the notes reach the player's side.
    [InlineData("enemies/lyre", 0f, float.NaN)]
    // A short line silences the middle of the fan, and a note at its edge gets by.
    [InlineData("enemies/lyre", 0.5f, float.NaN)]
    public void A_chord_counts_as_silent_only_when_lines_silence_every_note(string address, float halfWidth, float silenced)
    {
        using var f = Field("silentchord");
        EngineRandom.Seed(7);
        var lyre = f.Shipped(address, magicPointBase: 100);
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        RestingBall();
        var heart = lyre.coreBricks[0];
        if (halfWidth > 0f)
            LineAcross(f, heart.Center - new Vector2(0f, 1.2f), halfWidth);
        var wind = Assert.IsType<TriggerBrickPower>(heart.coreDamageBrickPower);
        wind.TriggerTimer = wind.CurrentTriggerInterval - 0.1f;
        heart.Damage(30, new DamageProperty(null) { damageType = DamageTriggerType.Direct });
        Steps(1.4f);
        Assert.True(Shots(f, "Lyre Note") >= 3, "the lyre rang");
        Steps(4f);

        Assert.Equal(0, Shots(f, "Lyre Note"));
        Assert.Equal(silenced, Value(f, "ach_silentchord_name"));
    }

    /// <summary>Steps until the next volley of enemy shots has been loosed, and tells how many it held.</summary>
    static int NextVolley(EnemyField f)
    {
        var old = new HashSet<ReflectionBall>(f.game.BallManager.AllBalls);
        var seen = new HashSet<ReflectionBall>();
        var end = float.PositiveInfinity;
        for (var t = 0f; t < 12f && t < end; t += 0.02f)
        {
            EnemyField.Frames(0.02f);
            foreach (var ball in f.game.BallManager.AllBalls)
                if (ball.Faction == ReflectionFaction.Enemy && !old.Contains(ball) && seen.Add(ball) && float.IsInfinity(end))
                    end = t + 1.5f;
        }
        return seen.Count;
    }

    /// <summary>Fills the player's mana, so that shots that get by do not end the battle.</summary>
    static void FullMana(EnemyField f)
    {
        var style = f.game.PlayerStatusManager.CurrentStyle!;
        style.UpdateStaticValue();
        style.Mana = style.ManaMax;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_spray_of_four_stopped_whole_wards_the_geode_crown(bool line)
    {
        using var f = Field();
        EngineRandom.Seed(7);
        var enemy = f.Shipped("enemies/geode-cluster-grown", magicPointBase: 100);
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        RestingBall();
        FullMana(f);
        // The first two crystals shatter; the last heart looses alone. (A heart broken while it flares
        // has loosed nothing and so wards its volley; the count starts after.)
        foreach (var core in enemy.coreBricks.Take(2))
        {
            core.Damage(5000, new DamageProperty(null));
            for (var i = 0; i < 100 && !core.CoreDestroyed; i++)
                EnemyField.Step();
        }
        var ward = Content.Load<AchievementSO>("achievements/crystalward");
        f.game.AchievementManager.achievementRequestDict[ward.nameKey] = ward;
        var last = enemy.coreBricks[2];
        if (line)
            LineAcross(f, last.Center - new Vector2(0f, 2f));
        var sprays = 0;
        var pairs = 0;
        for (var i = 0; i < 10; i++)
        {
            var n = NextVolley(f);
            sprays += n == 4 ? 1 : 0;
            pairs += n == 2 ? 1 : 0;
        }

        Assert.True(sprays > 0 && pairs > 0, $"{sprays} sprays, {pairs} pairs");
        // Every volley loosed is stopped by the line, but pairs count for nothing.
        Assert.Equal(line ? sprays : float.NaN, Value(f, "ach_crystalward_name"));
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, float.NaN)]
    public void A_ball_by_the_spires_crown_draws_its_flurry_and_every_strike_of_it_counts(bool close, float strikes)
    {
        using var f = Field("bladedance");
        EngineRandom.Seed(7);
        var enemy = f.Shipped("enemies/crystal-spire", magicPointBase: 100);
        var crown = EnemyField.Named(enemy, "Spire Crown");
        // The left wing cuts first; the crown's own cut comes next.
        NextVolley(f);
        if (close)
            TestField.Ball(crown.Center + new Vector2(0.6f, 0.4f), new Vector2(0f, 0.01f));
        NextVolley(f);

        Assert.Equal(strikes, Value(f, "ach_bladedance_name"));
    }
}
