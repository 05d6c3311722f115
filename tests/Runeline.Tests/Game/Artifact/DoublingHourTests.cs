using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// The shipped Doubling Hour in seeded battles: the longer the spell has been on the ball, the harder its
/// bounce on a brick strikes, doubling every three seconds up to sixteen.
/// </summary>
public class DoublingHourTests : RunePlayTests
{
    public DoublingHourTests()
    {
        Enter<EdgeEnemy>();
    }

    [Theory]
    [InlineData(0f, new[] { 2f })]
    [InlineData(4.5f, new[] { 4f, 8f })]
    [InlineData(7.5f, new[] { 8f, 16f })]
    [InlineData(12f, new[] { 16f })]
    public void A_bounce_strikes_for_two_doubled_for_every_three_seconds_the_spell_has_held(float held, float[] strikes)
    {
        foreach (var seed in new[] { 1, 2, 3, 4 })
        {
            EngineRandom.Seed(seed);
            var brick = Brick(500, 0, 4);
            EngineHost.RunFrame(0.02f);
            var ball = Ball(new Vector2(0, 0), Vector2.Zero);
            Spell(ball, 30, "effects/runes/doubling-hour");
            Play(held);
            ball.Mover!.SetDirection(Vector2.UnitY);
            ((DirectBallMover)ball.Mover).Speed = new Vector2(0, 8);
            Play(0.8f);

            Assert.True(strikes.Contains(brick.MaxHp - brick.tempHp), $"{brick.MaxHp - brick.tempHp} at {ball.Position} {ball.ballEffects.Count}");
            SceneObject.Destroy(brick.SceneObject);
            SceneObject.Destroy(ball.SceneObject);
        }
    }
}
