using System.Text;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Adds to the red, blue and green status of the effect it sits under, scaled by its efficiency and, if asked, its stacks.</summary>
public class IncStatusBallEffect : StatusBallEffect
{
    public const string RED_VALUE_STRING = "$SR%";
    public const string RED_EFF_STRING = "$SRe%";
    public const string RED_MIN_STRING = "$SRm%";
    public const string RED_MAX_STRING = "$SRM%";
    public const string BLUE_VALUE_STRING = "$SB%";
    public const string BLUE_EFF_STRING = "$SBe%";
    public const string BLUE_MIN_STRING = "$SBm%";
    public const string BLUE_MAX_STRING = "$SBM%";
    public const string GREEN_VALUE_STRING = "$SG%";
    public const string GREEN_EFF_STRING = "$SGe%";
    public const string GREEN_MIN_STRING = "$SGm%";
    public const string GREEN_MAX_STRING = "$SGM%";

    /// <summary>Status points added to red.</summary>
    public float incRed;

    /// <summary>Status points added to blue.</summary>
    public float incBlue;

    /// <summary>Status points added to green.</summary>
    public float incGreen;

    /// <summary>The increments are multiplied by the stack count.</summary>
    public bool multiByStack;

    /// <summary>As a main effect, the increments raise the ball's own status.</summary>
    public bool addToBall;

    public virtual float IncRed => incRed;
    public virtual float IncBlue => incBlue;
    public virtual float IncGreen => incGreen;

    public bool AddToBall => addToBall;

    public override int Priority => 1;

    public override void ProcessStatus(ref SnapshotValueStatus status)
    {
        var k = GetEfficiencyRate() * (multiByStack ? StackTimes : 1);
        status.AddStatus(k * IncRed, k * IncBlue, k * IncGreen);
    }

    public virtual float RedUpperBound => Upper(incRed);
    public virtual float RedLowerBound => Lower(incRed);
    public virtual float BlueUpperBound => Upper(incBlue);
    public virtual float BlueLowerBound => Lower(incBlue);
    public virtual float GreenUpperBound => Upper(incGreen);
    public virtual float GreenLowerBound => Lower(incGreen);

    float Upper(float inc) => efficiencyFunc == null ? inc : inc * (inc > 0 ? efficiencyFunc.GetOutMax() : efficiencyFunc.GetOutMin());

    float Lower(float inc) => efficiencyFunc == null ? inc : inc * (inc > 0 ? efficiencyFunc.GetOutMin() : efficiencyFunc.GetOutMax());

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        Fill(sb, incRed, RED_VALUE_STRING, RED_EFF_STRING, RED_MIN_STRING, RED_MAX_STRING);
        Fill(sb, incBlue, BLUE_VALUE_STRING, BLUE_EFF_STRING, BLUE_MIN_STRING, BLUE_MAX_STRING);
        Fill(sb, incGreen, GREEN_VALUE_STRING, GREEN_EFF_STRING, GREEN_MIN_STRING, GREEN_MAX_STRING);
    }

    void Fill(StringBuilder sb, float inc, string value, string eff, string min, string max)
    {
        if (inc == 0)
            return;
        LanguageManager.ReplaceValueString(sb, value, inc, false, true);
        if (efficiencyFunc == null)
            return;
        LanguageManager.ReplaceValueString(sb, eff, inc, false, true);
        LanguageManager.ReplaceValueString(sb, min, inc * efficiencyFunc.GetOutMin(), false, true);
        LanguageManager.ReplaceValueString(sb, max, inc * efficiencyFunc.GetOutMax(), false, true);
    }
}
