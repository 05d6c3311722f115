namespace Runeline;

/// <summary>A way to another group of the journal window, held by the menu's buttons and by each page to leave it.</summary>
public sealed class MagicPointChangeGroupEvent
{
    public MagicPointHandler? handler;

    public MagicPointHandler.MagicPointGroupType groupType;

    public void OnEvent() => handler?.ChangeGroup(groupType);
}
