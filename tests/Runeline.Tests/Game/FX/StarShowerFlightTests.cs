using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.FX;

/// <summary>Star Shower's cast show sends its motes up to the top of the field and down onto their places.</summary>
public class StarShowerFlightTests : IDisposable
{
    public void Dispose() => TestGame.Reset();

    [Fact]
    public void The_cast_s_motes_rise_to_the_zenith_and_shower_down_onto_their_places()
    {
        TestGame.Reset();
        var game = TestGame.Start();
        ContentTypes.Register(typeof(MagicEnchantShow).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        var root = new SceneObject("Etc");
        root.Spawn();
        game.rootManager.etcRoot = root.Transform;
        game.rootManager.fxRoot = root.Transform;

        var template = Content.Load<SceneObject>("effects/runes/magic/star-shower-show").GetComponent<MagicEnchantShow>()!;
        var places = new List<Vector2> { new(-2.5f, -4f), new(2.5f, 1f) };
        var show = template.NewShow(places);
        show.SoloStart();
        var highest = new float[places.Count];
        for (var t = 0f; !show.IsSoloFinish(); t += 0.02f)
        {
            show.SoloUpdate(0.02f);
            for (var i = 0; i < show.currentMoveFxs.Count; i++)
                if (show.currentMoveFxs[i].Fx is { } mote)
                    highest[i] = MathF.Max(highest[i], mote.Transform.Position.Y);
        }

        // Both rose far above where they set off and where they land, toward the zenith at the field's top.
        for (var i = 0; i < places.Count; i++)
        {
            var above = MathF.Max(show.sourcePosition.Y, places[i].Y) + 2f;
            Assert.True(highest[i] > above, $"a mote rose only to {highest[i]}");
            var p = show.currentMoveFxs[i].Fx!.Transform.Position;
            Assert.Equal(places[i].X, p.X, 2);
            Assert.Equal(places[i].Y, p.Y, 2);
        }
    }
}
