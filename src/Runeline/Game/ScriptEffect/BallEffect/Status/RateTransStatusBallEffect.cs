using System.Text;
using Runeline.Game.ScriptEffect.BallEffect;
using Runeline.Tools;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Moves part of one colour's excess over 1 into another colour, after the additions and before the multipliers.</summary>
public class RateTransStatusBallEffect : StatusBallEffect
{
    public const string TRANS_ORIGIN_STRING = "$STO%";
    public const string TRANS_RATE_STRING = "$STR%";

    /// <summary>The transfer; each effect owns its copy and reuses it in every computation.</summary>
    public StatusTransData transData = new();

    public override int Priority => 2;

    public override void ProcessStatus(ref SnapshotValueStatus status)
    {
        transData.efficient = GetEfficiencyRate();
        status.AddTransData(transData);
    }

    /// <summary>The pipeline's own step: applies the queued transfers.</summary>
    public static void ExcuteStatusTrans(ref SnapshotValueStatus status) => status.ProcessTrans();

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(TRANS_ORIGIN_STRING, MathTools.ToPercentString(transData.originRate));
        sb.Replace(TRANS_RATE_STRING, MathTools.ToPercentString(transData.transRate));
    }
}
