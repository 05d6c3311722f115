using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Enemies;

/// <summary>
/// The Great Astrolabe's sight: fans of three stars drawn from a bag, so that each fan holds one severing
/// star, and a line that snuffs a severing star is swept away with every other line.
/// </summary>
public class AstrolabeSightTests
{
    [Theory]
    [InlineData("projectiles/severing-star", true)]
    [InlineData("projectiles/falling-star", false)]
    public void A_line_that_snuffs_a_severing_star_is_swept_away_with_every_other_line(string star, bool swept)
    {
        var game = EnchantedField.Start("runes/main/kindling", perfectWindow: false);
        try
        {
            EnchantedField.Foe(game);
            EngineHost.RunFrame(0.02f);
            // Two lines drawn in short strokes, one under the star and one far off to the side.
            SpellLine Line(float left)
            {
                var line = game.spellLineManager.LeftSpell.CreateSpellLine();
                for (var x = left; x < left + 2f; x += 0.25f)
                    line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(x, -3f), new Vector2(x + 0.25f, -3f)));
                game.spellLineManager.activeSpellLines.Add(line);
                return line;
            }
            var under = Line(-1f);
            var aside = Line(2f);
            var template = Content.Load<SceneObject>(star).GetComponent<SimpleReflectionBall>()!;
            var shot = ProjectileFunc.Launch(template, new Vector2(0.1f, -2.8f), -Vector2.UnitY, 8f, (SceneObject?)null)!;
            BallField.Step();
            EngineHost.RunFrame(0.02f);

            shot.OnSpellReflection(under, new Vector2(0.1f, -3f));
            BallField.Step();
            EngineHost.RunFrame(0.02f);

            Assert.True(shot.HasDestroy || !shot.Exists(), "the line snuffed the star");
            Assert.Equal((swept, swept), (under.HasDestroy, aside.HasDestroy));
        }
        finally
        {
            Managers.TestGame.Reset();
        }
    }

    [Fact]
    public void Every_fan_the_sight_looses_holds_two_falling_stars_and_one_severing_star_in_no_set_place()
    {
        using var f = new EnemyField(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            EnemyField.MainSceneArea(g);
        });
        EngineRandom.Seed(3);
        var astrolabe = f.Shipped("enemies/great-astrolabe");
        // The alidade's pivot sights single stars of its own; it is put away to watch the fans alone.
        EnemyField.Named(astrolabe, "Alidade Pivot").SceneObject.SetActive(false);
        var seen = new HashSet<ReflectionBall>();
        var fans = new List<List<ReflectionBall>>();
        // Its first fan comes some seven seconds in, and one more every nine seconds of charge and a second
        // of flushing after that.
        for (var t = 0f; t < 45f; t += 0.02f)
        {
            EnemyField.Step();
            var fresh = f.game.BallManager.AllBalls.Where(b => b.Exists() && b.Faction == ReflectionFaction.Enemy && seen.Add(b)).ToList();
            if (fresh.Count > 0)
                fans.Add(fresh);
        }

        Assert.InRange(fans.Count, 4, 5);
        var places = new HashSet<int>();
        foreach (var fan in fans)
        {
            Assert.Equal(3, fan.Count);
            Assert.Equal(2, fan.Count(b => b.SceneObject.Name.StartsWith("Falling Star", StringComparison.Ordinal)));
            var severing = Assert.Single(fan, b => b.SceneObject.Name.StartsWith("Severing Star", StringComparison.Ordinal));
            places.Add(MathF.Sign(MathF.Round(severing.Speed.X, 2)));
        }
        Assert.True(places.Count > 1, "the severing star keeps to one place in the fan");
    }
}
