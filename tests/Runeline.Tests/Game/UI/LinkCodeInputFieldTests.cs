/*
 * Builds a bare canvas with three input fields of four characters and assigns their Text as typing
 * would. The selection moving on and the joined code are then the work of LinkCodeInputField and
 * the PointerSystem on the same root.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

public class LinkCodeInputFieldTests
{
    [Fact]
    public void A_full_group_passes_the_typing_on_and_the_code_is_sent_as_typed()
    {
        TestGame.Reset();
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        var pointer = root.AddComponent<PointerSystem>();
        var input = root.AddComponent<LinkCodeInputField>();
        for (var i = 0; i < 3; i++)
        {
            var o = new SceneObject("Group " + i, rectTransform: true);
            o.Transform.SetParent(root.Transform, false);
            var field = o.AddComponent<InputField>();
            field.characterLimit = 4;
            input.textFields.Add(field);
        }
        root.Spawn();
        EngineHost.RunFrame(0.02f);
        var f = input.textFields;

        // The hand-over shows as a move of the pointer system's selection, so the first group has
        // to hold it before any text arrives.
        pointer.Select(f[0].SceneObject);
        f[0].Text = "123";
        Assert.Same(f[0].SceneObject, pointer.Selected);
        f[0].Text = "1234";
        Assert.Same(f[1].SceneObject, pointer.Selected);
        f[1].Text = "5678";
        // The last group has no successor, so filling it leaves the selection where it is.
        f[2].Text = "9012";
        Assert.Same(f[2].SceneObject, pointer.Selected);
        Assert.Equal("1234-5678-9012", input.GetLinkCode());

        // A short group is not filled out or checked here: the service judges the code.
        f[1].Text = "56";
        Assert.Equal("1234-56-9012", input.GetLinkCode());
        // Clearing empties the groups but not the separators: three empty groups joined by two
        // dashes read "--".
        input.ClearField();
        Assert.Equal("--", input.GetLinkCode());
    }
}
