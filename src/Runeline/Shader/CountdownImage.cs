using Engine;

namespace Runeline;

/// <summary>A ring that empties as a countdown runs: the rate is the part still to go.</summary>
public sealed class CountdownImage : Engine.Component
{
    public const string COUNTDOWN_RATE_STRING = "_CountRate";

    static readonly int RateId = ShaderProperty.Id(COUNTDOWN_RATE_STRING);

    public Renderer? mainRenderer;

    public void SetCountRate(float rate) => mainRenderer?.Material.SetFloat(RateId, rate);
}
