/*
 * Puts visual controllers on a bare stage, runs a few frames and reads back what they wrote to a
 * material, a shader global or a scene object. Timing rests on Run from Stage, whose frame works
 * out at 0.125 s, so the expected values can be followed by hand. Two theories at the end tie the
 * property names the controllers use to the shipped shader sources, so a renamed uniform shows up
 * as a failure. Screen size, time scale and content root are engine-wide, which is why the
 * constructor resets the stage before a test.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Shader;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which the shared engine
/// state requires.
/// </summary>
[Collection("Engine")]
public class ShaderControllerTests
{
    public ShaderControllerTests() => Reset();

    /// <summary>
    /// Gives the quad a material of its own, so values written in a test land on that quad alone.
    /// </summary>
    static QuadRenderer Quad(string shader = "shaders/sprite")
    {
        var quad = Add<QuadRenderer>();
        quad.fillView = false;
        quad.material = new Material { shader = shader };
        return quad;
    }

    [Fact]
    public void A_blink_shows_its_curve_end_at_exactly_its_time_and_hides_the_frame_after()
    {
        var overlay = Quad("shaders/blink");
        var blink = overlay.SceneObject.AddComponent<BlinkEffectController>();
        blink.mainRenderer = overlay;
        // Starts hidden, so the check right after Blink proves that the call itself turns the
        // renderer on, without waiting for a frame.
        overlay.Enabled = false;
        Run();
        var request = new BlinkEffectRequest
        {
            enable = true,
            blinkColor = Color.FromHex("#FF6B5E"),
            blinkTime = 0.5f,
            strengOverBlink = Curve.Linear(0, 1, 1, 0.25f),
        };
        blink.Blink(request);
        Assert.True(overlay.Enabled);
        Assert.Equal(request.blinkColor, overlay.Material.GetColor(BlinkEffectController.COLOR_KEY));
        // Two frames are 0.25 s, half of the 0.5 s blink, and halfway from 1 to 0.25 the curve
        // gives 1 - 0.75 / 2 = 0.625.
        Run(2);
        Near(0.625f, overlay.Material.GetFloat(BlinkEffectController.ALPHA_KEY));

        // A disabled request leaves the running blink alone.
        blink.Blink(
            new BlinkEffectRequest
            {
                enable = false,
                blinkColor = Color.white,
                blinkTime = 9,
            }
        );
        // These two frames bring the blink to exactly 0.5 s, where the curve's end value is still
        // shown; the renderer goes off one frame later. Had the disabled request been taken, its 9
        // s would have left the alpha elsewhere.
        Run(2);
        Near(0.25f, overlay.Material.GetFloat(BlinkEffectController.ALPHA_KEY));
        Assert.True(overlay.Enabled);
        Run();
        Assert.False(overlay.Enabled);
    }

    /// <summary>
    /// A border with fixed limits, given as minimum in X and maximum in Y: -2 to 2 across and -1 to
    /// 1 up.
    /// </summary>
    sealed class FixedBorder : IClipBorder
    {
        public Vector2 GetHoriRange() => new(-2, 2);

        public Vector2 GetVertRange() => new(-1, 1);
    }

    [Fact]
    public void Clipping_follows_a_border_lifts_in_a_pause_and_counts_the_edge_as_outside()
    {
        var quad = Quad("shaders/clipped");
        var clip = quad.SceneObject.AddComponent<ClipByBorder>();
        clip.renderers.Add(quad);
        // With no border set, the renderer counts as inside.
        Assert.True(clip.IsRendererInBorder());

        // Resuming with no border to return to writes the wide-open range of -1000 to 1000.
        clip.SetPauseClip(true);
        clip.SetPauseClip(false);
        Assert.Equal(new Vector4(-1000, 1000, 0, 0), quad.Material.GetVector(ClipByBorder.HORIZONTAL_CLIP_RANGE_STRING));

        // The new range reaches the material within the call, so no frame is run before the
        // checks.
        clip.SetBorder(new FixedBorder());
        Assert.Equal(new Vector4(-2, 2, 0, 0), quad.Material.GetVector(ClipByBorder.HORIZONTAL_CLIP_RANGE_STRING));
        Assert.Equal(new Vector4(-1, 1, 0, 0), quad.Material.GetVector(ClipByBorder.VERTICAL_CLIP_RANGE_STRING));
        Assert.True(clip.IsRendererInBorder());
        // X = 2 lies exactly on the right limit, and a renderer there is already outside.
        quad.Transform.Position = new Vector3(2, 0, 0);
        Assert.False(clip.IsRendererInBorder());

        clip.SetPauseClip(true);
        Assert.Equal(new Vector4(-1000, 1000, 0, 0), quad.Material.GetVector(ClipByBorder.VERTICAL_CLIP_RANGE_STRING));
        // The border is remembered through the pause, so lifting it brings back -1 to 1 without
        // another SetBorder.
        clip.SetPauseClip(false);
        Assert.Equal(new Vector4(-1, 1, 0, 0), quad.Material.GetVector(ClipByBorder.VERTICAL_CLIP_RANGE_STRING));
    }

    [Fact]
    public void A_clip_by_bounds_reaches_as_far_as_the_unset_sides_allow()
    {
        var quad = Quad("shaders/clipped");
        var clip = quad.SceneObject.AddComponent<RenderClipByBound>();
        clip.targetRenderer = quad;
        clip.leftBound = Spawn("Left").Transform;
        clip.leftBound.Position = new Vector3(-3, 0, 0);
        // The bounds are read and written during a frame. Only the left one is set, so the other
        // three sides keep their limits of -1000 or 1000.
        Run();
        Assert.Equal(new Vector4(-3, 1000, 0, 0), quad.Material.GetVector(RenderClipByBound.H_BOUND_STRING));
        Assert.Equal(new Vector4(-1000, 1000, 0, 0), quad.Material.GetVector(RenderClipByBound.V_BOUND_STRING));
    }

    [Fact]
    public void A_border_line_fills_in_fades_out_and_blends_its_override_from_where_it_stands()
    {
        // The material sets no colour, so the hue checked below has to come from the shader loaded
        // from the shipped folder.
        Engine.Content.Root = ContentFolder;
        var line = Add<LineRenderer>();
        line.material = new Material { shader = "shaders/fieldline" };
        var field = line.SceneObject.AddComponent<FieldLineController>();
        field.mainRenderer = line;
        field.fillTime = 0.5f;
        field.fadeOutTime = 0.5f;
        Run();
        var filled = 0;
        field.StartFill(() => filled++);
        Assert.Equal(0, line.Material.GetFloat(FieldLineController.FILL_KEY));
        Run(2);
        Near(0.5f, line.Material.GetFloat(FieldLineController.FILL_KEY));
        // Six frames make 0.75 s, past the 0.5 s fill time: the value must stop at 1 and the
        // callback must have run once.
        Run(4);
        Assert.Equal(1, line.Material.GetFloat(FieldLineController.FILL_KEY));
        Assert.Equal(1, filled);
        // The fade changed only the alpha: the hue is the shader's own gilt.
        Near(Color.FromHex("#E3B964"), line.Material.GetColor(FieldLineController.COLOR_KEY), 2e-3f);

        field.SetOverrideColor(Color.FromHex("#FF4FA3"));
        field.FadeToOverride(1, 0.5f);
        Run(2);
        var midway = field.GetOverrideValue();
        Assert.InRange(midway, 0.2f, 0.6f);
        // The way back starts from the value reached so far. Starting over from 1 would read about
        // 0.75 after one frame, above midway, and fail.
        field.FadeToOverride(0, 0.5f);
        Run();
        Assert.True(field.GetOverrideValue() < midway);
        Run(5);
        Assert.Equal(0, field.GetOverrideValue());

        field.StartFadeOut();
        Run(2);
        Assert.InRange(line.Material.GetColor(FieldLineController.COLOR_KEY).a, 0.4f, 0.9f);
        field.FadeOutImmed();
        // Six frames outlast the whole 0.5 s fade, so a fade still running after FadeOutImmed
        // would have had time to write its alpha back.
        Run(6);
        Assert.Equal(0, line.Material.GetColor(FieldLineController.COLOR_KEY).a);
        Assert.Equal(0, line.Material.GetFloat(FieldLineController.FILL_KEY));
    }

    [Fact]
    public void A_weak_range_hint_is_dimmer_and_fades_sooner_but_lives_its_full_time()
    {
        var quad = Quad("shaders/rangehint");
        // Set before the controller is added, as the weak colour is this one with all four
        // channels halved, alpha included.
        quad.Material.SetColor(RangeHintController.BASE_COLOR_NAME, new Color(0.4f, 0.8f, 1, 0.8f));
        var hint = quad.SceneObject.AddComponent<CircleRangeHintController>();
        hint.mainRenderer = quad;
        hint.fadeOutTime = 1;
        hint.SetWeak(true);
        Near(new Color(0.2f, 0.4f, 0.5f, 0.4f), quad.Material.GetColor(RangeHintController.BASE_COLOR_NAME));
        hint.SetCenterAndSpeed(new Vector2(1, 2), Vector2.One);
        Assert.Equal(new Vector3(1, 2, -4), hint.Transform.Position);

        hint.StartFadeOut(true);
        // After 0.25 s the colour has halved again and after 0.5 s its alpha is 0, so a weak hint
        // fades in half of fadeOutTime.
        Run(2);
        Near(new Color(0.1f, 0.2f, 0.25f, 0.2f), quad.Material.GetColor(RangeHintController.BASE_COLOR_NAME));
        Run(2);
        Assert.Equal(0, quad.Material.GetColor(RangeHintController.BASE_COLOR_NAME).a);
        // Eleven frames after the fade began, at 1.375 s, the invisible hint still exists; by
        // 1.625 s it is gone. Code that waits for its removal must not take zero alpha as the
        // sign.
        Run(7);
        Assert.True(hint.SceneObject.Exists());
        Run(2);
        Assert.False(hint.SceneObject.Exists());
    }

    [Fact]
    public void Hint_states_switch_between_the_two_glows()
    {
        var controller = Add<HintBlinkShaderController>();
        controller.hintParticle = Add<ParticleSystem>("Hint", controller.Transform);
        controller.selectParticle = Add<ParticleSystem>("Select", controller.Transform);
        Run();
        Assert.False(controller.hintParticle.IsPlaying);

        controller.SetHintState(HintState.Hint);
        Assert.True(controller.hintParticle.IsPlaying);
        // Stopped by hand as a probe: setting the state it already has must not start the
        // particles again.
        controller.hintParticle.Stop();
        controller.SetHintState(HintState.Hint);
        Assert.False(controller.hintParticle.IsPlaying);
        Assert.False(controller.selectParticle.SceneObject.ActiveSelf);
        controller.SetHintState(HintState.Select);
        // Leaving a state deactivates the glow's whole object, which goes further than stopping
        // its particles.
        Assert.False(controller.hintParticle.SceneObject.ActiveSelf);
        Assert.True(controller.selectParticle.IsPlaying);
        controller.SetHintState(HintState.None);
        Assert.False(controller.selectParticle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Clocks_countdowns_and_window_facts_reach_the_shaders()
    {
        var quad = Quad("shaders/rangehint");
        var clock = quad.SceneObject.AddComponent<UnscaledTimeSetter>();
        clock.targetRenderer = quad;
        var ring = Quad("shaders/countdown");
        var countdown = ring.SceneObject.AddComponent<CountdownImage>();
        countdown.mainRenderer = ring;
        var scene = Add<SceneShaderController>();
        Screen.SetSize(720, 1280);
        // With scaled time frozen, four frames still add 4 × 0.125 = 0.5 s, which proves the clock
        // runs on unscaled time.
        Time.timeScale = 0;
        Run(4);
        Assert.Equal(0.5f, quad.Material.GetFloat(UnscaledTimeSetter.UNSCALED_TIME_KEY));
        Assert.Equal(new Vector4(720, 1280, 0, 0), ShaderGlobals.GetVector(SceneShaderController.WINDOW_SIZE_KEY));
        countdown.SetCountRate(0.3f);
        Assert.Equal(0.3f, ring.Material.GetFloat(CountdownImage.COUNTDOWN_RATE_STRING));
        scene.SetBackgroundBaseColor(Color.FromHex("#161B36"));
        Assert.Equal((Vector4)Color.FromHex("#161B36"), ShaderGlobals.GetVector(SceneShaderController.BACKGROUND_COLOR_KEY));
        // The screen size is engine-wide, so it is put back for the tests that follow.
        Screen.SetSize(1080, 1920);
    }

    [Fact]
    public void A_render_texture_camera_follows_the_window_size()
    {
        var camera = Add<Camera>();
        var first = camera.SceneObject.AddComponent<FirstRenderTextureCamera>();
        // The texture is half the window with the remainder dropped, so an odd width of 1081 gives
        // 540.
        Screen.SetSize(1081, 1920);
        Run();
        Assert.Same(first.renderTexture, camera.targetTexture);
        Assert.Equal((540, 960), (first.renderTexture!.Width, first.renderTexture.Height));
        Screen.SetSize(800, 600);
        Run();
        Assert.Equal((400, 300), (first.renderTexture.Width, first.renderTexture.Height));
        // A window shrunk to a pixel still leaves a texture that can be drawn into.
        Screen.SetSize(1, 1);
        // Half of one pixel rounds down to 0, so the size has to be held at 1 or more.
        Run();
        Assert.Equal((1, 1), (first.renderTexture.Width, first.renderTexture.Height));
        Screen.SetSize(1080, 1920);
    }

    /// <summary>Each material property these controllers write, with the shader of ours that draws it.</summary>
    public static TheoryData<string, string> PropertiesSet =>
        new()
        {
            { "shaders/blink", BlinkEffectController.COLOR_KEY },
            { "shaders/blink", BlinkEffectController.ALPHA_KEY },
            { "shaders/clipped", ClipByBorder.HORIZONTAL_CLIP_RANGE_STRING },
            { "shaders/clipped", ClipByBorder.VERTICAL_CLIP_RANGE_STRING },
            { "shaders/countdown", CountdownImage.COUNTDOWN_RATE_STRING },
            { "shaders/fieldline", FieldLineController.COLOR_KEY },
            { "shaders/fieldline", FieldLineController.OVERRIDE_COLOR_KEY },
            { "shaders/fieldline", FieldLineController.FILL_KEY },
            { "shaders/rangehint", RangeHintController.BASE_COLOR_NAME },
            { "shaders/valuebar", ValueBar.REAL_VALUE_SHADER_STRING },
            { "shaders/valuebar", ValueBar.DISPLAY_VALUE_SHADER_STRING },
            { "shaders/valuebar", ValueBar.WILL_VALUE_SHADER_STRING },
            { "shaders/valuebar", ValueBar.SHOW_VALUE_SHADER_STRING },
            { "shaders/charge", RendererFloatSetter.DESTROYED_KEY },
            { "shaders/charge", "_Fill" },
            { "shaders/vine", VineTrail.OFFSET_KEY },
        };

    /// <summary>
    /// Checks both ends of a name: the shader asset must declare it and the fragment source must
    /// hold a uniform of that name. The closing word boundary keeps a longer name, such as one that
    /// merely begins with _Fill, from passing for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PropertiesSet))]
    public void Every_property_a_controller_sets_is_declared_and_read_by_our_shader(string address, string property)
    {
        Engine.Content.Root = ContentFolder;
        var shader = Engine.Content.Load<Engine.Shader>(address);
        Assert.True(shader.Declares(ShaderProperty.Id(property)), $"{address} does not declare {property}");
        var source = File.ReadAllText(Path.Combine(ContentFolder, shader.fragment));
        Assert.Contains("uniform", source);
        Assert.Matches(@"uniform \w+ " + property + @"\b", source);
    }

    [Theory]
    [InlineData("shaders/flow", BrickFlowCenterAssigner.FLOW_CENTER_STRING)]
    [InlineData("shaders/flow", SceneShaderController.WINDOW_SIZE_KEY)]
    [InlineData("shaders/frost", SceneShaderController.WINDOW_SIZE_KEY)]
    [InlineData("shaders/frost", SceneShaderController.BACKGROUND_TEX_KEY)]
    [InlineData("shaders/frost", SceneShaderController.BACKGROUND_COLOR_KEY)]
    [InlineData("shaders/rangehint", UnscaledTimeSetter.UNSCALED_TIME_KEY)]
    public void Every_global_a_controller_publishes_is_read_by_a_shader_of_ours(string address, string global)
    {
        // Globals are not set through a material, so the source text alone is searched, with no
        // check that the shader asset declares them.
        var source = File.ReadAllText(Path.Combine(ContentFolder, address + ".frag"));
        Assert.Matches(@"uniform \w+ " + global + @"\b", source);
    }

    /// <summary>
    /// Shared with DrawnChoiceTests. If no content folder is found above the test folder, the
    /// search throws while the type is initialised, and the tests that need it fail.
    /// </summary>
    internal static readonly string ContentFolder = ShippedGame.ContentFolder;
}
