/*
 * Sends a shipped briar dart down past the player's lines, once with shield left and once with
 * none, and checks which burst shows and whether the player gets an effect. The test starts a
 * field, points content at the shipped folder, gives effects a root and sets the shield before
 * launching. It then steps the field for a second and gathers what Stings finds after each step.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.FX;

/// <summary>A briar dart that gets past the player's lines shows where it leaves whether the shield took its sting.</summary>
public class DartStingTests : IDisposable
{
    public void Dispose() => TestGame.Reset();

    /// <summary>The dart stings that show, by their switched-on burst: the ward or the venom.</summary>
    static List<string> Stings(Transform root)
    {
        var shown = new List<string>();
        void Walk(Transform t)
        {
            foreach (var c in t.Children)
            {
                // Both switches count: the effect must be active in the hierarchy, and the burst
                // must be on itself. An object with SwitchByShield needs a child named Burst, or
                // the search throws.
                if (c.SceneObject.ActiveInHierarchy && c.SceneObject.GetComponent<SwitchByShield>() != null)
                    foreach (var burst in c.Find("Burst")!.Children)
                        if (burst.SceneObject.ActiveSelf)
                            shown.Add(burst.SceneObject.Name);
                Walk(c);
            }
        }
        Walk(root);
        return shown;
    }

    [Theory]
    [InlineData(3f, "Ward", false)]
    [InlineData(0f, "Venom", true)]
    public void A_dart_past_the_lines_breaks_on_a_held_shield_and_stings_through_a_spent_one(float shield, string look, bool stung)
    {
        var game = TestField.Start(closed: false);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var fx = new SceneObject("Effects").Transform;
        fx.SceneObject.Spawn();
        game.RootManager.fxRoot = fx;
        var armed = game.PlayerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
        armed.shieldMax = 5;
        game.PlayerStatusManager.armedStyle = armed;
        armed.Shield = shield;

        var dart = (SimpleReflectionBall)
            Content.Load<SceneObject>("projectiles/briar-dart").GetComponent<SimpleReflectionBall>()!.New(new Vector2(0, -6))!;
        dart.Mover!.Launch(-Vector2.UnitY, 20);
        var seen = new List<string>();
        // Stings are polled at every step because one may come and go within the second. Names are
        // kept once each, so the final comparison also fails if the other burst ever showed.
        for (var t = 0f; t < 1f; t += 0.02f)
        {
            BallField.Step();
            BallField.EndFrame();
            foreach (var s in Stings(fx))
                if (!seen.Contains(s))
                    seen.Add(s);
        }

        Assert.Equal([look], seen);
        Assert.Equal(stung, game.GlobalEffectManager.PlayerEffectList.Count > 0);
    }
}
