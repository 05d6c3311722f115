using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.FX;

/// <summary>A running game with the effect root and the switched-off preload root, and the makings of effect templates.</summary>
sealed class FxScene
{
    public readonly GameManager game;
    public readonly Transform fxRoot;
    public readonly Transform preloadRoot;

    public FxScene()
    {
        TestGame.Reset();
        Transform? fx = null;
        Transform? preload = null;
        game = TestGame.Start(g =>
        {
            var f = new SceneObject("Fx");
            f.Transform.SetParent(g.Transform, false);
            var p = new SceneObject("Preload");
            p.SetActive(false);
            p.Transform.SetParent(g.Transform, false);
            g.rootManager.fxRoot = fx = f.Transform;
            g.rootManager.preloadRoot = preload = p.Transform;
        });
        fxRoot = fx!;
        preloadRoot = preload!;
        Frame();
    }

    public static void Frame(float dt = 0.02f) => EngineHost.RunFrame(dt);

    public static void Frames(int n, float dt = 0.02f)
    {
        for (var i = 0; i < n; i++)
            EngineHost.RunFrame(dt);
    }

    /// <summary>A template object (not in the scene) holding one component of a kind.</summary>
    public static T Template<T>(string name = "Fx")
        where T : Component, new() => new SceneObject(name).AddComponent<T>();

    /// <summary>A child of a template with a component of its own.</summary>
    public static T Child<T>(Component parent, string name)
        where T : Component, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<T>();
    }

    /// <summary>An object in the scene for effects to follow or fly to.</summary>
    public static Transform Target(Vector3 position)
    {
        var o = new SceneObject("Target");
        o.Transform.Position = position;
        o.Spawn();
        return o.Transform;
    }
}
