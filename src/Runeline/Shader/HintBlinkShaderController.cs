/*
 * SetHintState turns each change of state into one glow shown and the other hidden, or both
 * hidden, by way of Show. The last state is remembered, so repeating it costs nothing and doesn't
 * call Play again.
 */
using Engine;

namespace Runeline;

/// <summary>Points a touch target out with one of two particle glows: a soft one as a candidate, a strong one when chosen.</summary>
public sealed class HintBlinkShaderController : Engine.Component
{
    public ParticleSystem? hintParticle;
    public ParticleSystem? selectParticle;

    [NonSerialized]
    public HintState currentHintState;

    protected override void OnStart()
    {
        hintParticle?.Stop();
        selectParticle?.Stop();
    }

    public void SetHintState(HintState state)
    {
        // The field starts as None, so a first request for None returns here and leaves the
        // particles as OnStart stopped them.
        if (state == currentHintState)
            return;
        currentHintState = state;
        switch (state)
        {
            case HintState.Select:
                Show(hintParticle, false);
                Show(selectParticle, true);
                break;
            case HintState.Hint:
                Show(hintParticle, true);
                Show(selectParticle, false);
                break;
            case HintState.None:
                Show(hintParticle, false);
                Show(selectParticle, false);
                break;
        }
    }

    static void Show(ParticleSystem? particle, bool on)
    {
        if (particle == null)
            return;
        // Switches the whole object, so whatever else sits on it or under it goes too.
        particle.SceneObject.SetActive(on);
        if (on)
            particle.Play();
    }
}
