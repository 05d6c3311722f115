/*
 * Checks small menu and layout widgets by building them on a bare stage and reading their public
 * fields afterwards. xUnit makes a new instance for every test, so the constructor's Reset runs
 * before each one and no scene objects carry over. Add, Spawn, Run and Near come from the static
 * Stage import; a test wires the widget's fields by hand, triggers it through a call, a property
 * or Run, then compares.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class WidgetTests
{
    public WidgetTests() => Reset();

    /// <summary>
    /// Two millimetres is dpi * 2 / 25.4, rounded to a whole pixel: 160 gives 12.6, so 13, and 440
    /// gives 34.6, so 35. A dpi of 0 yields the same 13 as 160.
    /// </summary>
    [Theory]
    [InlineData(0, 13)]
    [InlineData(160, 13)]
    [InlineData(320, 25)]
    [InlineData(440, 35)]
    public void The_drag_threshold_is_two_millimetres_of_screen(float dpi, int pixels)
    {
        Assert.Equal(pixels, AdjustDragThreshold.ThresholdFor(dpi));
    }

    /// <summary>
    /// Up to 5 the danger is the star count in the normal colour. Above that the count restarts in
    /// the high colour, so 6 shows 1 star and 10 shows 5; 11 stays at 5 because there are only five
    /// stars.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 1, true)]
    [InlineData(10, 5, true)]
    [InlineData(11, 5, true)]
    public void Danger_shows_as_stars_in_two_tiers(int danger, int shown, bool high)
    {
        var displayer = Add<DangerDisplayer>();
        for (var i = 0; i < 5; i++)
            displayer.starImages.Add(Spawn("Star" + i, rect: true).AddComponent<Image>());
        displayer.SetDanger(danger);
        var count = 0;
        foreach (var star in displayer.starImages)
        {
            if (star.SceneObject.ActiveSelf)
                count++;
            // Hidden stars are checked too: the colour is set on the whole row, not just on the
            // lit part.
            Assert.Equal(high ? displayer.highColor : displayer.normalColor, star.color);
        }
        Assert.Equal(shown, count);
    }

    [Fact]
    public void Back_goes_to_the_open_sub_menu_first_and_to_the_parent_once_it_is_closed()
    {
        var parent = Add<HeadOffBack>("Menu");
        var sub = Add<HeadOffBack>("SubMenu", parent.Transform);
        parent.subHeadOffs.Add(sub);
        var parentBacks = 0;
        var subBacks = 0;
        parent.onBackEvent.AddListener(() => parentBacks++);
        sub.onBackEvent.AddListener(() => subBacks++);

        Assert.True(parent.Back());
        Assert.Equal((0, 1), (parentBacks, subBacks));

        // Only the active state decides who gets the call; the sub-menu stays in subHeadOffs while
        // closed.
        sub.SceneObject.SetActive(false);
        Assert.True(parent.Back());
        Assert.Equal((1, 1), (parentBacks, subBacks));

        parent.SceneObject.SetActive(false);
        // A closed menu returns false, so a caller can tell that nobody handled the press.
        Assert.False(parent.Back());
    }

    [Fact]
    public void A_ring_puts_its_first_object_at_forty_five_degrees()
    {
        var ring = Add<CircleExtend>();
        for (var i = 0; i < 4; i++)
            ring.targetObjs.Add(Spawn("Point" + i, ring.Transform).Transform);
        // With four objects the step is 90 degrees, so they go counterclockwise from 45 to 135,
        // 225 and 315.
        Run();
        Near(new Vector3(1, 1, 0), ring.targetObjs[0].LocalPosition);
        Near(new Vector3(-1, 1, 0), ring.targetObjs[1].LocalPosition);
        Near(new Vector3(-1, -1, 0), ring.targetObjs[2].LocalPosition);
        Near(new Vector3(1, -1, 0), ring.targetObjs[3].LocalPosition);
    }

    [Fact]
    public void A_slider_value_is_written_through_its_format()
    {
        var shown = Add<SliderValueText>("Volume", rect: true);
        shown.text = shown.SceneObject.AddComponent<Text>();
        shown.targetSlider = Spawn("Slider", rect: true).AddComponent<Slider>();
        shown.targetSlider.Value = 0.75f;
        shown.format = "{0:0%}";
        shown.UpdateValue();
        Assert.Equal("75%", shown.text.text);
    }

    [Fact]
    public void Setting_a_toggle_animator_changes_the_toggle_without_telling_its_listeners()
    {
        var mirror = Add<ToggleAnimator>("Option", rect: true);
        mirror.toggle = mirror.SceneObject.AddComponent<Toggle>();
        var told = 0;
        mirror.toggle.onValueChanged.AddListener(_ => told++);
        // The object is switched off first, so the value has to reach the toggle even while the
        // animator is inactive.
        mirror.SceneObject.SetActive(false);
        mirror.IsOn = true;
        Assert.True(mirror.toggle.IsOn);
        Assert.Equal(0, told);
    }

    [Fact]
    public void A_check_box_shows_its_mark_exactly_when_checked()
    {
        var box = Add<CheckBox>();
        box.checkMarkObj = Spawn("Mark", box.Transform);
        box.IsCheck = false;
        Assert.False(box.checkMarkObj.ActiveSelf);
        box.IsCheck = true;
        Assert.True(box.checkMarkObj.ActiveSelf);
    }
}
