using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A luminous line between two moving objects (a ball and its echo, a ball and the point it is bound to),
/// drawn until either of them is gone, then played out and removed.
/// </summary>
public sealed class LinkFx : Component
{
    /// <summary>Depth of the line: just in front of the field.</summary>
    const float DEPTH = -1f;

    public LineRenderer? lineRenderer;

    /// <summary>Fractions along the link (0 to 1) at which extra points sit, for a line that bends or glows along its length.</summary>
    public List<float> additionPosSeg = new();

    public TimelineRunner? enterTimeline;
    public TimelineRunner? exitTimeline;

    /// <summary>Scaled seconds from the end to removal.</summary>
    public float destroyDelay = 0.5f;

    [NonSerialized]
    public Transform? startTransform;

    [NonSerialized]
    public Transform? endTransform;

    [NonSerialized]
    bool ended;

    public LinkFx NewFx(Transform start, Transform end)
    {
        var copy = SceneObject.Instantiate(this, GameManager.Instance?.RootManager.FxRoot);
        if (copy.lineRenderer != null)
            copy.lineRenderer.positionCount = copy.additionPosSeg.Count + 2;
        copy.SetStartEnd(start, end);
        copy.enterTimeline?.Play();
        return copy;
    }

    public void SetStartEnd(Transform start, Transform end)
    {
        startTransform = start;
        endTransform = end;
        PlacePoints();
    }

    /// <summary>Plays the exit and removes the link later; a second call does nothing.</summary>
    public void EndFx()
    {
        if (ended)
            return;
        ended = true;
        exitTimeline?.Play();
        SceneObject.Destroy(SceneObject, destroyDelay);
    }

    protected override void Update() => PlacePoints();

    // Once an end is gone the link ends once and keeps the last points it drew while the exit plays; a link
    // its owner ended goes on following both ends until it is removed.
    void PlacePoints()
    {
        if (!startTransform.Exists() || !endTransform.Exists())
        {
            EndFx();
            return;
        }
        if (lineRenderer == null)
            return;
        var s = startTransform.Position;
        var e = endTransform.Position;
        var start = new Vector3(s.X, s.Y, DEPTH);
        var end = new Vector3(e.X, e.Y, DEPTH);
        var last = additionPosSeg.Count + 1;
        if (lineRenderer.positionCount != last + 1)
            lineRenderer.positionCount = last + 1;
        lineRenderer.SetPosition(0, start);
        for (var i = 0; i < additionPosSeg.Count; i++)
            lineRenderer.SetPosition(i + 1, Vector3.Lerp(start, end, Math.Clamp(additionPosSeg[i], 0f, 1f)));
        lineRenderer.SetPosition(last, end);
    }
}
