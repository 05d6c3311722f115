using System.Runtime.CompilerServices;
using Engine;

namespace Desktop;

/// <summary>
/// What the renderer made on the GPU for each engine texture, held without keeping the texture alive: a
/// texture the game lets go (a scene's render target after the scene is reloaded, a video page's frames) is
/// handed back by <see cref="Sweep"/>, so that its GPU objects are deleted instead of piling up run after run.
/// </summary>
sealed class TextureTable<T>
    where T : class
{
    readonly ConditionalWeakTable<Texture, T> byTexture = new();
    readonly List<(WeakReference<Texture> texture, T made)> all = new();

    /// <summary>Textures whose GPU objects are held, the collected ones among them until the next sweep.</summary>
    public int Count => all.Count;

    public bool TryGet(Texture texture, out T made) => byTexture.TryGetValue(texture, out made!);

    public void Add(Texture texture, T made)
    {
        byTexture.Add(texture, made);
        all.Add((new WeakReference<Texture>(texture), made));
    }

    /// <summary>Hands each entry whose texture was collected to <paramref name="release"/> and forgets it.</summary>
    public void Sweep(Action<T> release)
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].texture.TryGetTarget(out _))
                continue;
            release(all[i].made);
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }

    /// <summary>Hands every entry to <paramref name="release"/> and forgets them all.</summary>
    public void Clear(Action<T> release)
    {
        foreach (var (_, made) in all)
            release(made);
        all.Clear();
        byTexture.Clear();
    }
}
