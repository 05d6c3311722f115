namespace Runeline;

/// <summary>Sets up a practice run: the chosen enemy, environment and moon phase.</summary>
public sealed class TrainManager : ManagerBase
{
}
