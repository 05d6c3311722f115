using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A magic-point seal whose shader colours the share of the level reached and the share allotted.</summary>
public sealed class MagicPointLevelDisplayer : Component
{
    public const string COLOR_RATE_KEY = "_ColorRate";

    public Renderer? mainRenderer;

    public void SetRate(float levelRate, float allocateRate) =>
        mainRenderer?.Material.SetVector(COLOR_RATE_KEY, new Vector4(levelRate, allocateRate, 0, 0));
}
