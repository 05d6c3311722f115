using Runeline.Tools.Trails;

namespace Runeline.Tools.Objects;

/// <summary>Carries an object along a generated trail, as an interface animation flies an icon across the screen.</summary>
public class TrailTMover : TMoverBase
{
    public Trail? trail;

    protected override void OnSetUp() => trail?.GenerateTrail(start, end);

    public override void ApplyT(float t)
    {
        if (trail != null && targetTransform != null)
            targetTransform.Position = trail.GetPosition(t);
    }
}
