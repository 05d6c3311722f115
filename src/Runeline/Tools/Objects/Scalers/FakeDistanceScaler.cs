using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Shrinks objects that lie deeper than a reference, as if seen in perspective by a flat camera.</summary>
public class FakeDistanceScaler : Component
{
    public Transform? referenceTransform;

    /// <summary>World units from the eye to the reference.</summary>
    public float referenceDistance = 10f;

    protected override void Update()
    {
        if (referenceTransform == null)
            return;
        var d = referenceDistance + (Transform.Position.Z - referenceTransform.Position.Z);
        Transform.LocalScale = new Vector3(referenceDistance / d);
    }
}
