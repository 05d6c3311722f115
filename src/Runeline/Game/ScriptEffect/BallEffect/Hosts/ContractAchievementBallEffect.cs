namespace Runeline;

/// <summary>A contract's marker on its ball: it lasts its duration and fires nothing.</summary>
public class ContractAchievementBallEffect : TriggerBallEffect;
