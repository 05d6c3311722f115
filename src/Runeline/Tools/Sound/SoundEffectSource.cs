using Engine;

namespace Runeline;

/// <summary>A pooled player of one sound effect; it goes back to its pool on the first frame after its clip ends.</summary>
public sealed class SoundEffectSource : Component, IPoolableObject
{
    public AudioSource? source;

    /// <summary>The limit group this copy sounds in.</summary>
    [NonSerialized]
    public string limitString = "";

    [NonSerialized]
    public IPoolableObject? originTemplate;

    bool inUse;

    public IPoolableObject OriginTemplate
    {
        get => originTemplate ?? this;
        set => originTemplate = value;
    }

    public AudioClip? Clip => source?.clip;

    public string LimitString => limitString;

    /// <summary>Handed out and not yet back in the pool.</summary>
    public bool InUse => inUse;

    /// <summary>Called on the template: takes a copy from the pool and starts it playing <paramref name="clip"/>.</summary>
    public SoundEffectSource NewSoundEffect(AudioClip clip, string limitString)
    {
        var game = GameManager.Instance ?? throw new InvalidOperationException($"{this} needs a running game for its pool.");
        var copy = (SoundEffectSource)game.ObjPoolManager.GetPoolObject(this);
        var player = copy.source ??= copy.SceneObject.AddComponent<AudioSource>();
        player.clip = clip;
        player.loop = false;
        copy.limitString = limitString;
        copy.inUse = true;
        player.Play();
        return copy;
    }

    public SoundEffectSource SetVolume(float volume)
    {
        if (source != null)
            source.volume = volume;
        return this;
    }

    public void MulVolume(float volumeMul)
    {
        if (source != null)
            source.volume *= volumeMul;
    }

    public void EndSoundEffect()
    {
        if (!inUse)
            return;
        var game = GameManager.Instance;
        if (game != null)
            game.ObjPoolManager.ReturnPool(this);
        else
            ((IPoolableObject)this).OnReturnPool();
    }

    protected override void Update()
    {
        // The template and the copies resting in the pool play nothing and must not file themselves back.
        if (inUse && (source == null || !source.isPlaying))
            EndSoundEffect();
    }

    public IPoolableObject NewObject()
    {
        var copy = SceneObject.Instantiate(this, GameManager.Instance?.RootManager.PreloadRoot);
        copy.originTemplate = this;
        return copy;
    }

    public void OnGetObj() { }

    public void OnReturnPool()
    {
        inUse = false;
        source?.Stop();
        GameManager.Instance?.SoundManager?.EndSoundEffectSource(this);
    }

    public void DestroyInstance() => SceneObject.Destroy(SceneObject);

    public void ToDefaultRoot() => Transform.SetParent(GameManager.Instance?.RootManager.EtcRoot, false);

    public void ToPreloadRoot() => Transform.SetParent(GameManager.Instance?.RootManager.PreloadRoot, false);
}
