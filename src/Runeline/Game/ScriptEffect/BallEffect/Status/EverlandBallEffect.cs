using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>When it ends it leaves a safe zone behind; every ball with this effect gains status while inside the zone.</summary>
public class EverlandBallEffect : StatusBallEffect
{
    public const string LIGHT_ENOUGH_ACHIEVEMENT = "ach_lightenough_name";

    /// <summary>Radius of the zone left behind, in world units, from the status at the end.</summary>
    public StatusValueFunction? landRadiusFunc;

    /// <summary>Status points added to red while inside the zone.</summary>
    public float incRed;

    /// <summary>Status points added to blue while inside the zone.</summary>
    public float incBlue;

    /// <summary>Status points added to green while inside the zone.</summary>
    public float incGreen;

    [NonSerialized]
    public bool whthinEverland;

    public override int Priority => 1;

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var ball = OwnerBall;
        var zones = GameManager.Instance?.GeneralFuncManager;
        whthinEverland = ball.Exists() && zones != null && zones.CheckWithinEverland(ball.Position);
    }

    public override void ProcessStatus(ref SnapshotValueStatus status)
    {
        if (whthinEverland)
            status.AddStatus(incRed, incBlue, incGreen);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        var ball = OwnerBall;
        var zones = GameManager.Instance?.GeneralFuncManager;
        if (!ball.Exists() || zones == null || landRadiusFunc == null)
            return;
        zones.SetEverland(ball.Position, landRadiusFunc.GetStatusValue(triggerProperty));
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(LIGHT_ENOUGH_ACHIEVEMENT, triggerProperty.mainStatus?.Blue ?? 0f);
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        if (incRed != 0)
            LanguageManager.ReplaceValueString(sb, IncStatusBallEffect.RED_VALUE_STRING, incRed, false, true);
        if (incBlue != 0)
            LanguageManager.ReplaceValueString(sb, IncStatusBallEffect.BLUE_VALUE_STRING, incBlue, false, true);
        if (incGreen != 0)
            LanguageManager.ReplaceValueString(sb, IncStatusBallEffect.GREEN_VALUE_STRING, incGreen, false, true);
    }
}
