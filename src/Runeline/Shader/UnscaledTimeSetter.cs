using Engine;

namespace Runeline;

/// <summary>Gives one material the unscaled clock, so its motion runs on in pauses.</summary>
public sealed class UnscaledTimeSetter : Engine.Component
{
    public const string UNSCALED_TIME_KEY = "_UnscaledTime";

    static readonly int TimeId = ShaderProperty.Id(UNSCALED_TIME_KEY);

    public Renderer? targetRenderer;

    protected override void Update() => targetRenderer?.Material.SetFloat(TimeId, Time.unscaledTime);
}
