using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Slides a trail's texture by the distance travelled, so a vine or chain seems to unroll rather than stretch.</summary>
public sealed class VineTrail : Component
{
    public const string OFFSET_KEY = "_Offset";

    public TrailRenderer? trailRenderer;

    /// <summary>Texture offset per world unit travelled.</summary>
    public float offsetPreDistance = 0.5f;

    [NonSerialized]
    Vector3 lastPos;

    [NonSerialized]
    float currentOffset;

    protected override void OnStart() => lastPos = Transform.Position;

    protected override void Update()
    {
        var position = Transform.Position;
        currentOffset += Vector3.Distance(lastPos, position) * offsetPreDistance;
        lastPos = position;
        trailRenderer?.Material.SetFloat(OFFSET_KEY, currentOffset);
    }
}
