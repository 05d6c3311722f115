using Engine;

namespace Runeline;

/// <summary>A screen group that plays a timeline to come in and another to go out; it is switched off when the second ends.</summary>
public sealed class TimelineSceneHandler : SceneHandler
{
    public TimelineRunner? enterTimeline;
    public TimelineRunner? exitTimeline;

    bool listening;

    public override void EnterScene()
    {
        // A group shown again while it is still going out stays: the end of that exit must not switch it off.
        exitTimeline?.Stop();
        SceneObject.SetActive(true);
        enterTimeline?.Play();
    }

    public override void ExitScene()
    {
        if (!SceneObject.ActiveSelf)
            return;
        if (exitTimeline == null)
        {
            OnExitFinished();
            return;
        }
        enterTimeline?.Stop();
        if (!listening)
        {
            listening = true;
            exitTimeline.finished += _ => OnExitFinished();
        }
        exitTimeline.Play();
    }

    /// <summary>The exit timeline has ended: the group goes away.</summary>
    public void OnExitFinished() => SceneObject.SetActive(false);
}
