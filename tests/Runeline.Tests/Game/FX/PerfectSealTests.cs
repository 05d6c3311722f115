/*
 * Loads the shipped flash and plays it eight times, checking that one seal is visible per use,
 * that it fades before the flash ends, and that the choice varies. The constructor prepares
 * content loading and the random seed after the scene field has started the game.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

/// <summary>The seal a perfect reflection stamps: one of three each time, fading out within the flash.</summary>
public class PerfectSealTests
{
    readonly FxScene scene = new();

    public PerfectSealTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
        // A fixed seed makes the picks repeatable, so the demand for at least two different seals
        // cannot fail by chance.
        EngineRandom.Seed(21);
    }

    [Fact]
    public void Each_perfect_reflection_stamps_one_seal_of_several_that_fades_before_the_flash_is_gone()
    {
        var template = Content.Load<SceneObject>("effects/perfect-reflection-flash").GetComponent<PositionFx>()!;
        var shown = new HashSet<string>();
        for (var use = 0; use < 8; use++)
        {
            var fx = template.NewFx(new Vector2(0, 1));
            FxScene.Frame();
            var seal = fx.Transform.Find("Seal")!;
            SpriteRenderer? stamped = null;
            for (var i = 0; i < seal.ChildCount; i++)
                if (seal.GetChild(i).SceneObject.ActiveInHierarchy)
                {
                    // Fails as soon as a second active seal turns up.
                    Assert.Null(stamped);
                    stamped = seal.GetChild(i).SceneObject.GetComponent<SpriteRenderer>();
                }
            Assert.NotNull(stamped);
            Assert.True(stamped!.color.a > 0.8f);
            shown.Add(stamped.SceneObject.Name);
            // Gone within its half second, well inside the flash's own life.
            FxScene.Frames(26);
            Assert.True(stamped.color.a < 0.05f, $"{stamped.color.a}");
            // Makes 37 frames, 0.74 s, since the launch; the copy must be back before the next use
            // begins.
            FxScene.Frames(10);
            Assert.False(fx.InUse);
        }
        Assert.True(shown.Count >= 2, string.Join(", ", shown));
    }
}
