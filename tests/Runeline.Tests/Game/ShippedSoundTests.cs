/*
 * Checks which sounds the shipped game starts, without a sound device. Most checks read the sound
 * manager's dictionary, which maps a cue group such as "button-click" to the sources started for
 * it; the music test also mixes real samples and measures them. The constructor only launches the
 * game, so each test first runs frames to reach the menu or a battle before it reads the manager.
 * Dispose resets the static game state afterwards.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game;

/// <summary>Listens to the shipped scenes on the mixer's output, with no sound device attached.</summary>
public class ShippedSoundTests : IDisposable
{
    public ShippedSoundTests()
    {
        ShippedGame.Start(seed: 7);
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Hides the imported Click and allows one frame after the press, so that sources are counted
    /// soon after they start.
    /// </summary>
    static void Click(SceneObject element) => ShippedGame.Click(element, framesAfter: 1);

    /// <summary>
    /// Returns the largest distance from silence in either direction: -0.5 and 0.2 give 0.5. An
    /// empty span gives 0.
    /// </summary>
    static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s)
            p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [Fact]
    public void The_menu_makes_the_preloaded_effects_and_sound_sources_ready_before_a_battle()
    {
        Run(2f);
        var pools = GameManager.Instance!.objPoolManager;
        foreach (var setting in pools.defaultPreloadObjs)
        {
            var data = setting.GetPreloadData();
            // Asks for at least the set number, since a pool may hold more idle objects than its
            // setting calls for.
            Assert.True(
                pools.IdleCount(data.preloadObj) >= data.preloadCount,
                $"{setting.GetType().Name} has {pools.IdleCount(data.preloadObj)} idle"
            );
        }
        // Without this, an empty preload list would skip the loop and pass.
        Assert.NotEmpty(pools.defaultPreloadObjs);
    }

    [Fact]
    public void The_menu_plays_the_homes_piece_aloud_and_its_start_button_clicks()
    {
        // Runs only as many frames as boot needs, ten at most; the check after the loop fails if
        // the menu never came.
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<MenuGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        var sound = GameManager.Instance!.SoundManager;

        // The switch fades out whatever was up, then the piece fades in over the fade duration.
        Run(1.5f + sound.defaultFadeVolumeDuration);
        var music = sound.bgmSource!;
        Assert.Equal("audio/music/orrery-loft", music.clip?.address);
        Assert.True(music.isPlaying);
        Assert.Equal(VolumeState.Full, sound.CurrentState);
        Assert.Equal(sound.TotalBgmFullVolume, music.volume, 3);
        Assert.True(sound.TotalBgmFullVolume > 0);

        // A tenth of a second of sound with the channels counted in: a rate of 48000 and two
        // channels would make 9600 floats.
        var output = new float[AudioMixer.SampleRate / 10 * AudioMixer.Channels];
        AudioMixer.Current.Mix(output);
        // The source may claim to play while the mix is silent, so the samples themselves have to
        // rise above 0.01.
        Assert.True(Peak(output) > 0.01f, $"the menu's music peaks at {Peak(output)}");

        Click(InScene("Interface/Menu/Start"));
        Assert.True(sound.soundEffectSourceDict.TryGetValue("button-click", out var clicks));
        Assert.Single(clicks);
        Assert.True(clicks[0].source!.isPlaying);
    }

    [Theory]
    [InlineData("effects/reflection-flash", "reflect-plain")]
    [InlineData("effects/perfect-reflection-flash", "reflect-perfect")]
    [InlineData("effects/hit-spark", "brick-hit")]
    [InlineData("effects/ball-launch", "ball-launch")]
    [InlineData("effects/core-break", "core-break")]
    [InlineData("effects/pane-shatter", "brick-broken")]
    public void An_effect_sounds_its_own_cue_each_time_it_is_spawned(string effect, string group)
    {
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        var sound = GameManager.Instance!.SoundManager;
        var template = Engine.Content.Load<SceneObject>(effect).GetComponent<PositionFx>()!;

        // Spawned twice without a frame between, so the cue must start once for each spawn: two
        // hit sparks give two sources under "brick-hit".
        template.NewFx(System.Numerics.Vector2.Zero);
        template.NewFx(System.Numerics.Vector2.One);

        // Groups with no sources are left out, so the comparison shows that the expected cue
        // sounded and no other did.
        var groups = new List<string>();
        foreach (var (name, sources) in sound.soundEffectSourceDict)
            if (sources.Count > 0)
                groups.Add(name);
        Assert.Equal([group], groups);
        Assert.Equal(2, sound.soundEffectSourceDict[group].Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spell_line_that_breaks_sounds_its_break_and_one_that_simply_runs_out_is_silent(bool broken)
    {
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        var game = GameManager.Instance!;
        var template = Engine.Content.Load<SceneObject>("effects/spell-line").GetComponent<Runeline.Game.Reflection.SpellLineRenderer>()!;
        var line = new Runeline.Game.Reflection.SpellLine(game.spellLineManager.LeftSpell) { Renderer = SceneObject.Instantiate(template) };

        line.AddLineSegmentAndCostMana(new Runeline.Game.Reflection.SpellLineSegment(new(0, -5), new(1.2f, -5)));

        // The overload decides the case: a line destroyed with a vector counts as broken, and one
        // destroyed without it has simply run out.
        if (broken)
            line.DestroyThisLine(new System.Numerics.Vector2(0, 25));
        else
            line.DestroyThisLine();

        // A group that never sounded may have no entry at all, which counts as 0 just as an empty
        // list does.
        var played = game.SoundManager.soundEffectSourceDict.TryGetValue("line-break", out var sources) ? sources.Count : 0;
        Assert.Equal(broken ? 1 : 0, played);
    }

    [Theory]
    [InlineData(true, "victory", "defeat")]
    [InlineData(false, "defeat", "victory")]
    public void The_settlement_opens_with_the_sting_of_a_won_or_a_lost_run(bool won, string heard, string silent)
    {
        // A run given up at home goes straight back to the menu; one that has travelled on is settled.
        var game = PlayIntoAForestBattle();
        // Must be set before the run is ended, because the sting is chosen as the settlement
        // opens.
        game.enemyManager.isGameComplete = won;

        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);

        Assert.IsType<SettlementGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        var sound = game.SoundManager;
        Assert.True(sound.soundEffectSourceDict.TryGetValue(heard, out var stings));
        Assert.Single(stings);
        Assert.True(stings[0].source!.isPlaying);
        // Passes both when the other sting has no entry and when its list is empty.
        Assert.False(sound.soundEffectSourceDict.TryGetValue(silent, out var other) && other.Count > 0);
    }

    /// <summary>
    /// Counts the sources listed for a group without asking whether they are still playing; a
    /// missing group gives 0.
    /// </summary>
    static int Playing(SoundManager sound, string group) => sound.soundEffectSourceDict.TryGetValue(group, out var list) ? list.Count : 0;

    [Fact]
    public void The_pause_button_clicks_and_opens_its_window_with_a_chime_and_the_resume_closes_it()
    {
        var game = RunToMenu();
        Click(InScene("Interface/Menu/Start"));
        // Covers both timed steps after Start, the change from home to field and the ready wait,
        // so that the enemy's entrance can be reported next.
        Run(2.7f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        EngineHost.RunFrame(Frame);
        Assert.IsType<MainGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        var sound = game.SoundManager;
        // The start button has already clicked, so the pause click is measured as one more than
        // this count.
        var clicks = Playing(sound, "button-click");

        Click(InScene("Interface/Game/Display/Pause"));
        Assert.IsAssignableFrom<PauseBaseGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        Assert.Equal(clicks + 1, Playing(sound, "button-click"));
        Assert.Equal(1, Playing(sound, "window-open"));
        Assert.Equal(0, Playing(sound, "window-close"));

        Click(InScene("Interface/Pause screen/Panel/Resume"));
        Assert.Equal(1, Playing(sound, "window-close"));
    }
}
