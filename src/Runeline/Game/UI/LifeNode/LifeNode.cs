using System.Collections;
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>One light of a row of lives: a mana core of the player or a phase of the enemy.</summary>
public sealed class LifeNode : Component
{
    /// <summary>The node's socket; faded in for nodes within the row's maximum, out for the others.</summary>
    public Fader? bgFader;

    /// <summary>Scales the lit core between 0 (off) and 1 (on); without one the node's own scale is set.</summary>
    public TransformScaler? nodeScaler;

    public ParticleSystem? readyDestroyParticle;
    public SoundEffectObj? readyDestroySound;
    public ParticleSystem? destroyParticle;
    public SoundEffectObj? destroySound;
    public ParticleSystem? recoverParticle;

    /// <summary>Seconds of the scale-up.</summary>
    public float nodeOnDuration = 0.2f;

    /// <summary>Seconds of the scale-down.</summary>
    public float nodeOffDuration = 0.2f;

    /// <summary>Seconds of scaled time between the start of breaking and the break.</summary>
    public float readyOffTime;

    /// <summary>The node starts hidden: scale 0, socket transparent.</summary>
    public bool disableOnStart;

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    protected override void OnStart()
    {
        if (!disableOnStart)
            return;
        SetScaleNow(0f);
        bgFader?.SetAlpha(0f);
    }

    public void NodeReset() => SetScaleNow(0f);

    public void NodeOn(bool withFx)
    {
        if (withFx)
            recoverParticle?.Play();
        // Lighting without the effect still grows the core in; only the recover burst is left out.
        ScaleTo(1f, nodeOnDuration);
    }

    public void NodeOff()
    {
        destroyParticle?.Play();
        destroySound?.PlaySoundEffect();
        ScaleTo(0f, nodeOffDuration);
    }

    /// <summary>Starts breaking: after <see cref="readyOffTime"/> the node goes off and <paramref name="action"/> runs.</summary>
    public void NodeOffWithReady(Action? action)
    {
        // A hidden row runs no routine, and the spent core's outcome must still follow: it breaks at once.
        if (!SceneObject.ActiveInHierarchy)
        {
            NodeOff();
            action?.Invoke();
            return;
        }
        StartRoutine(Breaking(action));
    }

    public void NodeEnable() => bgFader?.FadeTo(1f);

    public void NodeDisable() => bgFader?.FadeTo(0f);

    IEnumerator Breaking(Action? action)
    {
        readyDestroyParticle?.Play();
        readyDestroySound?.PlaySoundEffect();
        yield return Wait.Seconds(readyOffTime);
        NodeOff();
        action?.Invoke();
    }

    void ScaleTo(float scale, float duration)
    {
        if (nodeScaler == null || duration <= 0f)
        {
            SetScaleNow(scale);
            return;
        }
        nodeScaler.ScaleTo(scale, duration);
    }

    void SetScaleNow(float scale)
    {
        if (nodeScaler != null)
        {
            nodeScaler.scaling = false;
            nodeScaler.SetScale(scale);
        }
        else
            Transform.LocalScale = new Vector3(scale);
    }
}
