using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>Cinder Brand's burns, and the supporter that cashes them in: a ball bounces between the floor and a row of bricks.</summary>
public class BurnRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Fact]
    public void Quench_puts_out_every_burn_on_each_third_bounce_for_a_burst_of_damage()
    {
        var game = EnchantedField.Start("runes/main/cinder-brand", supporters: ["runes/support/quench"], perfectWindow: false);
        var bricks = EnchantedField.Row(EnchantedField.Foe(game), -3, 3);
        EngineHost.RunFrame(0.02f);
        var burn = Content.Load<SceneObject>("effects/runes/cinder-burn").GetComponent<BrickEffectHandlerBase>()!;
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0, -4.9f);
        ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, 20f);
        game.spellLineManager.LeftSpell.EnchantBall(ball, null, 0, false, true, false, false, false, null);

        int Burning() => bricks.Count(b => b.HasBrickEffect(burn));
        var bounces = 0;
        var lastY = ball.Mover!.GetCurrentSpeed().Y;
        var quenched = 0;
        for (var t = 0f; t < 8f && bounces < 6; t += 0.02f)
        {
            var burningBefore = Burning();
            var hp = bricks.Sum(b => b.tempHp);
            BallField.Step();
            EngineHost.RunFrame(0.02f);
            var y = ball.Mover.GetCurrentSpeed().Y;
            if (MathF.Sign(y) != MathF.Sign(lastY))
            {
                bounces++;
                if (bounces % 3 == 0)
                {
                    // Each brick that burned took the burst.
                    Assert.True(burningBefore > 0, $"bricks were burning before bounce {bounces}");
                    Assert.True(hp - bricks.Sum(b => b.tempHp) >= 10f * burningBefore);
                    // The sixth bounce is off the floor, far from the bricks, so it brands nothing anew:
                    // every burn is out.
                    if (bounces == 6)
                        Assert.Equal(0, Burning());
                    quenched++;
                }
            }
            lastY = y;
        }
        Assert.Equal(2, quenched);
    }
}
