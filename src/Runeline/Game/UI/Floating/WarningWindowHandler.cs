namespace Runeline;

/// <summary>The warning window: a title, an optional description and a close button; the field's touch targets rest while it is open.</summary>
public sealed class WarningWindowHandler : FloatingWindowHandler
{
    /// <summary>Shows two finished texts.</summary>
    public void ShowWindow(string title, string desc)
    {
        SetTexts(title, desc);
        OpenWindow();
    }
}
