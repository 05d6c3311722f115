using Engine;
using Runeline.Tests.Shader;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Shipped magics that change the field the player plays on rather than the balls: the exit's rule under
/// a wall that closes the exit, and the afflictions that enemies lay on the player.
/// </summary>
public class FieldMagicTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Fact]
    public void Bulwark_fades_the_exit_rule_while_its_wall_stands_and_brings_it_back_after()
    {
        var f = MagicField.Shipped();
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

        f.CastShipped("effects/runes/magic/bulwark");
        MagicField.Frames(9);
        Assert.Single(f.game.LineManager.magicLines);
        Assert.Equal(0f, renderer.colorGradient.Evaluate(0.5f).a, 2);

        for (var i = 0; i < 5000 && f.magic.CurrentCastingMagic != null; i++)
            MagicField.Frames(1);
        MagicField.Frames(10);
        Assert.Equal(0.5f, renderer.colorGradient.Evaluate(0.5f).a, 2);
    }

    static bool Afflicted(GameManager game, string uniqueString)
    {
        foreach (var effect in game.globalEffectManager.playerEffectList)
            if (effect.Exists() && effect.uniqueString == uniqueString)
                return true;
        return false;
    }

    [Fact]
    public void Clear_sky_washes_away_the_afflictions_on_the_player_and_keeps_washing_while_it_lasts()
    {
        var f = MagicField.Shipped();
        var game = f.game;
        // A stunned player casts nothing, so only the venom waits for the cast.
        MagicField.Lay("effects/enemy/briar-venom");
        MagicField.Frames(2);
        Assert.True(Afflicted(game, "briar-venom"));

        f.CastShipped("effects/runes/magic/clear-sky");
        MagicField.Frames(1);
        Assert.False(Afflicted(game, "briar-venom"));
        Assert.True(Afflicted(game, "clear-sky"), "the ward shows while the sky is clear");
        // On every ball and in the player's effect row, which lists the effects that carry an icon.
        var ward = game.globalEffectManager.playerEffectList.Single(e => e.Exists() && e.uniqueString == "clear-sky");
        Assert.IsType<BallGlobalEffect>(ward);
        Assert.NotNull(ward.EffectIcon);

        // A venom and a stun laid while the sky is clear are gone again by the time the magic has burnt
        // 10 more energy, at 8 a second.
        MagicField.Lay("effects/enemy/briar-venom");
        MagicField.Lay("effects/enemy/hourglass-stun");
        MagicField.Frames(2);
        Assert.True(Afflicted(game, "briar-venom") && Afflicted(game, "hourglass-stun"));
        var frames = 0;
        while (frames < 200 && (Afflicted(game, "briar-venom") || Afflicted(game, "hourglass-stun")))
        {
            MagicField.Frames(1);
            frames++;
        }
        // Washed off, not run out: the stun alone would hold for 1.5 s and the venom for 4.
        Assert.True(frames * 0.02f < 1.4f, $"they held {frames * 0.02f} s");

        // Once the energy is spent the ward goes, and a new venom stays.
        for (var i = 0; i < 5000 && f.magic.CurrentCastingMagic != null; i++)
            MagicField.Frames(1);
        MagicField.Frames(2);
        Assert.False(Afflicted(game, "clear-sky"));
        MagicField.Lay("effects/enemy/briar-venom");
        MagicField.Frames(80);
        Assert.True(Afflicted(game, "briar-venom"));
    }
}
