namespace Runeline;

/// <summary>Keeps the field's rule helpers: the safe-zone circle, the marked brick and the chance-guarantee counters.</summary>
public sealed class GeneralFuncManager : ManagerBase
{
}
