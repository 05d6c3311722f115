using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>The fly-in of a won rune: from the defeated enemy's core to its place on the board, trailing light.</summary>
public sealed class ArtifactUiGettingAnimation : Component
{
    /// <summary>Seconds of scaled time.</summary>
    public float moveTime = 0.8f;

    public TMoverBase? mover;

    /// <summary>Grows the icon in from its first setting to its second.</summary>
    public UiSettingSet? iconSettingSet;

    public TrailRenderer? trailRenderer;

    public ColorSetterBase? trailColorSetter;

    [NonSerialized]
    float passTime;

    [NonSerialized]
    bool playing;

    public void SetUp(Vector3 from, Vector3 to, Color color)
    {
        mover?.SetUp(from, to);
        if (iconSettingSet != null)
        {
            iconSettingSet.ApplySettingSet(0);
            iconSettingSet.StartChangeTo(1);
        }
        trailColorSetter?.SetColor(color);
    }

    public void StartAnimation()
    {
        passTime = 0;
        playing = true;
    }

    protected override void Update()
    {
        if (!playing)
            return;
        passTime += Time.deltaTime;
        if (passTime < moveTime)
        {
            Apply(passTime / moveTime);
            return;
        }
        Apply(1);
        playing = false;
        DisableTrail();
    }

    void Apply(float t)
    {
        mover?.ApplyT(t);
        iconSettingSet?.ApplyT(t);
    }

    /// <summary>Leaves the trail where it is in the world and lets it fade out on its own.</summary>
    public void DisableTrail()
    {
        if (!trailRenderer.Exists())
            return;
        var trail = trailRenderer!;
        trailRenderer = null;
        trail.Transform.SetParent(null, true);
        SceneObject.Destroy(trail.SceneObject, trail.time);
    }
}
