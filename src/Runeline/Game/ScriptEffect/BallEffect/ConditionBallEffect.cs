namespace Runeline;

/// <summary>A marker affiliate that condition judges look for by its text.</summary>
public class ConditionBallEffect : BallEffectBase
{
    public string conditionString = "";

    public string ConditionString => conditionString;
}
