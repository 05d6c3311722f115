using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Tutorial;

namespace Runeline.Tests.Game.UI;

public class RuneDescriptionPlaneTests : IDisposable
{
    public RuneDescriptionPlaneTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    [Fact]
    public void The_same_rune_again_leaves_the_panel_until_it_is_cleared_and_a_rune_without_details_shows_its_short_words()
    {
        TutorialField.Start(null, ("rune_ember", "Ember"), ("rune_ember_desc", "Long words."), ("rune_ember_simple", "Short words."));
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
        Assert.False(plane.detialToggle.interactable);
        Assert.False(plane.detialToggle.IsOn);

        plane.descText.SetText("changed");
        plane.ShowArtifactDesc(rune);
        Assert.Equal("changed", plane.descText.text);
        plane.ClearItemDesc();
        plane.ShowArtifactDesc(rune);
        Assert.Equal("Short words.", plane.descText.text);
    }
}
