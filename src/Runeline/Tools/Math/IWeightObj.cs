namespace Runeline.Tools;

/// <summary>Something that can be picked by weight, such as a rune on offer.</summary>
public interface IWeightObj
{
    float Weight { get; }
}
