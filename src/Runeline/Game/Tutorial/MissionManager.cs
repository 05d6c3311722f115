using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>
/// Holds the tutorial's current mission and its two counters, counts the actions other parts report
/// and the waiting time itself, closes a finished mission when it is marked to, and words the banner.
/// </summary>
public sealed class MissionManager : ManagerBase
{
    /// <summary>Marker in a banner text for the colour of the first counter.</summary>
    public const string MISSION1_COLOR_KEY = "m1c";

    /// <summary>Marker in a banner text for the colour of the second counter.</summary>
    public const string MISSION2_COLOR_KEY = "m2c";

    /// <summary>Seconds a complete mission marked to close stays on the banner.</summary>
    public const float AUTO_CLOSE_DELAY = 1f;

    public MissionWindowController? missionWindow;

    /// <summary>Counter colour while below the requirement.</summary>
    public Color normalColor = Color.FromHex("#F2EBDD");

    /// <summary>Counter colour once the requirement is reached.</summary>
    public Color completeColor = Color.FromHex("#6FE3A1");

    [NonSerialized]
    public MissionQuest? currentMission;

    [NonSerialized]
    public int missionCurrentTimes1;

    [NonSerialized]
    public int missionCurrentTimes2;

    /// <summary>Seconds of game time towards the next counted second of a waiting mission.</summary>
    [NonSerialized]
    public float delayTime;

    /// <summary>Seconds of game time the current mission has been complete.</summary>
    [NonSerialized]
    public float autoCloseTime;

    public bool IsCurrentMissionComplete() => currentMission != null && currentMission.IsMissionComplete(missionCurrentTimes1, missionCurrentTimes2);

    /// <summary>Whether <paramref name="quest"/> is the current mission and done; an earlier mission never counts.</summary>
    public bool IsMissionComplete(MissionQuest? quest) => quest != null && quest == currentMission && IsCurrentMissionComplete();

    /// <summary>Makes <paramref name="quest"/> the current mission with both counters and both timers at zero.</summary>
    public void StartMission(MissionQuest quest)
    {
        currentMission = quest;
        missionCurrentTimes1 = missionCurrentTimes2 = 0;
        // Timers left over from the previous mission would close this one, or count its first second, early.
        delayTime = autoCloseTime = 0;
        RefreshWindow();
    }

    public void ManagerReset()
    {
        currentMission = null;
        missionCurrentTimes1 = missionCurrentTimes2 = 0;
        delayTime = autoCloseTime = 0;
        RefreshWindow();
    }

    /// <summary>Counts <paramref name="times"/> actions of a kind on every slot of that kind or of none, capped at the requirement.</summary>
    public void IncAchieveMissionTimes(EMissionType eMissionType, int times)
    {
        var mission = currentMission;
        if (mission == null)
            return;
        var require = mission.requireParameter;
        if (mission.mission1 == eMissionType || mission.mission1 == EMissionType.None)
            missionCurrentTimes1 = Math.Min(missionCurrentTimes1 + times, require);
        if (mission.mission2 == eMissionType || mission.mission2 == EMissionType.None)
            missionCurrentTimes2 = Math.Min(missionCurrentTimes2 + times, require);
        RefreshWindow();
    }

    /// <summary>The banner text: the mission's words with its counters and their colours filled in.</summary>
    public string GetMissionString()
    {
        var mission = currentMission;
        if (mission == null)
            return "";
        var language = LanguageManager.Instance;
        var text = language != null ? language.GetString(mission.contentKey, true, true) : mission.contentKey;
        var require = mission.requireParameter;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, text, missionCurrentTimes1, require, missionCurrentTimes2, require);
        }
        catch (FormatException)
        {
            // A text with stray braces shows as written rather than taking the banner down.
        }
        text = text.Replace(MISSION1_COLOR_KEY, ColorCode(missionCurrentTimes1 >= require));
        return text.Replace(MISSION2_COLOR_KEY, ColorCode(missionCurrentTimes2 >= require));
    }

    string ColorCode(bool reached) => (reached ? completeColor : normalColor).WithAlpha(1f).ToHex()[1..];

    void RefreshWindow() => missionWindow?.UpdateMission(currentMission, IsCurrentMissionComplete());

    public override void OnNewGame()
    {
        base.OnNewGame();
        ManagerReset();
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        var mission = currentMission;
        if (mission != null && mission.IsWaitTime)
        {
            delayTime += deltaTime;
            if (delayTime >= 1f)
            {
                delayTime = 0;
                IncAchieveMissionTimes(EMissionType.WaitTime, 1);
            }
        }
        mission = currentMission;
        if (mission != null && mission.autoClose && IsCurrentMissionComplete())
        {
            autoCloseTime += deltaTime;
            if (autoCloseTime >= AUTO_CLOSE_DELAY)
            {
                currentMission = null;
                RefreshWindow();
            }
        }
    }

    // A launch is counted by the launcher and a defeat by the battle state, which leaves the battle on
    // that same event.
    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (currentMission == null)
            return;
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        switch (recivedEvent)
        {
            case GameFlowEvent.LeftSpellEnchant:
                IncAchieveMissionTimes(EMissionType.LeftSpell, 1);
                break;
            case GameFlowEvent.RightSpellEnchant:
                IncAchieveMissionTimes(EMissionType.RightSpell, 1);
                break;
            case GameFlowEvent.UpgradeFinalShowDone when state is UpgradeGameFlowState:
                IncAchieveMissionTimes(EMissionType.AcquireSkill, 1);
                break;
            case GameFlowEvent.EnterPortal when state is SelectEnviGameFlowState || state is GameCompleteGameFlowState:
                IncAchieveMissionTimes(EMissionType.EnterPortal, 1);
                break;
        }
    }
}
