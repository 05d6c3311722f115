using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Staggers one scale animation across a grid of objects: a grey map over the grid's area says how late
/// each spot starts, so a wave of tiles can open from the centre or sweep from one side as the progress runs.
/// </summary>
public class ScaleGroupAnim : Component
{
    public List<Transform> targetObjs = new();

    /// <summary>Scale over (progress − delay).</summary>
    public Curve objScaleCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Red channel 0 starts at once, 1 starts <see cref="maxDelayProgress"/> later.</summary>
    public Texture? delayTex;

    /// <summary>Local size of the grid area, world units.</summary>
    public Vector2 objAreaSize = Vector2.One;

    public Vector2 objAreaOffset;

    /// <summary>Pixels of the delay map laid over the area.</summary>
    public Vector2 delayTexSize = Vector2.One;

    public float maxDelayProgress = 1f;

    /// <summary>Driven from outside, by an animation.</summary>
    public float progress;

    protected override void Update()
    {
        for (var i = 0; i < targetObjs.Count; i++)
        {
            var obj = targetObjs[i];
            if (obj == null)
                continue;
            var p = obj.LocalPosition;
            var u = delayTexSize.X * (p.X + objAreaSize.X / 2 + objAreaOffset.X) / objAreaSize.X;
            var v = delayTexSize.Y * (p.Y + objAreaSize.Y / 2 + objAreaOffset.Y) / objAreaSize.Y;
            var delay = RedAt((int)u, (int)v);
            obj.LocalScale = new Vector3(objScaleCurve.Evaluate(progress - delay * maxDelayProgress));
        }
    }

    // Map pixels count from the bottom row, as the grid's y does; textures store the top row first.
    // Spots beyond the map read the nearest edge pixel.
    float RedAt(int x, int y)
    {
        var tex = delayTex;
        if (tex?.Pixels == null || tex.Width <= 0 || tex.Height <= 0)
            return 0f;
        x = MathTools.IntClamp(x, 0, tex.Width - 1);
        y = MathTools.IntClamp(y, 0, tex.Height - 1);
        return tex.Pixels[((tex.Height - 1 - y) * tex.Width + x) * 4] / 255f;
    }
}
