namespace Runeline;

/// <summary>The ball launcher: puts, aims and launches the main ball.</summary>
public sealed class MagicBallManager : ManagerBase
{
}
