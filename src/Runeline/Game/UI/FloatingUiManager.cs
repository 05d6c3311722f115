namespace Runeline;

/// <summary>Opens and closes the floating windows: detail texts, dialogs, questions and warnings.</summary>
public sealed class FloatingUiManager : ManagerBase
{
}
