using Engine;

namespace Runeline;

/// <summary>
/// Resets every process-wide object of the game and of the engine (the state machine and its states, the
/// world clock, the save holder, the event bus, the localisation service), so the game can start twice
/// in one process.
/// </summary>
public static class RunelineRuntime
{
    public static void ResetAll()
    {
        EngineHost.ResetAll();
        ShaderGlobals.Reset();
        Tools.Objects.ScreenShake.ResetAll();
        GameStateMechineSystem.ResetInstance();
        GameFlowState.ResetAll();
        MainGameUpdater.ResetInstance();
        SaveSystem.ResetInstance();
        CloudSystem.ResetInstance();
        EventCenter.Reset();
        GameManager.ResetInstance();
        DebugSystem.ResetInstance();
        SwitchSceneCover.ResetInstance();
        LanguageManager.ResetInstance();
        Runeline.Tools.Objects.SequenceEnable.ResetCounter();
        AssetLoadManager.ResetInstance();
        Game.Reflection.ReflectionBall.ResetFollowRecordNumber();
        ScreenFxSystem.ResetInstance();
        FreezeGlobalEffect.ResetShared();
        BattleStage.Reset();
        SoundManager.StartMusicWhenDecoded = false;
        LightningGlobalEffect.chargeStack = 0;
        GlobalDefenceBrickEffectHandler.sGlobalDefenceRate = 1f;
    }
}
