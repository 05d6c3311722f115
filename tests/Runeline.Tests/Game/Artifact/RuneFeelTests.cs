using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// What a rune adds to how the field feels: a ball enchanted by a core rune on a drawn line is sent
/// across an empty closed field, and the camera is watched.
/// </summary>
public class RuneFeelTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    static List<CameraShakeRequest> Fly(string main, Vector2 speed, float seconds)
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        EngineRandom.Seed(7);
        var camera = new SceneObject("Camera").Spawn().AddComponent<Camera>();
        var mixer = new SceneObject("Mixer").Spawn().AddComponent<CameraFxController>();
        mixer.targetCamera = camera;
        game.GeneralUiManager.cameraShaker = mixer;
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
        game.UpgradeManager.emptyUpgrade = empty;
        game.UpgradeManager.EquipSpell(new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>(main) }, new SpellArtifacts(empty));
        game.spellLineManager.UpdateSpell();
        EngineHost.RunFrame(0.02f);

        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0.3f, -4.9f);
        var line = game.spellLineManager.LeftSpell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -5), new Vector2(2, -5)));
        line.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(0.3f, -5), true);
        ball.Mover!.SetDirection(speed);
        ((DirectBallMover)ball.Mover).Speed = speed;
        var shakes = new List<CameraShakeRequest>();
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            for (var i = 0; i < 5; i++)
                BallField.Step();
            // A shake leaves the list once it is over, so each is taken as it comes.
            foreach (var request in mixer.manualShakeRequests)
                if (!shakes.Contains(request))
                    shakes.Add(request);
            EngineHost.RunFrame(0.02f);
        }
        return shakes;
    }

    [Theory]
    [InlineData("runes/main/anvil", true)] // the heavy ball jolts the view off the wall it strikes
    [InlineData("runes/main/quickening", false)]
    public void A_heavy_ball_jolts_the_view_when_it_strikes_a_wall(string main, bool jolts)
    {
        // Sideways and a little up: the ball reaches the right wall long before anything else.
        var shakes = Fly(main, new Vector2(8f, 1f), 4f);
        Assert.Equal(jolts, shakes.Count > 0);
        if (jolts)
            Assert.True(shakes[0].shakeDirection.X < 0f, "the jolt points away from the right wall");
    }
}
