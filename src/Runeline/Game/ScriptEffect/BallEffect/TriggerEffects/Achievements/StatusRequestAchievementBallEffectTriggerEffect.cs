using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports 1 when each colour of the trigger's status lies within its range, bounds included.</summary>
public class StatusRequestAchievementBallEffectTriggerEffect : AchievementBallEffectTriggerEffect
{
    /// <summary>Lowest and highest red allowed.</summary>
    public Vector2 redRequest;
    public Vector2 blueRequest;
    public Vector2 greenRequest;

    public override bool CheckCondition(TriggerProperty triggerProperty)
    {
        var s = triggerProperty.mainStatus;
        return s != null && Within(s.Red, redRequest) && Within(s.Blue, blueRequest) && Within(s.Green, greenRequest);
    }

    static bool Within(float value, Vector2 range) => value >= range.X && value <= range.Y;

    public override float AchievementValue(TriggerProperty triggerProperty) => 1f;
}
