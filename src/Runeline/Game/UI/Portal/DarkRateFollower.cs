using Engine;

namespace Runeline;

/// <summary>A renderer of the backdrop whose colour goes from one colour to another as the backdrop darkens.</summary>
[Serializable]
public sealed class DarkRateFollower
{
    public Color color0;
    public Color color1;
    public Renderer? targetRenderer;

    /// <summary>The material colour property written.</summary>
    public string keyString = "_Color";

    public void SetDarkRate(float value)
    {
        var t = Math.Clamp(value, 0f, 1f);
        targetRenderer?.Material.SetColor(keyString, color0 + (color1 - color0) * t);
    }
}
