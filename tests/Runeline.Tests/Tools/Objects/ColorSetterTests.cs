/*
 * Checks the components that write a colour to a material, trail or particle system through one
 * SetColor and GetColor interface. A setter may pass the colour through a shifter first, a
 * multi-setter hands it on to its members, and a ColorFader drives a setter over time. The tests
 * set a colour and read it back from the setter or from the component it writes to. Fade timings
 * count frames of an eighth of a second.
 */
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class ColorSetterTests
{
    public ColorSetterTests() => Reset();

    /// <summary>
    /// Gives a setter whose material already holds a known colour, so a test can tell what SetColor
    /// changed from what it left alone.
    /// </summary>
    static RendererMaterialColorSetter MaterialSetter(Color start)
    {
        var quad = Add<QuadRenderer>();
        quad.Material.SetColor("_Color", start);
        var setter = quad.SceneObject.AddComponent<RendererMaterialColorSetter>();
        setter.targetRenderer = quad;
        return setter;
    }

    [Fact]
    public void A_setter_that_only_takes_alpha_keeps_its_own_hue()
    {
        var setter = MaterialSetter(Color.red);
        setter.applyColor = false;
        setter.SetColor(new Color(0, 1, 0, 0.5f));
        // Red comes from the material and only the alpha of 0.5 from the colour passed in.
        Near(new Color(1, 0, 0, 0.5f), setter.GetColor());
    }

    /// <summary>
    /// The input is black with alpha 0.5 and the target is opaque white, so alpha moves too:
    /// halfway from 0.5 to 1 is 0.75. The amount is held to 0..1, so 2 acts as 1 and -1 leaves the
    /// input unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.75f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(-1f, 0f, 0.5f)]
    public void A_lerp_shifter_pulls_every_channel_toward_its_colour(float lerp, float grey, float alpha)
    {
        var setter = MaterialSetter(Color.white);
        var shifter = setter.SceneObject.AddComponent<LerpColorShiftBase>();
        shifter.toColor = Color.white;
        shifter.lerpValue = lerp;
        setter.colorShifter = shifter;
        setter.SetColor(new Color(0, 0, 0, 0.5f));
        Near(new Color(grey, grey, grey, alpha), setter.GetColor());
    }

    [Fact]
    public void Members_of_a_multi_setter_each_apply_their_own_shifter()
    {
        var plain = MaterialSetter(Color.white);
        var shifted = MaterialSetter(Color.white);
        var shifter = shifted.SceneObject.AddComponent<LerpColorShiftBase>();
        shifter.toColor = Color.white;
        // A full pull to white makes this member end up white whatever colour it is given.
        shifter.lerpValue = 1;
        shifted.colorShifter = shifter;
        var multi = Add<MultiColorSetter>();
        // With no members the multi-setter reads white, and setting a colour does nothing.
        Assert.Equal(Color.white, multi.GetColor());
        multi.SetColor(Color.black);
        multi.setters.Add(plain);
        multi.setters.Add(shifted);
        multi.SetColor(Color.black);
        Assert.Equal(Color.black, plain.GetColor());
        Assert.Equal(Color.white, shifted.GetColor());
        // The multi-setter reads back the black it was given, not the white of its shifted member.
        Assert.Equal(Color.black, multi.GetColor());
    }

    [Fact]
    public void A_trail_takes_the_colour_on_every_key_and_keeps_its_fade()
    {
        var trail = Add<TrailRenderer>();
        trail.colorGradient = new Gradient(Color.white, Color.white.WithAlpha(0));
        var setter = trail.SceneObject.AddComponent<TrailColorSetter>();
        setter.trailRenderer = trail;
        setter.SetColor(Color.blue);
        // Only the colour keys are replaced. The alpha keys keep running from 1 to 0, or the trail
        // would lose its fade-out.
        Assert.All(trail.colorGradient.colorKeys, k => Assert.Equal(Color.blue, k.color));
        Assert.Equal(0, trail.colorGradient.Evaluate(1).a);
        Assert.Equal(1, trail.colorGradient.Evaluate(0).a);
    }

    [Fact]
    public void A_particle_trail_setter_tints_only_the_trails()
    {
        var particle = Add<ParticleSystem>();
        particle.startColor = new ParticleColor(Color.green);
        // Starts in two-colour mode to show that the setter also switches the mode; a single
        // colour would not take effect otherwise.
        particle.trails.colorOverLifetime = new ParticleColor { mode = ParticleColorMode.TwoColors };
        var setter = particle.SceneObject.AddComponent<ParticalTrailColorSetter>();
        setter.targetParticle = particle;
        setter.SetColor(Color.red);
        Assert.Equal(Color.red, setter.GetColor());
        Assert.Equal(ParticleColorMode.Color, particle.trails.colorOverLifetime.mode);
        Assert.Equal(Color.green, particle.startColor.color);
    }

    [Fact]
    public void A_colour_fade_runs_in_a_straight_line_on_the_scaled_clock()
    {
        var setter = MaterialSetter(Color.blue);
        var fader = setter.SceneObject.AddComponent<ColorFader>();
        fader.colorSetter = setter;
        // The fade starts from the setter's present blue and takes eight frames, so four frames
        // give an even mix of blue and red.
        fader.FadeTo(Color.red, 1);
        Run(4);
        Near(new Color(0.5f, 0, 0.5f, 1), setter.GetColor());

        Time.timeScale = 0;
        Run(3);
        Near(new Color(0.5f, 0, 0.5f, 1), setter.GetColor());
        Time.timeScale = 1;

        // An immediate colour shows for one frame, then the fade writes its own again.
        fader.FadeToImmed(new ColorFadeData { color = Color.green, fadeTime = 0 });
        Assert.Equal(Color.green, setter.GetColor());
        Run();
        // The fade kept its progress beneath the green: five of eight frames are done, so red is
        // 5/8 = 0.625 and blue 0.375.
        Near(new Color(0.625f, 0, 0.375f, 1), setter.GetColor());

        Run(3);
        Assert.Equal(Color.red, setter.GetColor());
        // The eighth frame reaches red exactly, but the fade is only marked finished on the frame
        // after, so code waiting on IsFading sees the end one frame late.
        Assert.True(fader.IsFading);
        Run();
        Assert.False(fader.IsFading);
    }
}
