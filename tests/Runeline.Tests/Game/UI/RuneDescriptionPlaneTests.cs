/*
 * Tests the rune description panel on small hand-built scenes instead of the shipped game. Each
 * test starts a TutorialField, mostly with its own words, adds an InfoDescPlane with just the
 * parts it needs, spawns the root and then calls the plane directly. Without an animator new
 * content is expected at once; with the one from OpenAndSwitchAnimator, content for an open panel
 * waits until SwitchToNextInfo, which the tests call themselves.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Tutorial;

namespace Runeline.Tests.Game.UI;

public class RuneDescriptionPlaneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the reset runs before and after every one; the
    /// tests write to shared singletons such as SaveSystem.Instance.
    /// </summary>
    public RuneDescriptionPlaneTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    [Fact]
    public void The_same_rune_again_leaves_the_panel_until_it_is_cleared_and_a_rune_without_details_shows_its_short_words()
    {
        TutorialField.Start(null, ("rune_ember", "Ember"), ("rune_ember_desc", "Long words."), ("rune_ember_simple", "Short words."));
        // Detailed words are switched on, so the short words expected below cannot come from the
        // setting being off.
        SaveSystem.Instance.DetialRune = true;
        var root = new SceneObject("Plane", rectTransform: true);
        var plane = root.AddComponent<InfoDescPlane>();
        plane.nameText = new SceneObject("Name", rectTransform: true).AddComponent<Text>();
        plane.descText = new SceneObject("Words", rectTransform: true).AddComponent<Text>();
        plane.detialToggle = new SceneObject("Detail", rectTransform: true).AddComponent<Toggle>();
        root.Spawn();
        var rune = new ArtifactSO
        {
            artifactNameKey = "rune_ember",
            artifactDescKey = "rune_ember_desc",
            artifactSimpleKey = "rune_ember_simple",
            type = ArtifactType.Main,
        };

        plane.ShowArtifactDesc(rune);
        Assert.Equal("Short words.", plane.descText.text);
        // The toggle shows off and cannot be pressed even though the saved setting is on.
        Assert.False(plane.detialToggle.interactable);
        Assert.False(plane.detialToggle.IsOn);

        // A marker written behind the plane's back: if showing the same rune drew it again, the
        // marker would be overwritten.
        plane.descText.SetText("changed");
        plane.ShowArtifactDesc(rune);
        Assert.Equal("changed", plane.descText.text);
        // Clearing makes the plane forget which rune it shows, so the next call with the same rune
        // fills the text again.
        plane.ClearItemDesc();
        plane.ShowArtifactDesc(rune);
        Assert.Equal("Short words.", plane.descText.text);
    }

    [Fact]
    public void The_border_takes_the_rune_icons_colours_and_the_shared_border_stays_as_it_was()
    {
        TutorialField.Start(null);
        var root = new SceneObject("Plane", rectTransform: true);
        var plane = root.AddComponent<InfoDescPlane>();
        plane.iconImage = new SceneObject("Icon", rectTransform: true).AddComponent<Image>();
        plane.borderImage = new SceneObject("Border", rectTransform: true).AddComponent<Image>();
        root.Spawn();
        var icon = new Material();
        icon.SetColor(InfoDescPlane.ICON_COLOR_KEY, new Color(1, 0, 0, 1));
        icon.SetColor(InfoDescPlane.ICON_COLOR2_KEY, new Color(0, 0, 1, 1));
        var plainIcon = new Material();
        plainIcon.SetColor(InfoDescPlane.ICON_COLOR_KEY, new Color(0, 1, 0, 1));
        var border = new Material();
        border.SetColor(InfoDescPlane.ICON_COLOR_KEY, new Color(1, 1, 1, 1));

        plane.ShowInfo("Ember", "", icon, border);
        // Read from the image and not from the border passed in, since the plane has to colour a
        // different material.
        var shown = plane.borderImage.material!;
        Assert.Same(icon, plane.iconImage.material);
        Assert.Equal(new Color(1, 0, 0, 1), shown.GetColor(InfoDescPlane.ICON_COLOR_KEY));
        Assert.Equal(new Color(0, 0, 1, 1), shown.GetColor(InfoDescPlane.ICON_COLOR2_KEY));
        // Still white, though the shown border is red and blue. Colouring the passed material
        // itself would carry one rune's colours over to whatever else uses it.
        Assert.Equal(new Color(1, 1, 1, 1), border.GetColor(InfoDescPlane.ICON_COLOR_KEY));

        // An icon without a second colour gives its first to both of the border's.
        plane.ShowInfo("Moss", "", plainIcon, border);
        Assert.Equal(new Color(0, 1, 0, 1), plane.borderImage.material!.GetColor(InfoDescPlane.ICON_COLOR2_KEY));
    }

    [Fact]
    public void Switching_to_the_detailed_words_while_a_new_rune_slides_in_keeps_the_detailed_words()
    {
        TutorialField.Start(null, ("rune_ember", "Ember"), ("rune_ember_desc", "Long words."), ("rune_ember_simple", "Short words."));
        SaveSystem.Instance.DetialRune = false;
        // The rune is collected here, unlike in the first test, and the toggle is expected to be
        // usable.
        SaveSystem.Instance.CollectArtifact("rune_ember");
        var root = new SceneObject("Plane", rectTransform: true);
        var plane = root.AddComponent<InfoDescPlane>();
        plane.nameText = new SceneObject("Name", rectTransform: true).AddComponent<Text>();
        plane.descText = new SceneObject("Words", rectTransform: true).AddComponent<Text>();
        plane.detialToggle = new SceneObject("Detail", rectTransform: true).AddComponent<Toggle>();
        plane.planeAnimator = OpenAndSwitchAnimator(root);
        root.Spawn();
        var rune = new ArtifactSO
        {
            artifactNameKey = "rune_ember",
            artifactDescKey = "rune_ember_desc",
            artifactSimpleKey = "rune_ember_simple",
            type = ArtifactType.Main,
        };

        plane.ShowArtifactDesc(rune);
        Assert.True(plane.planeAnimator.GetBool(InfoDescPlane.PLANE_OPEN_KEY));
        // Without the clear, the second call would be ignored as the same rune and nothing would
        // be waiting to slide in.
        plane.ClearItemDesc();
        plane.ShowArtifactDesc(rune);
        Assert.True(plane.detialToggle.interactable);

        // The player turns the details on before the switch animation has brought the content in.
        plane.detialToggle.IsOn = true;
        Assert.True(SaveSystem.Instance.DetialRune);
        Assert.StartsWith("Long words.", plane.descText.text);
        // Stands in for the switch animation, which the bare animator does not have. The waiting
        // content was prepared while details were off, so bringing it in unchanged would put the
        // short words back.
        plane.SwitchToNextInfo();
        Assert.StartsWith("Long words.", plane.descText.text);
    }

    [Fact]
    public void Renewing_the_words_through_the_switch_keeps_the_name_and_icon_of_the_rune_shown_or_on_its_way_in()
    {
        // The name template is the bare $name, so the name text should equal the translated name,
        // such as Birch, with nothing round it.
        TutorialField.Start(
            g => g.generalResourceManager.mainBorder = new Material(),
            (ArtifactSO.NAME_TEMPLATE_KEY, "$name"),
            ("rune_a", "Ash"),
            ("rune_a_simple", "Ash words."),
            ("rune_b", "Birch"),
            ("rune_b_simple", "Birch words."),
            ("rune_c", "Cedar"),
            ("rune_c_simple", "Cedar words.")
        );
        var root = new SceneObject("Plane", rectTransform: true);
        var plane = root.AddComponent<InfoDescPlane>();
        plane.nameText = new SceneObject("Name", rectTransform: true).AddComponent<Text>();
        plane.descText = new SceneObject("Words", rectTransform: true).AddComponent<Text>();
        plane.iconImage = new SceneObject("Icon", rectTransform: true).AddComponent<Image>();
        plane.borderImage = new SceneObject("Border", rectTransform: true).AddComponent<Image>();
        plane.planeAnimator = OpenAndSwitchAnimator(root);
        root.Spawn();
        // Each rune gets an icon material of its own, so Assert.Same can tell whose icon is shown.
        ArtifactSO Rune(string key) =>
            new()
            {
                artifactNameKey = key,
                artifactSimpleKey = key + "_simple",
                type = ArtifactType.Main,
                icon = new Material(),
            };
        var (a, b, c) = (Rune("rune_a"), Rune("rune_b"), Rune("rune_c"));

        // Birch is on its way in when its words are renewed.
        plane.ShowArtifactDesc(a);
        plane.ShowArtifactDesc(b);
        // Ash is still on show while Birch waits, so the renewal must build on the waiting rune;
        // building on the visible one would bring Ash back.
        plane.UpdateDesc();
        plane.SwitchToNextInfo();
        Assert.Equal("Birch", plane.nameText.text);
        Assert.Same(b.icon, plane.iconImage.material);

        // Cedar came in at once on a closed panel, after Birch had slid in.
        plane.Hide();
        plane.ShowArtifactDesc(c);
        plane.UpdateDesc();
        plane.SwitchToNextInfo();
        Assert.Equal("Cedar", plane.nameText.text);
        Assert.Same(c.icon, plane.iconImage.material);
        Assert.Equal("Cedar words.", plane.descText.text);
    }

    /// <summary>An animator that only holds the plane's open flag and switch trigger, so the plane takes the animated paths.</summary>
    static Animator OpenAndSwitchAnimator(SceneObject root)
    {
        var animator = root.AddComponent<Animator>();
        // The plane sets both parameters by key, so they must exist here. The single Idle state
        // has no transitions, so setting them moves nothing, and the open flag can be read back
        // with GetBool.
        animator.controller = new AnimatorController
        {
            parameters =
            {
                new AnimatorParameter { name = InfoDescPlane.PLANE_OPEN_KEY, type = AnimatorParameterType.Bool },
                new AnimatorParameter { name = InfoDescPlane.PLANE_SWITCH_KEY, type = AnimatorParameterType.Trigger },
            },
            states = { new AnimatorState { name = "Idle" } },
        };
        return animator;
    }
}
