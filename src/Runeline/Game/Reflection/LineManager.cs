namespace Runeline;

/// <summary>Registers walls, magic lines and main lines, ages them and offers their reflecting edges.</summary>
public sealed class LineManager : ManagerBase
{
}
