using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// An effect that rides on an object (a burning ball, a shielded brick, a charging spell) until it is
/// released, then plays its exit and goes back to its pool after a delay. It releases itself when the
/// object is destroyed or switched off.
/// </summary>
public class AttachFx : PooledFx
{
    [NonSerialized]
    public string ANIMATOR_ALIVE_KEY = "_Alive";

    /// <summary>Scaled seconds from release to return.</summary>
    public float destoryDelay = 1f;

    /// <summary>Sits just in front of the object instead of at the effect depth.</summary>
    public bool coverObjFx;

    /// <summary>A switched-off object does not end the attachment.</summary>
    public bool keepWhenDisable;

    public ParticleSystem? particle;
    public List<ParticleSystem> countParticles = new();
    public List<ParticleSystem> timeScaleParticles = new();
    public List<ParticleSystem> setAlphaParticles = new();

    /// <summary>A repeating sound (a hum, a crackle) that stops repeating at release.</summary>
    public CycleSoundEffectObj? cycleSoundEffect;
    public Transform? scaleRoot;

    /// <summary>Takes the object's rotation every frame.</summary>
    public Transform? followRotation;

    public Animator? animator;
    public TimelineRunner? enterTimeline;
    public TimelineRunner? exitTimeline;
    public TimelineRunner? progressTimeline;
    public PositionFx? startParticle;
    public PositionFx? exitParticle;
    public SceneObject? exitObj;

    /// <summary>Bends the screen around the object it rides on.</summary>
    public bool distortionArea;

    public List<ParticleSystem> stageParticles = new();

    [NonSerialized]
    public Transform? fakeParent;

    [NonSerialized]
    public float baseRateMul = float.NaN;

    /// <summary>Planned release, in scaled engine seconds.</summary>
    [NonSerialized]
    public float unattachTime = float.PositiveInfinity;

    [NonSerialized]
    public bool hasUnattach;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public float currentScale = 1f;

    // The start alphas of setAlphaParticles before this use first faded them, so a return can put them back.
    readonly List<float> savedAlphas = new();
    bool alphaSaved;
    bool scaleSet;

    public Transform? FakeParent => fakeParent;

    public bool HasUnattach => hasUnattach;

    public AttachFx NewAttach(Transform parent)
    {
        var fx = Take(this);
        fx.Attach(parent);
        return fx;
    }

    public void Attach(Transform parent)
    {
        fakeParent = parent;
        Transform.Position = parent.Position;
        Transform.Rotation = parent.Rotation;
        OnAttach();
    }

    public void Unattach(float delay) => unattachTime = Time.time + delay;

    public void Unattach()
    {
        if (hasUnattach)
            return;
        FollowParent();
        OnUnattach();
        fakeParent = null;
        if (particle != null)
            StartRoutine(StopParticlesNextFrame());
        cycleSoundEffect?.StopCycleSoundEffect();
        enterTimeline?.Stop();
        exitTimeline?.Play();
        exitObj?.SetActive(true);
        exitParticle?.NewFx(Position2()).SetScale(currentScale);
        animator?.SetBool(ANIMATOR_ALIVE_KEY, false);
        hasUnattach = true;
        if (distortionArea)
            GameManager.Instance?.GeneralResourceManager.ReleaseDistortionArea(this);
    }

    /// <summary>Runs during the release, before the effect lets go of its object.</summary>
    protected virtual void OnUnattach() { }

    public AttachFx SetFxScale(float scale)
    {
        if (scaleRoot != null)
        {
            scaleRoot.LocalScale = new Vector3(scale);
            scaleSet = true;
        }
        currentScale = scale;
        return this;
    }

    /// <summary>The emission rate multiplier that the main particles had when this use first asked.</summary>
    public float BaseRateMul
    {
        get
        {
            if (float.IsNaN(baseRateMul) && particle != null)
                baseRateMul = particle.emission.rateOverTimeMultiplier;
            return baseRateMul;
        }
    }

    public void SetEmmitRateMul(float mul)
    {
        if (particle != null)
            particle.emission.rateOverTimeMultiplier = BaseRateMul * mul;
    }

    public void SetFxTimeScale(float timeScale)
    {
        for (var i = 0; i < timeScaleParticles.Count; i++)
            if (timeScaleParticles[i] != null)
                timeScaleParticles[i].simulationSpeed = timeScale;
    }

    /// <summary>Fades the start colour of the alpha particles by a factor; calls within one use multiply.</summary>
    public void SetFxAlpha(float alpha)
    {
        if (!alphaSaved)
        {
            savedAlphas.Clear();
            for (var i = 0; i < setAlphaParticles.Count; i++)
                SaveAlphas(setAlphaParticles[i]?.startColor);
            alphaSaved = true;
        }
        for (var i = 0; i < setAlphaParticles.Count; i++)
            setAlphaParticles[i]?.startColor.MultiplyAlpha(alpha);
    }

    public void SetProgress(float t)
    {
        if (progressTimeline == null)
            return;
        progressTimeline.time = t;
        progressTimeline.Evaluate();
    }

