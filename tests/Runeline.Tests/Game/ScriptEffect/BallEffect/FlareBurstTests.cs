/*
 * Plays the flare-burst effect from the content folder in a running field. A ball carrying a fresh
 * copy flies at the top edge with one brick close to the bounce and one far off, and the flow is
 * stepped until the near brick loses health.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class FlareBurstTests
{
    [Fact]
    public void A_flare_burst_ball_scorches_the_bricks_around_its_bounce_and_pays_a_second_for_it()
    {
        var game = TestField.Start();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var template = Content.Load<SceneObject>("effects/flare-burst").GetComponent<EventTriggerBallEffect>()!;

        var enemy = EffectBench.Foe();
        var top = TestField.Top;
        var near = Bricks.Make(enemy, 100f, new Vector2(0.45f, top - 0.3f));
        var far = Bricks.Make(enemy, 100f, new Vector2(2.5f, top - 0.3f));
        EngineHost.RunFrame(0.02f);

        var mover = TestField.Ball(new Vector2(0, top - 0.5f), new Vector2(0, 5));
        var effect = (EventTriggerBallEffect)template.New();
        mover.ball!.AddBallEffect(effect, false);
        EngineHost.RunFrame(0.02f);

        // Stops at the first damage or after 100 steps, 2 seconds of game time, so a burst that
        // never comes fails the assert below instead of hanging.
        for (var i = 0; i < 100 && near.tempHp == 100f; i++)
            MainGameUpdater.Instance.GameFlowUpdate(0.02f);

        Assert.Equal(92f, near.tempHp, 3);
        Assert.Equal(100f, far.tempHp);
        // Of 6 seconds the burst costs 1 and the short flight a little more, which leaves just
        // under 5.
        Assert.InRange(effect.remainingDuration, 4f, 5f);
        Assert.Equal(6f, template.duration);
    }
}
