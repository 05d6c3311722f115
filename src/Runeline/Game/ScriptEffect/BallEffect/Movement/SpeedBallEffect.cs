using System.Numerics;
using System.Text;

namespace Runeline;

/// <summary>
/// Makes its ball faster or slower while it lasts: it adds speed levels, multiplies the levels of its
/// tree, adds levels past the multiplier, and may push the ball along a drift.
/// </summary>
public class SpeedBallEffect : DurationBallEffect
{
    public const string SPEED_VALUE_STRING = "$SS%";
    public const string SPEED_VALUE_STRING_MIN = "$SSm%";
    public const string SPEED_VALUE_STRING_MAX = "$SSM%";
    public const string SPEED_VALUE_STRING_MUL = "$SMul%";

    /// <summary>Speed levels added (each level up doubles the speed), per stack with <see cref="useStack"/>.</summary>
    public float speedModify;

    /// <summary>Factor on the added speed levels of the whole tree.</summary>
    public float speedMultipy = 1f;

    /// <summary>Speed levels added after the multiplier.</summary>
    public float speedModifyNoMulti;

    /// <summary>Drift added to the ball's motion, in speed units.</summary>
    public Vector2 additionalMovement;

    /// <summary><see cref="speedModify"/> counts once per stack.</summary>
    public bool useStack;

    /// <summary>A level given to this effect from outside, in place of <see cref="speedModify"/>; NaN while none is.</summary>
    [NonSerialized]
    public float assignedSpeedModify = float.NaN;

    public virtual float SpeedModify => (float.IsNaN(assignedSpeedModify) ? speedModify : assignedSpeedModify) * (useStack ? StackTimes : 1);

    public virtual float SpeedMultipy => speedMultipy;

    public virtual float SpeedModifyNoMulti => speedModifyNoMulti;

    public virtual Vector2 AdditionalMovement => additionalMovement;

    public void AssignSpeedModify(float value) => assignedSpeedModify = value;

    public override void ProcessSpeedAdditive(ref float level)
    {
        base.ProcessSpeedAdditive(ref level);
        level += SpeedModify * GetEfficiencyRate();
    }

    public override void ProcessSpeedMulti(ref float level)
    {
        base.ProcessSpeedMulti(ref level);
        level *= SpeedMultipy;
    }

    public override void ProcessSpeedAdditiveAbs(ref float level)
    {
        base.ProcessSpeedAdditiveAbs(ref level);
        level += SpeedModifyNoMulti * GetEfficiencyRate();
    }

    /// <summary>Its own drift only; the children's drift is not added.</summary>
    public override Vector2 GetAdditionalMovement() => AdditionalMovement * GetEfficiencyRate();

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is SpeedBallEffect copy)
            copy.assignedSpeedModify = assignedSpeedModify;
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        var language = GameManager.Instance?.languageManager;
        language?.ReplaceSpeedValueString(sb, SPEED_VALUE_STRING, speedModify, false);
        LanguageManager.ReplaceMultiValueString(sb, SPEED_VALUE_STRING_MUL, MathF.Abs(speedMultipy));
        if (efficiencyFunc != null)
        {
            language?.ReplaceSpeedValueString(sb, SPEED_VALUE_STRING_MIN, speedModify * efficiencyFunc.GetOutMin(), false);
            language?.ReplaceSpeedValueString(sb, SPEED_VALUE_STRING_MAX, speedModify * efficiencyFunc.GetOutMax(), false);
        }
        if (useStack)
            language?.ReplaceSpeedValueString(sb, SPEED_VALUE_STRING_MAX, speedModify * maxStack, false);
    }
}
