using Engine;

namespace Runeline.Tools.Efficiency;

/// <summary>
/// A shared function that turns one input of an effect's owner into a rate; value expressions combine
/// rates into effect numbers, and descriptions show the output range as the span of an effect.
/// </summary>
public abstract class EfficiencyBaseFunc : Asset
{
    /// <summary>The rate for a source; a source may be absent for kinds that do not read one.</summary>
    public abstract float GetEfficiencyRate(IEfficiencySource? source);

    public abstract float GetInMax();
    public abstract float GetInMin();
    public abstract float GetOutMax();
    public abstract float GetOutMin();
}
