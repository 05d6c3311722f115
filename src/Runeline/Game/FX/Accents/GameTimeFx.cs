using Engine;

namespace Runeline;

/// <summary>Particles that move only while game time passes, so they hang still in pauses and solos, then go after their duration.</summary>
public class GameTimeFx : Component, IAdditionUpdate
{
    public ParticleSystem? particles;

    /// <summary>Game seconds.</summary>
    public float duration = 1f;

    [NonSerialized]
    public float passTime;

    bool registered;

    protected override void OnStart()
    {
        particles?.Pause();
        MainGameUpdater.Instance.AddAdditionalUpdate(this);
        registered = true;
    }

    public void OnPassTime(float deltaTime)
    {
        passTime += deltaTime;
        particles?.Simulate(deltaTime, withChildren: true, restart: false, fixedTimeStep: false);
        if (passTime > duration)
            SceneObject.Destroy(SceneObject);
    }

    public void Terminate() => SceneObject.Destroy(SceneObject);

    protected override void OnDestroy()
    {
        if (registered)
            MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
        registered = false;
    }
}
