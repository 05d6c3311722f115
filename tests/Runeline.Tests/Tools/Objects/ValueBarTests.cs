/*
 * Checks how a value bar turns its numbers into shader fractions. The constructor builds a bar
 * with a maximum of 100 whose trail moves by 1 per second, or 0.125 per frame. The tests set
 * values on the bar and read back three fractions from the material: the real value, the trail
 * behind it and the reserved level. Full is the common starting point, since drops need a filled
 * bar with a settled trail.
 */
using Engine;
using Runeline.Tools.Objects;
using Runeline.Tools.Transitors;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class ValueBarTests
{
    readonly ValueBar bar;
    readonly QuadRenderer quad;

    public ValueBarTests()
    {
        Reset();
        quad = Add<QuadRenderer>("Bar");
        quad.material = new Material { shader = "shaders/valuebar" };
        bar = quad.SceneObject.AddComponent<ValueBar>();
        bar.valueBarRenderer = quad;
        bar.maxValue = 100;
        // As a fraction of the bar: drops above a tenth hold the trail back, smaller ones do not.
        bar.tempValueThreadhold = 0.1f;
        bar.changeValueDelay = 0.5f;
        bar.continueChangeInterval = 0;
        var changer = quad.SceneObject.AddComponent<DirectValueChanger>();
        changer.changeSpeed = 1;
        bar.valueChanger = changer;
        // One frame lets the bar start before a test sets values on it.
        Run();
    }

    float Real => quad.Material.GetFloat(ValueBar.REAL_VALUE_SHADER_STRING);
    float Trail => quad.Material.GetFloat(ValueBar.DISPLAY_VALUE_SHADER_STRING);
    float Will => quad.Material.GetFloat(ValueBar.WILL_VALUE_SHADER_STRING);

    /// <summary>
    /// Immediate gains make the trail jump to full along with the value. The flag is switched off
    /// again so that the test begins with ordinary gains.
    /// </summary>
    void Full()
    {
        bar.immedGain = true;
        bar.SetCurrentValue(100);
        bar.immedGain = false;
        Run();
    }

    [Fact]
    public void A_big_drop_shows_at_once_and_the_trail_follows_after_its_hold()
    {
        Full();
        bar.SetCurrentValue(40);
        Near(0.4f, Real);
        Near(1, Trail);
        // Four frames are exactly the hold of 0.5 seconds, so the trail has not moved yet and
        // takes its first step in the fifth.
        Run(4);
        Near(1, Trail);
        Run();
        Near(1 - Frame, Trail);
        // The remaining 0.475 needs four steps of 0.125; the fifth shows that the trail stops at
        // the value and does not run past it.
        Run(5);
        Near(0.4f, Trail);

        // A small drop starts trailing in the next frame.
        bar.SetCurrentValue(35);
        Run();
        // A drop of 0.05 is under the threshold, so there is no hold, and one step is enough to
        // cover it.
        Near(0.35f, Trail);
    }

    [Fact]
    public void A_gain_shows_at_once_only_with_immediate_gains()
    {
        Full();
        bar.SetCurrentValue(40);
        // Hold and travel take about nine frames, so after twelve the trail rests at 0.4.
        Run(12);
        bar.immedGain = true;
        bar.SetCurrentValue(70);
        Near(0.7f, Trail);

        bar.immedGain = false;
        bar.SetCurrentValue(40);
        Run(12);
        bar.SetCurrentValue(70);
        // Skips the hold for this gain, but the trail still travels: a single frame brings one
        // step, not the whole way.
        bar.ImmedChangeValue();
        Run();
        Near(0.4f + Frame, Trail);
    }

    [Fact]
    public void The_reserved_band_runs_from_what_remains_to_the_real_value_and_an_addition_raises_the_real_value()
    {
        Full();
        bar.SetCurrentValue(50);
        bar.SetReversedValue(30);
        // The number passed in is what would be left, 30 of 100, not the amount taken away.
        Near(0.3f, Will);
        Near(0.5f, Real);
        Assert.True(Will < Real);

        bar.SetAdditionValue(10);
        // The addition counts on top of the current value: (50 + 10) / 100.
        Near(0.6f, Real);
        var version = quad.Material.Version;
        bar.SetAdditionValue(10);
        // Setting the same addition again must not touch the material, which would raise its
        // version.
        Assert.Equal(version, quad.Material.Version);

        bar.ClearBar();
        Assert.Equal(0, Will);
        Assert.Equal(0, Real);
        // Clearing empties the values but leaves the shown length of the bar at full.
        Assert.Equal(1, quad.Material.GetFloat(ValueBar.SHOW_VALUE_SHADER_STRING));
    }

    [Fact]
    public void A_bar_of_dynamic_length_grows_with_its_maximum_and_keeps_its_scale()
    {
        bar.dynamicLength = true;
        bar.MaxValue = 150;
        // Length is measured against the 100 set at the start: 150 / 100.
        Near(1.5f, quad.Material.GetFloat(ValueBar.SHOW_VALUE_SHADER_STRING));
        bar.SetCurrentValue(50);
        // Still 50 / 100, not 50 / 150, so a given value keeps its length on screen when the
        // maximum grows.
        Near(0.5f, Real);
    }

    [Fact]
    public void A_maximum_of_zero_gives_empty_fractions()
    {
        // Dividing by this maximum would give infinity, so the fractions must come out as 0.
        bar.MaxValue = 0;
        bar.SetCurrentValue(30);
        bar.SetReversedValue(10);
        Assert.Equal(0, Real);
        Assert.Equal(0, Will);
    }

    [Fact]
    public void The_shipped_bar_template_writes_its_values_into_a_material_that_keeps_reservations()
    {
        // The component types are registered and the content root is set before the template is
        // loaded.
        ContentTypes.Register(typeof(ValueBar).Assembly);
        Engine.Content.Root = Runeline.Tests.Shader.ShaderControllerTests.ContentFolder;
        var template = Engine.Content.Load<SceneObject>("ui/value-bar");
        var shipped = SceneObject.Instantiate(template).GetComponent<ValueBar>()!;
        shipped.SetCurrentValue(60);
        shipped.SetReversedValue(45);
        var material = shipped.valueBarRenderer!.Material;
        // Fractions of 0.6 and 0.45 show that the template brings a maximum of 100, as the test
        // sets none.
        Near(0.6f, material.GetFloat(ValueBar.REAL_VALUE_SHADER_STRING));
        Near(0.45f, material.GetFloat(ValueBar.WILL_VALUE_SHADER_STRING));
        Assert.Equal(1, material.GetFloat("_UseWill"));
        Assert.Equal("shaders/valuebar", material.shader);
    }
}
