namespace Runeline;

/// <summary>Shows one screen group at a time (menu, battle, settlement and the rest) and routes the back and escape keys to the open one.</summary>
public sealed class GameSceneManager : ManagerBase
{
}
