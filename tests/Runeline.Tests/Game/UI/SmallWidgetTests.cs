/*
 * Tests three small widgets built by hand in a freshly reset engine: a mirror that shows an object
 * according to a toggle, a switcher between two object lists, and a selection border that fades
 * and slides. The constructor resets the engine before each test, and Frame advances it by a
 * chosen time, so that animations can be read midway.
 */
using System.Numerics;
using Engine;
using Runeline;

namespace Runeline.Tests.Game.UI;

public class SmallWidgetTests
{
    public SmallWidgetTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    static void Frame(float dt = 0.05f) => EngineHost.RunFrame(dt);

    [Fact]
    public void A_reversed_mirror_shows_its_object_while_the_toggle_is_off_and_refreshes_when_its_parent_shows()
    {
        var root = new SceneObject("Filters", rectTransform: true);
        var toggle = new SceneObject("Toggle", rectTransform: true).AddComponent<Toggle>();
        var mark = new SceneObject("Mark");
        var mirrorObj = new SceneObject("Mirror");
        mirrorObj.Transform.SetParent(root.Transform);
        var mirror = mirrorObj.AddComponent<ObjectToggleState>();
        mirror.ownerToggle = toggle;
        mirror.targetObj = mark;
        mirror.reverseState = true;
        root.Spawn();
        Frame();
        Assert.True(mark.ActiveSelf);

        root.SetActive(false);
        // The toggle changes silently while the mirror's parent is hidden, so the mirror must read
        // the new value on being shown again.
        toggle.SetIsOnWithoutNotify(true);
        root.SetActive(true);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void The_off_list_wins_for_an_object_in_both_lists()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var switcher = new SceneObject("Switch").AddComponent<ObjectSetSwitcher>();
        switcher.onObject = [a, b];
        switcher.offObject = [b];
        // The shared object b ends up inactive here and active after Set(false), the off list
        // having the last word both ways.
        switcher.Set(true);
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        switcher.Set(false);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }

    [Fact]
    public void A_hidden_border_fades_in_on_its_target_and_then_slides_to_the_next()
    {
        var list = new SceneObject("List", rectTransform: true);
        RectTransform Entry(float y)
        {
            var o = new SceneObject("Entry", rectTransform: true);
            o.Transform.SetParent(list.Transform, false);
            var r = (RectTransform)o.Transform;
            r.AnchoredPosition = new Vector2(0, y);
            return r;
        }
        var first = Entry(100);
        var second = Entry(300);
        var borderObj = new SceneObject("Border", rectTransform: true);
        borderObj.Transform.SetParent(list.Transform, false);
        var border = borderObj.AddComponent<SelectBorder>();
        border.mainTransform = (RectTransform)borderObj.Transform;
        border.imageGroup = borderObj.AddComponent<CanvasGroup>();
        border.borderMoveDuration = 0.2f;
        list.Spawn();
        Frame();

        border.Hide();
        border.MoveTo(first);
        // Half of the 0.2 second duration: the alpha is near 0.5, while the position is already at
        // the target because a hidden border jumps there instead of sliding.
        Frame(0.1f);
        Assert.Equal(new Vector2(0, 100), border.mainTransform.AnchoredPosition);
        Assert.InRange(border.imageGroup.Alpha, 0.4f, 0.6f);
        Frame(0.2f);
        Assert.Equal(1, border.imageGroup.Alpha, 3);

        border.MoveTo(second);
        // Halfway through the slide y is 100 + (300 - 100) / 2 = 200.
        Frame(0.1f);
        Assert.Equal(200, border.mainTransform.AnchoredPosition.Y, 1);
        Frame(0.2f);
        Frame();
        Assert.Equal(300, border.mainTransform.AnchoredPosition.Y, 3);
    }
}
