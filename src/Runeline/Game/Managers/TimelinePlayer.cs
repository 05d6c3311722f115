using Engine;

namespace Runeline;

/// <summary>
/// Plays a timeline made in the editor on game time, so that it stands still whenever the world does
/// (pauses, solos, the screens between battles), and tells its listeners when it has reached the end.
/// </summary>
public sealed class TimelinePlayer : Component, IAdditionUpdate
{
    /// <summary>The engine's player of the timeline; this component only scrubs it.</summary>
    public TimelineRunner? timeline;

    public bool playOnStart;

    [NonSerialized]
    float passTime;

    [NonSerialized]
    Action? onFinished;

    /// <summary>Game seconds played since the last start.</summary>
    public float PassTime => passTime;

    protected override void OnStart()
    {
        if (playOnStart)
            PlayTimmeline();
    }

    // The world clock outlives the scene; a player destroyed in mid-play must not be stepped again.
    protected override void OnDestroy() => MainGameUpdater.Instance.DropAdditionalUpdate(this);

    /// <summary>Back to the first moment of the timeline, shown at once.</summary>
    public void Reset()
    {
        passTime = 0;
        if (timeline == null)
            return;
        timeline.time = 0;
        timeline.Evaluate();
    }

    /// <summary>Plays from the start; a player that is already playing starts over rather than running twice per step.</summary>
    public void PlayTimmeline()
    {
        Reset();
        var clock = MainGameUpdater.Instance;
        if (!clock.IsAdditionalUpdateRegistered(this))
            clock.AddAdditionalUpdate(this);
    }

    public void PlayTimmelineOnNextFrame() => PlayTimmeline();

    public void OnPassTime(float deltaTime)
    {
        passTime += deltaTime;
        var duration = timeline != null ? timeline.duration : 0f;
        if (duration > passTime)
        {
            Show(passTime);
            return;
        }
        Show(duration);
        MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
        onFinished?.Invoke();
    }

    /// <summary>Jumps to the end; the player stays registered until it is removed.</summary>
    public void Terminate()
    {
        if (timeline != null)
            Show(timeline.duration);
    }

    /// <summary>Adds a listener for the end of the timeline; listeners stay for the player's life.</summary>
    public void AddOnFinished(Action callback) => onFinished += callback;

    void Show(float at)
    {
        if (timeline == null)
            return;
        timeline.time = at;
        timeline.Evaluate();
    }
}
