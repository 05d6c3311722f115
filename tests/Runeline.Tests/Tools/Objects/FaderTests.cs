/*
 * Checks the components that fade alpha over time, on sprites, renderers and captions, alone or
 * grouped under a FadersController. FadeTo sets a target and an optional callback, and the frames
 * that follow move the alpha from its present value to the target. RichTextFader adds a switch of
 * words, which fades out, changes text and colour while invisible, then fades in. A frame is an
 * eighth of a second, so the one-second fade set up here takes eight frames.
 */
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class FaderTests
{
    readonly SpriteRenderer sprite;
    readonly SpriteRendererFader fader;

    public FaderTests()
    {
        Reset();
        sprite = Add<SpriteRenderer>("Glow");
        // Tests start from an invisible sprite, and the closing Run gives the fader a frame to
        // start before it is used.
        sprite.color = Color.white.WithAlpha(0);
        fader = sprite.SceneObject.AddComponent<SpriteRendererFader>();
        fader.mainSpriteRenderer = sprite;
        fader.fadeTime = 1;
        Run();
    }

    [Fact]
    public void Fading_to_the_alpha_already_shown_calls_back_at_once_and_does_not_animate()
    {
        var calls = 0;
        fader.FadeTo(0, () => calls++);
        // The callback runs inside FadeTo itself, so a caller must be ready for it before the call
        // returns.
        Assert.Equal(1, calls);
        Assert.True(fader.Arrived);
        Run(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_fade_follows_its_clock_and_stands_still_in_a_pause_only_on_the_scaled_one()
    {
        fader.FadeTo(1);
        Run(2);
        Near(0.25f, sprite.color.a);

        Time.timeScale = 0;
        Run(2);
        Near(0.25f, sprite.color.a);

        fader.useTimeScale = false;
        // Going to 0 and back to 1 starts a new fade from the present 0.25. The clock is still
        // stopped, so any progress must come from unscaled time: half of the remaining 0.75 gives
        // 0.625.
        fader.FadeTo(0);
        fader.FadeTo(1);
        Run(4);
        Near(0.25f + 0.75f * 0.5f, sprite.color.a);
    }

    [Fact]
    public void A_fade_whose_curve_overshoots_stops_at_its_target_alpha()
    {
        // Halfway through, the curve reads 1.5, which would put the alpha at 1.5 * 0.8 = 1.2; it
        // is held at the target of 0.8.
        fader.fadeCurve = new Curve(new CurveKey(0, 0), new CurveKey(0.5f, 1.5f), new CurveKey(1, 1));
        fader.FadeTo(0.8f);
        Run(4);
        Near(0.8f, sprite.color.a);
    }

    [Fact]
    public void A_new_fade_drops_the_callback_of_the_one_it_interrupts()
    {
        var first = 0;
        var second = 0;
        fader.FadeTo(1, () => first++);
        Run(3);
        fader.FadeTo(0, () => second++);
        // Twelve frames are more than the second fade needs, so the first callback would have
        // shown up by now if it were still held.
        Run(12);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal(0, sprite.color.a);
    }

    [Fact]
    public void With_disable_on_fadeout_the_object_is_off_exactly_while_faded_out()
    {
        fader.disableOnFadeout = true;
        sprite.color.a = 1;
        fader.FadeTo(0);
        // The object stays active through seven frames, while some alpha is left, and goes off on
        // the eighth, when it reaches 0.
        Run(7);
        Assert.True(sprite.SceneObject.ActiveSelf);
        Run();
        Assert.False(sprite.SceneObject.ActiveSelf);

        fader.FadeTo(1);
        // FadeTo has to switch the object on at once, since an inactive object gets no updates to
        // fade it in.
        Assert.True(sprite.SceneObject.ActiveSelf);
        Run(4);
        Near(0.5f, sprite.color.a);
    }

    [Fact]
    public void A_controller_fades_all_its_faders_and_without_any_reads_zero()
    {
        var controller = Add<FadersController>();
        controller.fadeTime = 0.5f;
        // An empty controller reads 0 and accepts SetAlpha without effect.
        Assert.Equal(0, controller.GetAlpha());
        controller.SetAlpha(1);

        controller.faders.Add(fader);
        var other = Add<SpriteRenderer>();
        var otherFader = other.SceneObject.AddComponent<SpriteRendererFader>();
        otherFader.mainSpriteRenderer = other;
        controller.faders.Add(otherFader);
        controller.SetAlpha(0);
        controller.FadeTo(1);
        Run(2);
        // Two frames are half of the controller's 0.5 seconds. The fader's own fadeTime of 1 would
        // give only 0.25, so the controller's time takes precedence.
        Near(0.5f, sprite.color.a);
        Near(0.5f, other.color.a);
    }

    [Fact]
    public void A_renderer_fader_writes_both_properties_and_moves_its_follower()
    {
        var quad = Add<QuadRenderer>();
        var renderer = quad.SceneObject.AddComponent<RendererFader>();
        renderer.mainRenderer = quad;
        renderer.alphaString = "_Alpha";
        renderer.alphaString2 = "_Glow";
        var follower = quad.SceneObject.AddComponent<RendererFaderFollower>();
        follower.posTransform = quad.Transform;
        follower.scaleTransform = quad.Transform;
        follower.endPos = new System.Numerics.Vector3(0, 2, 0);
        // The follower blends the reciprocals and then inverts: at alpha 0.5, halfway between 2
        // and 1 is 1.5, so the scale is 1 / 1.5. Blending the scales 0.5 and 1 directly would give
        // 0.75.
        follower.startScaleReciprocal = 2;
        follower.endScaleReciprocal = 1;
        renderer.follower = follower;
        renderer.SetAlpha(0.5f);
        Assert.Equal(0.5f, quad.Material.GetFloat("_Alpha"));
        Assert.Equal(0.5f, quad.Material.GetFloat("_Glow"));
        Near(new System.Numerics.Vector3(0, 1, 0), quad.Transform.LocalPosition);
        Near(1 / 1.5f, quad.Transform.LocalScale.X);
    }

    [Fact]
    public void Switching_words_fades_out_takes_the_waiting_colour_then_fades_in()
    {
        var fader = Add<RichTextFader>("Caption", rect: true);
        var text = fader.SceneObject.AddComponent<Text>();
        fader.uiTexts.Add(text);
        fader.fadeTime = 0.25f;
        text.SetText("Ember");
        text.color = Color.white;
        Run();

        fader.SetNextColor(Color.FromHex("#FF6B5E"));
        // While the words are visible, a new colour waits, so the old words never show in it.
        Assert.Equal(Color.white, text.color);
        fader.SwitchTextByFade("Tide");
        Run();
        Assert.Equal("Ember", text.text);
        Run();
        Assert.Equal("Tide", text.text);
        // On the second frame the words are fully faded out, and text and colour change together
        // at alpha 0. Two more frames fade them in.
        Assert.Equal(Color.FromHex("#FF6B5E").WithAlpha(0), text.color);
        Run(2);
        Assert.Equal(1, text.color.a);

        // Invisible words switch at once and fade in; a waiting colour keeps waiting.
        fader.SetAlpha(0);
        fader.SetNextColor(Color.white);
        // With nothing visible, the colour is taken at once, keeping alpha 0.
        Assert.Equal(Color.white.WithAlpha(0), text.color);
        fader.SetAlpha(1);
        fader.SetNextColor(Color.FromHex("#5EB8FF"));
        fader.SetAlpha(0);
        fader.SwitchTextByFade("Grove");
        Assert.Equal("Grove", text.text);
        // The fade-in must finish in white, because the blue was requested while the words were
        // visible and was still waiting when they switched.
        Run(3);
        Assert.Equal(Color.white, text.color);
        Assert.True(fader.hasNextColor);
    }

    [Fact]
    public void A_caption_on_the_field_and_in_the_interface_switches_words_and_colour_together_in_the_language_face()
    {
        var language = Spawn("Language").AddComponent<LanguageManager>();
        language.languageList =
        [
            new LanguageManager.LanguagePair
            {
                language = "zh",
                readFromStreaming = false,
                titleFont = "fonts/wenkai",
            },
        ];
        // Called by hand once the list is filled, so the manager starts with the language defined
        // above.
        language.OnManagerAwake();
        var fader = Add<RichTextFader>("Arrival", rect: true);
        var field = fader.SceneObject.AddComponent<FieldText>();
        var ui = fader.SceneObject.AddComponent<Text>();
        fader.worldTexts.Add(field);
        fader.uiTexts.Add(ui);
        // Selects the language's titleFont for both kinds of text; the frame below lets the fader
        // apply it.
        fader.fontType = FontType.Title;
        field.color = ui.color = Color.white.WithAlpha(0);
        Run();
        Assert.Same(Fonts.Chinese, field.font);
        Assert.Same(Fonts.Chinese, ui.Font);

        fader.SetNextColor(Color.FromHex("#FF6B5E"));
        // The caption is at alpha 0, so words and colour change within this call and no frame is
        // needed before the checks.
        fader.SwitchTextByFade("Tide");
        Assert.Equal("Tide", field.text);
        Assert.Equal("Tide", ui.text);
        Assert.Equal(Color.FromHex("#FF6B5E").WithAlpha(0), field.color);
        Assert.Equal(Color.FromHex("#FF6B5E").WithAlpha(0), ui.color);

        // A change of language reaches the caption too.
        language.languageList[0].titleFont = "fonts/garamond";
        // Both texts get the new font during this call, again without a frame in between.
        language.UpdateLanguage();
        Assert.Same(Fonts.Title, field.font);
        Assert.Same(Fonts.Title, ui.Font);
    }
}
