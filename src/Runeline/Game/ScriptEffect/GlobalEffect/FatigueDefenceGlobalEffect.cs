namespace Runeline;

/// <summary>The enemy's defence that wears down the longer a battle against a scaled-up enemy lasts.</summary>
public sealed class FatigueDefenceGlobalEffect : GlobalEffect { }
