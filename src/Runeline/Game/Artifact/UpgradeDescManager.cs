namespace Runeline;

/// <summary>Selects the rune description panel of the screen in front: pause, rune offer or practice set-up.</summary>
public sealed class UpgradeDescManager : ManagerBase { }