    public void SetCounter(int count)
    {
        for (var i = 0; i < countParticles.Count; i++)
            PlayOrStop(countParticles[i], i < count);
    }

    /// <summary>Shows stage 1 and up by the stage particles in order; stage 0 shows none.</summary>
    public void SetStage(int stage)
    {
        for (var i = 0; i < stageParticles.Count; i++)
            PlayOrStop(stageParticles[i], i == stage - 1);
    }

    protected static void PlayOrStop(ParticleSystem? p, bool play)
    {
        if (p == null)
            return;
        if (play)
            p.Play();
        else
            p.Stop();
    }

    protected override void Update()
    {
        if (hasUnattach)
        {
            passTime += Time.deltaTime;
            if (passTime > destoryDelay)
                ReturnPool();
        }
        if (fakeParent != null && !(Time.time > unattachTime) && FollowParent())
            return;
        Unattach();
    }

    bool FollowParent()
    {
        var parent = fakeParent;
        if (!parent.Exists())
            return false;
        if (!parent.SceneObject.ActiveInHierarchy && !keepWhenDisable)
            return false;
        var p = parent.Position;
        Transform.Position = new Vector3(p.X, p.Y, coverObjFx ? p.Z - 0.5f : FxDepth.Of(false));
        if (followRotation != null)
            followRotation.Rotation = parent.Rotation;
        if (distortionArea)
            GameManager.Instance?.GeneralResourceManager.SetDistortionArea(this, new Vector2(p.X, p.Y), currentScale);
        return true;
    }

    void OnAttach()
    {
        Transform.LocalRotation = Quaternion.Identity;
        exitTimeline?.Stop();
        if (enterTimeline != null)
        {
            enterTimeline.time = 0;
            enterTimeline.Play();
        }
        startParticle?.NewFx(Position2()).SetScale(currentScale);
        animator?.SetBool(ANIMATOR_ALIVE_KEY, true);
        SetFxTimeScale(1);
    }

    IEnumerator StopParticlesNextFrame()
    {
        yield return null;
        particle?.Stop();
        for (var i = 0; i < stageParticles.Count; i++)
            stageParticles[i]?.Stop();
        for (var i = 0; i < countParticles.Count; i++)
            countParticles[i]?.Stop();
    }

    Vector2 Position2()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    protected override void OnGetObj()
    {
        hasUnattach = false;
        animator?.SetBool(ANIMATOR_ALIVE_KEY, true);
        SetProgress(0);
    }

    protected override void OnReturnPool()
    {
        enterTimeline?.Stop();
        exitTimeline?.Stop();
        exitObj?.SetActive(false);
        fakeParent = null;
        passTime = 0;
        if (particle != null && !float.IsNaN(baseRateMul))
            particle.emission.rateOverTimeMultiplier = baseRateMul;
        baseRateMul = float.NaN;
        unattachTime = float.PositiveInfinity;
        if (alphaSaved)
        {
            var k = 0;
            for (var i = 0; i < setAlphaParticles.Count; i++)
                k = RestoreAlphas(setAlphaParticles[i]?.startColor, k);
            alphaSaved = false;
        }
        if (scaleSet && scaleRoot != null && TemplateOf<AttachFx>()?.scaleRoot is { } templateRoot)
            scaleRoot.LocalScale = templateRoot.LocalScale;
        scaleSet = false;
        currentScale = 1f;
        // A copy returned while still attached must not keep bending the screen.
        if (distortionArea)
            GameManager.Instance?.GeneralResourceManager.ReleaseDistortionArea(this);
    }

    protected override void OnDestroy()
    {
        if (distortionArea)
            GameManager.Instance?.GeneralResourceManager.ReleaseDistortionArea(this);
    }

    void SaveAlphas(ParticleColor? c)
    {
        if (c == null)
            return;
        savedAlphas.Add(c.color.a);
        savedAlphas.Add(c.colorMax.a);
        if (c.gradient != null)
            for (var i = 0; i < c.gradient.alphaKeys.Count; i++)
                savedAlphas.Add(c.gradient.alphaKeys[i].alpha);
        if (c.gradientMax != null)
            for (var i = 0; i < c.gradientMax.alphaKeys.Count; i++)
                savedAlphas.Add(c.gradientMax.alphaKeys[i].alpha);
    }

    int RestoreAlphas(ParticleColor? c, int k)
    {
        if (c == null)
            return k;
        c.color.a = savedAlphas[k++];
        c.colorMax.a = savedAlphas[k++];
        k = RestoreKeys(c.gradient, k);
        return RestoreKeys(c.gradientMax, k);
    }

    int RestoreKeys(Gradient? g, int k)
    {
        if (g == null)
            return k;
        for (var i = 0; i < g.alphaKeys.Count; i++)
        {
            var key = g.alphaKeys[i];
            key.alpha = savedAlphas[k++];
            g.alphaKeys[i] = key;
        }
        return k;
    }
}
