/*
 * Checks how the mission manager counts player actions, decides completion, closes missions and
 * drives the banner. Each test builds its scene with Field, starts a mission, then feeds it
 * actions through IncAchieveMissionTimes, game flow events, played time or enemy damage. Results
 * are read from the manager's two counters, its completion checks and the banner's text and
 * visibility. The game state is shared between tests, so it is reset before and after each one.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.Game.Tutorial.TutorialField;

namespace Runeline.Tests.Game.Tutorial;

public class MissionTests : IDisposable
{
    public MissionTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Builds the tutorial scene and hangs a banner under the mission manager while the scene is
    /// being configured. This banner has no Animator, so its text follows the counters at once; the
    /// animation test swaps in a banner of its own.
    /// </summary>
    static (GameManager game, MissionManager missions) Field()
    {
        var game = Start(g =>
        {
            var banner = new SceneObject("Mission Banner", rectTransform: true);
            var controller = banner.AddComponent<MissionWindowController>();
            var text = new SceneObject("Text", rectTransform: true);
            controller.missionText = text.AddComponent<Text>();
            text.Transform.SetParent(banner.Transform, false);
            banner.Transform.SetParent(g.missionManager.Transform, false);
            g.missionManager.missionWindow = controller;
        });
        return (game, game.missionManager);
    }

    [Fact]
    public void Counts_stop_at_the_requirement_and_an_empty_slot_counts_every_action()
    {
        var (_, missions) = Field();
        // With no mission running, an action must pass without a fault and leave the banner
        // without a mission.
        missions.IncAchieveMissionTimes(EMissionType.Launch, 1);
        Assert.Null(missions.missionWindow!.CurrentMission);

        var launch = Mission(EMissionType.Launch, require: 3);
        missions.StartMission(launch);
        // The second slot is None, so each launch raises both counters: 1, 2, 3, and then they
        // hold at the requirement of 3. Five launches and one magic therefore still read 3 and 3.
        for (var i = 0; i < 5; i++)
            missions.IncAchieveMissionTimes(EMissionType.Launch, 1);
        missions.IncAchieveMissionTimes(EMissionType.Magic, 1);

        Assert.Equal(3, missions.missionCurrentTimes1);
        Assert.Equal(3, missions.missionCurrentTimes2);
        Assert.True(missions.IsMissionComplete(launch));
        Assert.True(missions.missionWindow.IsShown);

        var both = Mission(EMissionType.LeftSpell, EMissionType.RightSpell);
        missions.StartMission(both);
        // Completion is asked of a given mission: the finished launch mission stops counting as
        // complete once another one is current.
        Assert.False(missions.IsMissionComplete(launch));
        // Both slots are in use now, so a left spell fills only the first (1/1 and 0/1), and the
        // mission stays open until the right spell fills the second.
        missions.IncAchieveMissionTimes(EMissionType.LeftSpell, 1);
        Assert.False(missions.IsCurrentMissionComplete());
        missions.IncAchieveMissionTimes(EMissionType.RightSpell, 1);
        Assert.True(missions.IsMissionComplete(both));

        // With None in both slots there is nothing to wait for, so the mission is complete before
        // any action is counted.
        missions.StartMission(Mission(EMissionType.None));
        Assert.True(missions.IsCurrentMissionComplete());
    }

    [Fact]
    public void The_banner_shows_the_counters_in_the_colour_of_their_progress()
    {
        var (_, missions) = Field();
        missions.StartMission(Mission(EMissionType.LeftSpell, EMissionType.RightSpell, require: 2));
        // One call can add more than one: the left slot goes from 0 to 2 and is done, while the
        // right slot stays at 0/2.
        missions.IncAchieveMissionTimes(EMissionType.LeftSpell, 2);

        // The first character of the hex string is cut off because the mission text carries the
        // colour without it.
        var done = missions.completeColor.ToHex()[1..];
        var open = missions.normalColor.ToHex()[1..];
        Assert.Equal($"2/2 {done} 0/2 {open}", missions.GetMissionString());
        Assert.Equal(missions.GetMissionString(), missions.missionWindow!.missionText!.text);
    }

    [Fact]
    public void Waiting_counts_whole_seconds_of_play_and_a_closed_mission_leaves_no_timer_to_the_next()
    {
        var (game, missions) = Field();
        PlayToLaunching(game);
        // The first lesson would otherwise pause the game one frame into the launching state, so
        // the tutorial is stopped before the ball goes.
        game.tutorialManager.InterruptTutorials();
        game.SendEvent(GameFlowEvent.BallLaunched);
        Assert.IsType<MainGameFlowState>(State);

        var wait = Mission(EMissionType.WaitTime, require: 2, autoClose: true);
        missions.StartMission(wait);
        // Only play time counts towards the 2 seconds: 1.5 s here, nothing for the 2 s spent
        // paused, then 0.6 s after resuming, which makes 2.1 s and completes the mission.
        TestGame.Run(1.5f);
        Assert.False(missions.IsCurrentMissionComplete());
        game.SendEvent(GameFlowEvent.PauseOrResume);
        TestGame.Run(2f);
        Assert.False(missions.IsCurrentMissionComplete());
        game.SendEvent(GameFlowEvent.PauseOrResume);
        // The countdown ends with the pause screen's animation, which this scene lacks.
        game.SendEvent(GameFlowEvent.ResumeCounterUp);
        TestGame.Run(0.6f);
        Assert.True(missions.IsMissionComplete(wait));
        // An autoClose mission stays up for about a second after completion; 1.1 s is enough to
        // see it closed and its banner hidden.
        TestGame.Run(1.1f);
        Assert.Null(missions.currentMission);
        Assert.False(missions.missionWindow!.IsShown);

        // The next mission must stay its full second once complete, not close at once on the old timer.
        var launch = Mission(EMissionType.Launch, autoClose: true);
        missions.StartMission(launch);
        missions.IncAchieveMissionTimes(EMissionType.Launch, 1);
        // Half a second after completion the mission must still be current, which
        // IsMissionComplete(launch) also proves; at 1.1 s it is gone. A timer carried over from
        // the wait mission would close it too early.
        TestGame.Run(0.5f);
        Assert.True(missions.IsMissionComplete(launch));
        TestGame.Run(0.6f);
        Assert.Null(missions.currentMission);
    }

    [Fact]
    public void Giving_up_the_run_from_the_pause_takes_the_mission_banner_down()
    {
        var (game, missions) = Field();
        PlayToLaunching(game);
        game.tutorialManager.InterruptTutorials();
        game.SendEvent(GameFlowEvent.BallLaunched);
        // This mission has no autoClose and is never completed, so only leaving the run can clear
        // it.
        missions.StartMission(Mission(EMissionType.Magic));
        Assert.True(missions.missionWindow!.IsShown);

        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(State);
        Assert.Null(missions.currentMission);
        Assert.False(missions.missionWindow.IsShown);
    }

    [Fact]
    public void A_hit_of_more_than_sixteen_in_one_step_counts_as_a_skill_hit()
    {
        var (_, missions) = Field();
        // The requirement of 5 is above the three hits dealt, so the cap cannot hide a hit counted
        // by mistake.
        missions.StartMission(Mission(EMissionType.SkillHit, require: 5));
        var enemy = new SceneObject("Enemy").AddComponent<IndividualEnemy>();
        foreach (var damage in new[] { 16f, 16.5f, 40f })
        {
            enemy.BeDamaged(damage);
            // Ending the pass of time after each hit keeps the three damages in separate steps. 16
            // is not enough, 16.5 and 40 are, which gives 2.
            enemy.OnEndOfPassTime();
        }
        Assert.Equal(2, missions.missionCurrentTimes1);
    }

    [Fact]
    public void The_banner_refreshes_the_same_mission_at_once_and_leaves_a_new_one_to_its_change_animation()
    {
        var (game, missions) = Field();
        var banner = new SceneObject("Animated Banner", rectTransform: true);
        // The controller has one state and no transitions that could use up a trigger, so GetBool
        // can tell afterwards whether the change trigger was set.
        banner.AddComponent<Animator>().controller = new AnimatorController
        {
            parameters =
            {
                new AnimatorParameter { name = MissionWindowController.SHOW_KEY, type = AnimatorParameterType.Bool },
                new AnimatorParameter { name = MissionWindowController.CHANGE_KEY, type = AnimatorParameterType.Trigger },
                new AnimatorParameter { name = MissionWindowController.COMPLETE_KEY, type = AnimatorParameterType.Trigger },
            },
            states = { new AnimatorState { name = "Banner" } },
        };
        var controller = banner.AddComponent<MissionWindowController>();
        controller.missionText = banner.AddComponent<Text>();
        banner.Transform.SetParent(game.Transform, false);
        banner.Spawn();
        var animator = banner.GetComponent<Animator>()!;
        // Replaces the plain banner from Field, so the manager now talks to the animated one.
        missions.missionWindow = controller;

        // A first mission: its show animation asks for the words.
        var launch = Mission(EMissionType.Launch, require: 3);
        missions.StartMission(launch);
        Assert.True(animator.GetBool(MissionWindowController.SHOW_KEY));
        Assert.False(animator.GetBool(MissionWindowController.CHANGE_KEY));
        // Called by hand in place of the show animation. The words now stand at 0 of 3, which the
        // next launch turns into 1 of 3.
        controller.SetCurrentMissionText();
        var first = controller.missionText.text;

        // The same mission again: new counts at once, no change animation.
        missions.IncAchieveMissionTimes(EMissionType.Launch, 1);
        Assert.False(animator.GetBool(MissionWindowController.CHANGE_KEY));
        Assert.Equal(missions.GetMissionString(), controller.missionText.text);
        Assert.NotEqual(first, controller.missionText.text);

        // Another mission: the change animation, which later asks for the words; the old words stay till then.
        var shown = controller.missionText.text;
        missions.StartMission(Mission(EMissionType.Magic, require: 2));
        Assert.True(animator.GetBool(MissionWindowController.CHANGE_KEY));
        Assert.Equal(shown, controller.missionText.text);
    }
}
