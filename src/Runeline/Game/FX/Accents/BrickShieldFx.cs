using Engine;

namespace Runeline;

/// <summary>Plays a brick's shield raising or falling on one timeline player.</summary>
public class BrickShieldFx : Component
{
    public TimelineRunner? defenceTimeline;
    public Timeline? defenceEnterTimelineAsset;
    public Timeline? defenceExitTimelineAsset;

    public void SetShieldOn(bool isOn)
    {
        var player = defenceTimeline;
        var asset = isOn ? defenceEnterTimelineAsset : defenceExitTimelineAsset;
        if (player == null || asset == null)
            return;
        for (var i = 0; i < asset.tracks.Count; i++)
            player.SetBinding(asset.tracks[i].name, player.SceneObject);
        // Loading the other timeline rebuilds the player and plays it from its start.
        player.Play(asset);
    }
}
