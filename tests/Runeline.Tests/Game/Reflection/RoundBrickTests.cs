using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Reflection;

/// <summary>The Pearl Clam's round pearl: a ball glances off the face of its outline that it meets.</summary>
public class RoundBrickTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>A ball flying straight up at <paramref name="x"/> under the brick; its velocity after the first bounce.</summary>
    static Vector2 Bounce(string brickTemplate, float x)
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        var brick = SceneObject.Instantiate(Content.Load<SceneObject>(brickTemplate)).GetComponent<ReflectionBrick>()!;
        brick.Transform.Position = new Vector3(0, 0, 0);
        brick.OwnerEnemy = enemy;
        brick.maxHp = 10000;
        enemy.bricks.Add(brick);
        EngineHost.RunFrame(0.02f);
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(x, -1f));
        ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, 10f);
        for (var i = 0; i < 100 && ball.Mover.GetCurrentSpeed().Y > 0; i++)
            BallField.Step();
        var after = ball.Mover.GetCurrentSpeed();
        Managers.TestGame.Reset();
        return after;
    }

    [Fact]
    public void A_ball_glances_off_the_pearl_s_lower_faces_but_comes_straight_back_off_a_square_core()
    {
        // Off-centre, under the pearl's lower right face: turned down and to the right.
        var pearl = Bounce("bricks/pearl", 0.08f);
        Assert.True(pearl.Y < 0, $"the pearl turned it back: {pearl}");
        Assert.True(pearl.X > 1f, $"and off to the side: {pearl}");
        // The same path under a square core's flat bottom comes straight back down.
        var core = Bounce("bricks/core", 0.08f);
        Assert.True(core.Y < 0 && MathF.Abs(core.X) < 0.01f, $"the core sent it {core}");
    }
}
