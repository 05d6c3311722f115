using Engine;
using Runeline.Tests.Shader;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// The exit's rule on the field, as the shipped magics change it: a wall over the exit closes it, so its
/// rule fades while the wall stands and comes back when the wall goes.
/// </summary>
public class ExitLineMagicTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Fact]
    public void Bulwark_fades_the_exit_rule_while_its_wall_stands_and_brings_it_back_after()
    {
        var f = new MagicField();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        // The exit rule as the main scene builds it.
        var rule = new SceneObject("Exit line");
        var renderer = rule.AddComponent<LineRenderer>();
        renderer.colorGradient.SetKeys(Color.white, Color.white);
        var setter = rule.AddComponent<LineRendererColorSetter>();
        setter.targetRenderer = renderer;
        var fader = rule.AddComponent<ColorFader>();
        fader.colorSetter = setter;
        rule.Spawn();
        var stage = f.game.SceneStageManager;
        stage.exitLineFader = fader;
        stage.exitLineFadeIn = new ColorFadeData { color = new Color(1, 1, 1, 0.5f), fadeTime = 0.1f };
        stage.exitLineFadeOut = new ColorFadeData { color = new Color(1, 1, 1, 0f), fadeTime = 0.1f };
        stage.FillBorder(null);
        MagicField.Frames(10);
        Assert.Equal(0.5f, renderer.colorGradient.Evaluate(0.5f).a, 2);

        f.magic.CurrentMagic = Content.Load<SceneObject>("effects/runes/magic/bulwark").GetComponent<Magic>();
        f.magic.GainEnergy(1000f, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        var cast = f.magic.CurrentCastingMagic!;
        for (var i = 0; i < 200 && !cast.ShowOver; i++)
            MagicField.Frames(1);
        MagicField.Frames(10);
        Assert.Single(f.game.LineManager.magicLines);
        Assert.Equal(0f, renderer.colorGradient.Evaluate(0.5f).a, 2);

        for (var i = 0; i < 5000 && f.magic.CurrentCastingMagic != null; i++)
            MagicField.Frames(1);
        MagicField.Frames(10);
        Assert.Equal(0.5f, renderer.colorGradient.Evaluate(0.5f).a, 2);
    }
}
