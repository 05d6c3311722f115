using System.Runtime.CompilerServices;

namespace Engine.Tests.Scene;

/// <summary>An engine reset lets the old scene go, so a process that starts the game again does not carry the last one along.</summary>
public class ResetTests
{
    public ResetTests() => EngineHost.ResetAll();

    public static TheoryData<string> LastTouched() => new() { "a particle family played", "a canvas with its pointer system" };

    [Theory]
    [MemberData(nameof(LastTouched))]
    public void A_reset_lets_go_of_the_old_scene_whatever_it_touched_last(string touched)
    {
        var scene = Built(touched);
        EngineHost.ResetAll();
        for (var i = 0; i < 3 && scene.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, $"{touched}: the scene before the reset is still held");
    }

    // Builds the scene in a frame of its own, so that only the weak handle to its root is left here.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Built(string touched)
    {
        var root = new SceneObject("Root", rectTransform: true);
        root.Spawn();
        switch (touched)
        {
            case "a particle family played":
                var sparks = new SceneObject("Sparks");
                sparks.AddComponent<ParticleSystem>();
                sparks.Spawn(root.Transform);
                sparks.GetComponent<ParticleSystem>()!.Play();
                break;
            default:
                root.AddComponent<Canvas>();
                root.AddComponent<PointerSystem>();
                EngineHost.RunFrame(0.02f);
                break;
        }
        return new WeakReference(root);
    }
}
