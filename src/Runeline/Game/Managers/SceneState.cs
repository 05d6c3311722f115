namespace Runeline;

/// <summary>The screen groups that can be shown: menu, battle, practice set-up, settlement and the rest.</summary>
public enum SceneState
{
    Menu = 0,
    Game = 1,
    TrainPrepare = 2,
    Settlement = 3,
    Journal = 4,
    Setting = 5,
    GamePrepare = 6,
    Knowledge = 7,
}
