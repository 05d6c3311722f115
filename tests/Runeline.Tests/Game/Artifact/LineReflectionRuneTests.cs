using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Shipped support runes that act on the reflections of their spell's own lines, played on a drawn line
/// with Kindling as the spell's core rune.
/// </summary>
public class LineReflectionRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    sealed record Field(GameManager Game, MainReflectionBall Ball, SpellLine Line, EdgeEnemy Enemy);

    /// <summary>A closed field, a ball just above a line drawn from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static Field Start(string supporter, Vector2 from, Vector2 to)
    {
        var game = EnchantedField.Start("runes/main/kindling", supporters: [supporter]);
        var enemy = EnchantedField.Foe(game);
        EngineHost.RunFrame(0.02f);

        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = (from + to) * 0.5f + new Vector2(0, 0.1f);
        var line = game.spellLineManager.LeftSpell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(from, to));
        line.costedResource = 10f;
        return new Field(game, ball, line, enemy);
    }

    [Fact]
    public void Plumb_line_squares_the_ball_to_the_line_and_reopens_its_window_twice_per_line()
    {
        // A slanted line: its normal is neither the mirror of the ball's flight nor straight up.
        var f = Start("runes/support/plumb-line", new Vector2(-2, -6), new Vector2(2, -4));
        var segment = f.Line.LineSegments[0];
        var normal = segment.GetNormal();
        var mover = (DirectBallMover)f.Ball.Mover!;
        mover.Speed = new Vector2(0, 8f);
        for (var bounce = 1; bounce <= 3; bounce++)
        {
            // Let the perfect window close, then a plain bounce from the side.
            f.Line.OnPassTime(1f);
            Assert.False(segment.IsPerfect);
            var incoming = Vector2.Normalize(new Vector2(1f, 0.3f));
            mover.Direction = incoming;
            segment.AfterReflectionBall(f.Ball, normal, f.Ball.Position, true);
            if (bounce <= 2)
            {
                Assert.True(Vector2.Distance(normal, mover.Direction) < 1e-4f, $"bounce {bounce} leaves along {mover.Direction}");
                Assert.True(segment.IsPerfect, $"bounce {bounce} reopens the perfect window");
            }
            else
            {
                // The line's two are spent: the third plain bounce changes nothing.
                Assert.True(Vector2.Distance(incoming, mover.Direction) < 1e-4f);
                Assert.False(segment.IsPerfect);
            }
        }

        // A new line counts its own two.
        var line2 = f.Game.spellLineManager.LeftSpell.CreateSpellLine();
        line2.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -6), new Vector2(2, -4)));
        line2.OnPassTime(1f);
        mover.Direction = Vector2.UnitX;
        line2.LineSegments[0].AfterReflectionBall(f.Ball, normal, f.Ball.Position, true);
        Assert.True(Vector2.Distance(normal, mover.Direction) < 1e-4f);
    }

    [Fact]
    public void Shatter_vow_breaks_the_line_at_its_first_reflection_and_its_shards_strike_around_each_bounce()
    {
        var (broken, shards, vowHp) = FlyIntoThreeBricks("runes/support/shatter-vow");
        Assert.True(broken);
        Assert.True(shards);
        var (keptLine, _, plainHp) = FlyIntoThreeBricks("runes/system/empty");
        Assert.False(keptLine);
        // The ball bounces off the middle brick only; the shards strike its neighbours harder than the
        // spell's own burst does.
        Assert.True(vowHp < plainHp, $"neighbours keep {vowHp} with the vow and {plainHp} without");
    }

    /// <summary>
    /// The ball is enchanted on the line and flies up into three bricks side by side; whether the line
    /// broke, whether the ball took the shards, and what the two outer bricks keep.
    /// </summary>
    (bool Broken, bool Shards, float NeighbourHp) FlyIntoThreeBricks(string supporter)
    {
        var f = Start(supporter, new Vector2(-2, -5), new Vector2(2, -5));
        f.Line.LineSegments[0].AfterReflectionBall(f.Ball, Vector2.UnitY, f.Ball.Position, true);
        var broken = f.Line.HasDestroy;
        var shards = f.Ball.ballEffects.Exists(e => e.Name == "Shatter Vow Shards");
        var bricks = new List<ReflectionBrick>();
        for (var x = -1; x <= 1; x++)
        {
            var brick = Bricks.Make(f.Enemy, 100f, new Vector2(x * 0.5f, -2.5f));
            ((RectBrickCollider)brick.brickCollider!).size = new Vector2(0.48f, 0.48f);
            bricks.Add(brick);
        }
        EngineHost.RunFrame(0.02f);
        var mover = (DirectBallMover)f.Ball.Mover!;
        mover.Speed = new Vector2(0, 8f);
        for (var i = 0; i < 100; i++)
            BallField.Step();
        var hp = bricks[0].tempHp + bricks[2].tempHp;
        Managers.TestGame.Reset();
        return (broken, shards, hp);
    }
}
