namespace Runeline;

/// <summary>Knows the play-field rectangles and the near line that decides perfect and fragile reflections.</summary>
public sealed class AreaManager : ManagerBase
{
}
