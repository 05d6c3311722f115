using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Seeded battles with the Hooded Lantern: its flame climbs while the ball keeps off the bricks, a brick
/// hoods it and the player's line does not, and it is counted out in bounces rather than in time.
/// </summary>
public class HoodedLanternTests : RunePlayTests
{
    readonly EdgeEnemy enemy;

    public HoodedLanternTests()
    {
        enemy = Enter<EdgeEnemy>();
    }

    static BallEffectBase Lantern(SimpleReflectionBall ball)
    {
        var lantern = Rune("effects/runes/hooded-lantern");
        ball.AddBallEffect(lantern, false);
        return lantern;
    }

    [Fact]
    public void The_flame_climbs_from_four_to_sixteen_a_second_while_the_ball_keeps_off_the_bricks_and_spends_no_charge()
    {
        var beside = Bricks.Make(enemy, 1000, new Vector2(0.36f, 0));
        EngineHost.RunFrame(0.02f);
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        var lantern = Lantern(ball);

        Play(1f);
        var first = Lost(beside);
        Play(3f);
        var before = Lost(beside);
        Play(1f);
        var fifth = Lost(beside) - before;

        // The first second climbs from 4 towards 7; by the fifth the flame has stood at 16 for a second.
        Assert.InRange(first, 4.5f, 7f);
        Assert.Equal(16f, fifth, 0.5f);
        Assert.Equal(6f, lantern.GetRemainDuration(), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bounce_off_a_brick_hoods_the_flame_and_a_bounce_off_the_line_leaves_it_burning_and_each_spends_a_charge(bool line)
    {
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.UpgradeManager.emptyUpgrade = empty;
        game.UpgradeManager.EquipSpell(
            new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/kindling") },
            new SpellArtifacts(empty)
        );
        game.spellLineManager.UpdateSpell();
        // A line a cell and a half below the ball and a brick as far above it.
        var drawn = game.spellLineManager.LeftSpell.CreateSpellLine();
        for (var x = -1f; x < 1f; x += 0.25f)
            drawn.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(x, -0.36f), new Vector2(x + 0.25f, -0.36f)));
        game.spellLineManager.activeSpellLines.Add(drawn);
        var above = Bricks.Make(enemy, 1000, new Vector2(0, 0.36f));
        EngineHost.RunFrame(0.02f);
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        var lantern = Lantern(ball);
        Play(4f);
        Assert.True(lantern.GetTriggerTimer() >= 4f);

        // Off it goes: down off the line, as the line hands its bounce to the ball, or up off the brick.
        if (line)
            ball.OnSpellReflection(drawn, new Vector2(0, -0.36f));
        else
        {
            ball.Mover!.SetDirection(Vector2.UnitY);
            ((DirectBallMover)ball.Mover).Speed = new Vector2(0, 10);
        }
        Play(0.2f);

        Assert.Equal(5f, lantern.GetRemainDuration(), 3);
        if (line)
            Assert.True(lantern.GetTriggerTimer() >= 4f, $"the line hooded the flame: {lantern.GetTriggerTimer()} s of climb left");
        else
            Assert.True(lantern.GetTriggerTimer() < 0.3f, $"the brick left {lantern.GetTriggerTimer()} s of climb");
    }
}
