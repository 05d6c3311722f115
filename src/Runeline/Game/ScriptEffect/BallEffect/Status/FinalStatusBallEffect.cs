using System.Globalization;
using System.Text;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Multiplies the colours of the effect it sits under, after every addition and transfer.</summary>
public class FinalStatusBallEffect : StatusBallEffect
{
    public const string FINAL_RED_VALUE_STRING = "$VM%";

    /// <summary>Factor on red.</summary>
    public float finalRed = 1f;

    /// <summary>Factor on blue.</summary>
    public float finalBlue = 1f;

    /// <summary>Factor on green.</summary>
    public float finalGreen = 1f;

    public override int Priority => 4;

    public override void ProcessStatus(ref SnapshotValueStatus status)
    {
        status.red *= EfficiencyRateProcess(finalRed);
        status.blue *= EfficiencyRateProcess(finalBlue);
        status.green *= EfficiencyRateProcess(finalGreen);
    }

    /// <summary>The factor actually applied.</summary>
    public virtual float EfficiencyRateProcess(float value) => value;

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(FINAL_RED_VALUE_STRING, finalRed.ToString(CultureInfo.InvariantCulture));
    }
}
