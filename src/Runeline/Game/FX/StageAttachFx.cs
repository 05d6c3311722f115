using Engine;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>An attached effect with one dedicated particle look for each stage of a charge, chosen by a number.</summary>
public class StageAttachFx : AttachFx
{
    /// <summary>Which dedicated look plays, counted from 0.</summary>
    public ValueFunction? stageValue;

    /// <summary>One look per stage; entries may be empty.</summary>
    public List<ParticleSystem?> dedicatedStageParticles = new();

    public void UpdateStageParticle()
    {
        var n = dedicatedStageParticles.Count;
        if (n == 0)
            return;
        var s = MathTools.IntClamp(MathTools.FloatToInt(stageValue?.GetConstValue() ?? 0f), 0, n - 1);
        for (var i = 0; i < n; i++)
            PlayOrStop(dedicatedStageParticles[i], i == s);
    }

    protected override void OnUnattach()
    {
        for (var i = 0; i < dedicatedStageParticles.Count; i++)
            dedicatedStageParticles[i]?.Stop();
    }
}
