using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>Roundelay's round: one count that every ball of the player's shares while the magic works.</summary>
public class SharedCountMagicTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Fact]
    public void Roundelay_counts_the_bounces_of_all_the_balls_together_and_the_third_strikes_the_bricks_near_it()
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        // A row of small bricks over two balls that fly straight up and down, each under its own part.
        var bricks = EnchantedField.Row(EnchantedField.Foe(game), -6, 6);
        EngineHost.RunFrame(0.02f);
        var round = Content.Load<SceneObject>("effects/runes/magic/roundelay-round").GetComponent<GlobalEffect>()!.NewEffect(0f, 0f, 1);
        var balls = new List<MainReflectionBall>();
        foreach (var (x, speed) in new[] { (-1.2f, 20f), (1.2f, 27f) })
        {
            var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
            ball.Position = new Vector2(x, -4.9f);
            ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, speed);
            balls.Add(ball);
        }

        // Each turn back down off the row is a bounce with bricks near.
        var bounces = new int[balls.Count];
        var rising = new bool[balls.Count];
        for (var i = 0; i < balls.Count; i++)
            rising[i] = true;
        for (var t = 0f; t < 6f; t += 0.02f)
        {
            BallField.Step();
            EngineHost.RunFrame(0.02f);
            for (var i = 0; i < balls.Count; i++)
            {
                var up = balls[i].Mover!.GetCurrentSpeed().Y > 0;
                if (rising[i] && !up)
                    bounces[i]++;
                rising[i] = up;
            }
        }
        Assert.True(bounces[0] > 0 && bounces[1] > 0, $"the balls bounced {bounces[0]} and {bounces[1]} times");
        var total = bounces[0] + bounces[1];
        Assert.True(total >= 3, $"{total} bounces in all");
        var count = ((BallEffectGlobalEffect)round).AllBallEffect!.GetComponent<CounterBeTriggerEffect>()!;
        Assert.Equal(total % 3, count.currentCounterTimes);
        // A ring struck the bricks around the bounce it came on, beyond those the balls hit themselves.
        var rung = bricks.Count(b => b.tempHp <= 1000f - 14f && MathF.Abs(MathF.Abs(b.Transform.Position.X) - 1.2f) > 0.2f);
        Assert.True(rung > 0);
    }
}
