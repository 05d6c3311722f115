using Engine;

namespace Runeline;

/// <summary>Plays the environment strip of the settlement: an animated progress scrubs the strip's timeline, a wider one for five environments.</summary>
public sealed class SettlementEnviAnim : Component
{
    /// <summary>0 to 1, driven by the entrance.</summary>
    public float progress;

    public TimelineRunner? normalTimeline;
    public TimelineRunner? icon5Timeline;
    public bool fiveIconMode;

    /// <summary>Seconds of the strip timelines that a progress of 1 reaches.</summary>
    public const float STRIP_SECONDS = 2f;

    protected override void Update()
    {
        var current = fiveIconMode ? icon5Timeline : normalTimeline;
        if (current == null)
            return;
        current.time = progress * STRIP_SECONDS;
        current.Evaluate();
    }

    public void SetMode(bool isOn)
    {
        fiveIconMode = isOn;
        Rewind(normalTimeline);
        Rewind(icon5Timeline);
    }

    static void Rewind(TimelineRunner? timeline)
    {
        if (timeline == null)
            return;
        timeline.time = 0;
        timeline.Evaluate();
    }
}
