using Engine;

namespace Runeline;

/// <summary>The scene's keeper of the screen effects: it places them on the overlay canvas and lists the live ones.</summary>
public sealed class ScreenFxSystem : Component
{
    static ScreenFxSystem? instance;

    /// <summary>The screen overlay the effects are placed under.</summary>
    public Transform? targetCanvas;

    [NonSerialized]
    public readonly List<ScreenFx> fxes = new();

    public static ScreenFxSystem? Instance => instance.Exists() ? instance : null;

    internal static void ResetInstance() => instance = null;

    protected override void OnStart() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public ScreenFx NewScreenFx(ScreenFx fx)
    {
        var copy = SceneObject.Instantiate(fx, targetCanvas);
        fxes.Add(copy);
        return copy;
    }

    public void RemoveScreenFx(ScreenFx removed) => fxes.Remove(removed);
}
