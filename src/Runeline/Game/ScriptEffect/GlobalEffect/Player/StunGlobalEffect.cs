namespace Runeline;

/// <summary>While it runs on the player's side, the player can neither cast magic nor draw spells.</summary>
public sealed class StunGlobalEffect : GlobalEffect { }
