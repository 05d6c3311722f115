using System.Numerics;
using Engine;
using Runeline.Tests.Game.FX;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped tutorial's drag hint on the field.</summary>
public class DragHintTests
{
    readonly FxScene scene = new();

    public DragHintTests()
    {
        ContentTypes.Register(typeof(FloatingIcon).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
    }

    [Fact]
    public void The_fingertip_comes_down_onto_the_glass_as_it_fades_in_and_lifts_off_as_it_fades_out()
    {
        var template = Content.Load<SceneObject>("ui/screens/tutorial/drag-hint").GetComponent<FloatingIcon>()!;
        var hint = template.NewHint(new Vector3(0, -5, 0), new Vector3(0, -7, 0));
        var dot = hint.Transform.Find("Body/Dot")!;
        FxScene.Frame();
        // Just appearing, it hovers at half again its size.
        Assert.InRange(dot.LocalScale.X, 1.3f, 1.5f);
        FxScene.Frames(15);
        // Faded in, it rests on the glass at its own size while it glides.
        Assert.Equal(1f, dot.LocalScale.X, 3);
        var sizes = new List<float>();
        for (var i = 0; i < 80; i++)
        {
            FxScene.Frame();
            sizes.Add(dot.LocalScale.X);
        }
        // At the end of the glide it fades and lifts before it starts over.
        Assert.True(sizes.Max() > 1.4f, $"the fingertip should lift as it fades, largest {sizes.Max()}");
    }
}
