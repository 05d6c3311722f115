/*
 * Checks the sound manager's music levels, fades, clip changes, decoding and crowded sound
 * effects, mostly by what reaches the mixer. The constructor starts a game with an effect
 * template, a group limit of 2 and the three volumes at 1. PlayMusic then plays a constant tone,
 * and HeardMusic mixes a short block and divides the tone out, so a result of 0.4 means a gain of
 * 0.4. Fades move with game time through TestGame.Run, while decoding runs on a worker in real
 * time, so those tests poll with a time limit.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Tools.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// The sample value of the test clips. HeardMusic divides by it, so 1 stands for full volume.
    /// </summary>
    const float Tone = 0.5f;
    readonly GameManager game;
    readonly SoundManager sound;

    public SoundManagerTests()
    {
        TestGame.Reset();
        game = TestGame.Start(g =>
        {
            var template = new SceneObject("Sound Effect").AddComponent<SoundEffectSource>();
            template.source = template.SceneObject.AddComponent<AudioSource>();
            g.bgmManager.soundEffectObj = template;
            // The volumes expected of a crowded group follow from this limit and the factor below
            // it.
            g.bgmManager.defaultSoundEffectLimit = 2;
            g.bgmManager.defaultSoundEffectVolumeMulByLimit = 0.5f;
        });
        sound = game.bgmManager;
        EngineHost.RunFrame(0.02f);
        // A new game does not start at full volume, so the levels are raised to 1 and tests that
        // set none can read the fade or state level directly.
        SetVolumes(1f, 1f, 1f);
    }

    /// <summary>
    /// The update comes last, so the music's level is worked out again with the three new values in
    /// place.
    /// </summary>
    void SetVolumes(float master, float music, float effects)
    {
        game.settingManager.MasterVolume = master;
        game.settingManager.BgmVolume = music;
        game.settingManager.SeVolume = effects;
        game.settingManager.UpdateSetting();
    }

    // A steady level on both channels, so the mix shows the gain directly.
    static AudioClip Steady(float seconds, string name) =>
        AudioClip.FromSamples(Enumerable.Repeat(Tone, (int)(seconds * AudioMixer.SampleRate) * 2).ToArray(), 2, AudioMixer.SampleRate, name);

    /// <summary>The level the speakers get now, as a share of the recorded tone.</summary>
    static float HeardMusic()
    {
        // Reads the first channel of the block's last frame, given two channels. The sign is kept,
        // so a clip of negative samples gives a negative level.
        var buffer = new float[64 * AudioMixer.Channels];
        AudioMixer.Current.Mix(buffer);
        return buffer[^2] / Tone;
    }

    void PlayMusic()
    {
        // Thirty seconds outlast the game time that the tests run, so silence is never just the
        // clip's end.
        sound.bgmSource!.clip = Steady(30f, "theme");
        sound.PlayBgm();
    }

    [Fact]
    public void Each_music_state_sounds_at_its_level_of_the_volume_settings_at_once()
    {
        PlayMusic();
        SetVolumes(0.5f, 0.8f, 1f);
        sound.SetBgmVolumeState(VolumeState.Low);
        // Master 0.5 times music 0.8 is 0.4, and the low state plays at 0.3 of that: 0.12.
        Assert.Equal(0.12f, HeardMusic(), 3);
        sound.SetBgmVolumeState(VolumeState.Full);
        Assert.Equal(0.4f, HeardMusic(), 3);
        sound.SetBgmVolumeState(VolumeState.Mute);
        Assert.Equal(0f, HeardMusic(), 3);

        // A settings change re-applies the state's level.
        sound.SetBgmVolumeState(VolumeState.Full);
        SetVolumes(0.25f, 0.8f, 1f);
        Assert.Equal(0.2f, HeardMusic(), 3);
    }

    [Fact]
    public void A_fade_reaches_its_state_after_two_seconds_and_a_new_fade_starts_from_the_level_reached()
    {
        PlayMusic();
        sound.SetBgmVolumeState(VolumeState.Full);
        sound.FadeVolumeTo(VolumeState.Mute);
        // The state names the target as soon as the fade starts, while the level is still on its
        // way.
        Assert.Equal(VolumeState.Mute, sound.CurrentState);
        TestGame.Run(1f);
        var halfway = HeardMusic();
        Assert.InRange(halfway, 0.45f, 0.55f);

        sound.FadeVolumeTo(VolumeState.Full);
        TestGame.Run(1f);
        // A new fade takes its own two seconds from wherever the level stands. From about 0.5 to
        // 1, one second covers half the gap and adds about 0.25; a fade at constant speed would
        // already have arrived.
        Assert.InRange(HeardMusic(), halfway + 0.2f, halfway + 0.3f);
        // With the second before, this makes 2.1 seconds, a little over the fade's length so that
        // frame steps cannot leave it short.
        TestGame.Run(1.1f);
        Assert.Equal(1f, HeardMusic(), 3);

        sound.FadeVolumeTo(VolumeState.Mute);
        TestGame.Run(2.1f);
        Assert.Equal(0f, HeardMusic(), 4);
    }

    [Fact]
    public void A_clip_change_fades_out_plays_the_new_clip_and_fades_it_in_even_from_a_lowered_state()
    {
        PlayMusic();
        sound.SetBgmVolumeState(VolumeState.Low);
        // Negative samples tell the new clip from the old by the sign of what is heard. The count
        // covers both channels, so the clip lasts ten seconds.
        var boss = AudioClip.FromSamples(Enumerable.Repeat(-Tone, AudioMixer.SampleRate * 20).ToArray(), 2, AudioMixer.SampleRate, "boss");
        sound.SwitchBgmClip(boss);
        Assert.Equal(VolumeState.Full, sound.CurrentState);

        // Opening the settings during the change must not drop the music back to the lowered level.
        game.settingManager.UpdateSetting();
        // The old clip is still the one playing, hence the positive sign. The settings update
        // applies the full state that the change is heading for, not the low one it began in.
        Assert.Equal(1f, HeardMusic(), 3);

        // The old clip fades out in about a second, so the new one is only a tenth of a second
        // into its two-second rise, at roughly 0.05.
        TestGame.Run(1.1f);
        Assert.Same(boss, sound.bgmSource!.clip);
        Assert.True(sound.bgmSource.isPlaying);
        var rising = -HeardMusic();
        Assert.InRange(rising, 0f, 0.2f);
        TestGame.Run(2.1f);
        Assert.Equal(-1f, HeardMusic(), 3);
    }

    [Fact]
    public void A_clip_change_while_the_music_is_silent_switches_at_once()
    {
        PlayMusic();
        sound.SetBgmVolumeState(VolumeState.Mute);
        var next = Steady(5f, "next");
        sound.SwitchBgmClip(next);
        // Checked before a frame has run: with nothing to fade out, the clip is replaced within
        // the call.
        Assert.Same(next, sound.bgmSource!.clip);
        TestGame.Run(2.1f);
        Assert.Equal(1f, HeardMusic(), 3);
    }

    [Fact]
    public void A_piece_read_from_its_file_decodes_without_holding_up_a_frame_and_starts_from_its_beginning()
    {
        SoundManager.StartMusicWhenDecoded = true;
        PlayMusic();
        // Silence leaves no fade-out to wait for, so the time until the new clip appears is
        // decoding time.
        sound.SetBgmVolumeState(VolumeState.Mute);
        var path = Path.Combine(ShippedMusic(), "eclipse-threshold.ogg");
        // What decoding the piece costs once the decoder is warm: the frame of the switch must not pay it.
        AudioClip.LoadOgg(path);
        var decoding = System.Diagnostics.Stopwatch.StartNew();
        AudioClip.LoadOgg(path);
        decoding.Stop();
        var file = AudioClip.FromOggFile(path);
        var switching = System.Diagnostics.Stopwatch.StartNew();
        sound.SwitchBgmClip(file);
        EngineHost.RunFrame(0.02f);
        switching.Stop();
        // The limit is half the decoding time just measured on the same machine, so it scales with
        // the machine's speed.
        Assert.True(
            switching.Elapsed < decoding.Elapsed / 2,
            $"the switch took {switching.ElapsedMilliseconds} ms of a frame; decoding the piece takes {decoding.ElapsedMilliseconds} ms"
        );
        // Frames go on while the worker decodes; the old piece is not heard meanwhile.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The time limit ends the loop if decoding never finishes, and the check after it then
        // fails instead of the test hanging.
        while (sound.bgmSource!.clip != file && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Assert.False(sound.bgmSource.isPlaying, "the old piece played on while the new one decoded");
            EngineHost.RunFrame(0.02f);
            // Gives the worker real time; the 0.02 seconds of the frame are game time only.
            Thread.Sleep(5);
        }
        Assert.Same(file, sound.bgmSource.clip);
        Assert.True(file.isDecoded && file.frames > 0);
        Assert.True(sound.bgmSource.isPlaying);
        // The time spent waiting must not count as played, so the position is still near zero.
        Assert.InRange(sound.bgmSource.time, 0f, 0.1f);
    }

    [Fact]
    public void A_piece_that_the_music_leaves_lets_its_samples_go_and_plays_again_when_it_comes_back()
    {
        sound.SetBgmVolumeState(VolumeState.Mute);
        var first = AudioClip.FromOggFile(Path.Combine(ShippedMusic(), "corona-totality.ogg"));
        var second = AudioClip.FromOggFile(Path.Combine(ShippedMusic(), "prism-geode.ogg"));
        var steady = Steady(5f, "made in code");
        // Pairs the piece to play with the one it replaces. The music goes first, second, steady,
        // first, so the last round needs the first piece decoded again after it let its samples go
        // in the second round. The cast on null gives the array its tuple type.
        foreach (var (piece, left) in new[] { (first, (AudioClip?)null), (second, first), (steady, second), (first, steady) })
        {
            sound.SwitchBgmClip(piece);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (sound.bgmSource!.clip != piece && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                EngineHost.RunFrame(0.02f);
                Thread.Sleep(5);
            }
            Assert.Same(piece, sound.bgmSource.clip);
            Assert.True(sound.bgmSource.isPlaying && piece.frames > 0, $"{piece} did not play");
            // A piece read from its file lets go of its samples; one made from samples keeps them.
            if (left != null)
                Assert.Equal(left == steady, left.isDecoded);
        }
    }

    [Fact]
    public void The_piece_playing_when_the_scene_goes_lets_its_samples_go()
    {
        sound.SetBgmVolumeState(VolumeState.Mute);
        var piece = AudioClip.FromOggFile(Path.Combine(ShippedMusic(), "sextant-dunes.ogg"));
        sound.SwitchBgmClip(piece);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (sound.bgmSource!.clip != piece && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            EngineHost.RunFrame(0.02f);
            Thread.Sleep(5);
        }
        Assert.True(piece.isDecoded && sound.bgmSource.isPlaying);

        // The end of a run reloads the scene, and the music's manager goes with it.
        SceneObject.Destroy(game.SceneObject);
        // The samples are checked after a frame and not straight after Destroy, so that clean-up
        // tied to the frame has had its turn.
        EngineHost.RunFrame(0.02f);

        Assert.False(piece.isDecoded, "the piece kept its samples after its scene was gone");
        // Played again by the next scene, it decodes anew.
        piece.Decode();
        Assert.True(piece.isDecoded && piece.frames > 0);
    }

    [Fact]
    public void Every_sound_effect_is_decoded_ahead_of_its_first_play_and_no_music_is()
    {
        TestGame.Reset();
        // Going up twice from content/audio/music gives the content folder. It is set between the
        // reset and the start, because the effects are decoded ahead by the game that starts next.
        Engine.Content.Root = Path.GetDirectoryName(Path.GetDirectoryName(ShippedMusic()))!;
        TestGame.Start();
        var effects = new List<AudioClip>();
        foreach (var address in Engine.Content.Library.Addresses.Keys)
            if (address.StartsWith(SoundManager.EFFECTS_FOLDER, StringComparison.Ordinal))
                effects.Add(Engine.Content.Load<AudioClip>(address));
        // The check over the whole list further down would pass on an empty one, so a wrong folder
        // has to fail here.
        Assert.NotEmpty(effects);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // No frames are run in this loop: the decoding must finish without the game loop's help.
        while (effects.Exists(c => !c.isDecoded) && waited.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(10);
        Assert.All(effects, c => Assert.True(c.isDecoded, $"{c} was not decoded"));
        Assert.False(Engine.Content.Load<AudioClip>("audio/music/orrery-loft").isDecoded);
    }

    /// <summary>
    /// Walks up from the test's output folder to the nearest parent that holds the music, and
    /// throws at the root of the drive, so a missing folder is not taken for a decoding failure.
    /// </summary>
    static string ShippedMusic()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "audio", "music")))
                return Path.Combine(dir.FullName, "content", "audio", "music");
        throw new DirectoryNotFoundException("content/audio/music not found above the test folder");
    }

    /// <summary>
    /// Keeps the group's order, oldest sound first, which the expected lists rely on.
    /// </summary>
    static List<float> Volumes(List<SoundEffectSource> group)
    {
        var list = new List<float>();
        foreach (var s in group)
            list.Add(s.source!.volume);
        return list;
    }

    [Fact]
    public void A_crowded_limit_group_turns_its_older_sounds_down_and_forgets_sounds_that_ended()
    {
        SetVolumes(0.5f, 1f, 0.8f);
        // With no limit name given, the group is filed under the clip's name, "hit".
        var hit = new SoundEffectRequest { secondClip = Steady(0.1f, "hit") };
        for (var i = 0; i < 4; i++)
            sound.PlaySoundEffect(hit);
        var group = sound.soundEffectSourceDict["hit"];
        // A factor of 0 plays at the plain effect volume, master × effects.
        Assert.Equal([0.2f, 0.2f, 0.2f, 0.4f], Volumes(group));
        sound.PlaySoundEffect(hit);
        // The first three sounds stay at 0.4. The fourth finds three playing, more than the limit
        // of 2, and halves them; the fifth halves the four before it, so the oldest stand at 0.1
        // and the newest at 0.4.
        Assert.Equal([0.1f, 0.1f, 0.1f, 0.2f, 0.4f], Volumes(group));

        // Another group is not crowded by these.
        sound.PlaySoundEffect(
            new SoundEffectRequest
            {
                secondClip = hit.secondClip,
                limitName = "other",
                volumeMulti = 0.5f,
            }
        );
        // The same clip under another limit name has its own group: 0.4 times the request's 0.5 is
        // 0.2.
        Assert.Equal([0.2f], Volumes(sound.soundEffectSourceDict["other"]));

        // The clips last 0.1 seconds, so they have all ended. The group's list is emptied in
        // place, as the variable taken earlier shows.
        TestGame.Run(0.2f);
        Assert.Empty(group);
        Assert.Equal(0, AudioMixer.Current.PlayingCount);

        // Pooled sources come back for the next sounds, at full effect volume again.
        sound.PlaySoundEffect(hit);
        Assert.Equal([0.4f], Volumes(group));
    }

    [Fact]
    public void Requests_without_a_clip_and_an_empty_random_list_play_nothing()
    {
        sound.PlaySoundEffect(new SoundEffectRequest { limitName = "ghost" });
        var random = new SceneObject("Random").AddComponent<RandomSoundEffectObj>();
        random.playOnStart = false;
        random.SceneObject.Spawn();
        random.PlaySoundEffect();
        EngineHost.RunFrame(0.02f);
        // A request without a clip must not leave even an empty "ghost" group behind.
        Assert.Empty(sound.soundEffectSourceDict);
        Assert.Equal(0, AudioMixer.Current.PlayingCount);
    }

    // A cycle that does not sound when switched on still keeps its beat from that moment.
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_cycling_sound_plays_when_switched_on_and_every_interval_until_stopped(bool playOnStart, int played)
    {
        var cycle = new SceneObject("Clock").AddComponent<CycleSoundEffectObj>();
        cycle.interval = 0.5f;
        cycle.playOnStart = playOnStart;
        // Ten seconds outlast the 2.1 the test runs, so no sound ends and the group's size is the
        // number of plays. The limit of 2 turns sounds down but drops none, so three can be
        // counted.
        cycle.soundEffectRequest = new SoundEffectRequest { secondClip = Steady(10f, "tick") };
        cycle.SceneObject.Spawn();
        // Within 1.1 seconds the beat falls at 0.5 and 1.0, which makes two plays, or three with
        // the one at the start.
        TestGame.Run(1.1f);
        var group = sound.soundEffectSourceDict["tick"];
        Assert.Equal(played, group.Count);
        cycle.StopCycleSoundEffect();
        // Two more beats would fall in this second if the cycle were still running.
        TestGame.Run(1f);
        Assert.Equal(played, group.Count);
    }

    [Fact]
    public void With_a_sound_device_the_piece_a_battle_is_fought_to_is_decoded_ahead_and_the_one_it_replaces_lets_go()
    {
        var place = Engine.Content.Load<AudioClip>("audio/music/prism-geode");
        var boss = Engine.Content.Load<AudioClip>("audio/music/glowcap-hollow");
        // Waits at most 600 times 50 ms, thirty seconds, without running frames.
        static void Await(AudioClip clip)
        {
            for (var i = 0; i < 600 && !clip.isHeldDecoded; i++)
                Thread.Sleep(50);
            Assert.True(clip.isHeldDecoded, $"{clip} was not decoded ahead");
        }
        AudioMixer.DeviceAttached = true;
        try
        {
            sound.SwitchBgmClip(place);
            // Long enough for a one-second fade-out and a two-second fade-in.
            TestGame.Run(3.1f);
            Assert.Same(place, sound.bgmSource!.clip);
            sound.PrepareBgmClip(place);
            Await(place);

            // The enemy about to enter brings a piece of its own: that one is decoded, and the place's streams out.
            sound.PrepareBgmClip(boss);
            // Preparing the next piece lets go of the last one's decoded samples at once, even
            // though that piece is still the one playing.
            Assert.False(place.isHeldDecoded);
            Await(boss);
            sound.SwitchBgmClip(boss);
            // BgmClip gives the new piece as soon as the switch is asked for; the source itself is
            // checked after the fade below.
            Assert.Same(boss, sound.BgmClip);
            TestGame.Run(2.1f);
            Assert.Same(boss, sound.bgmSource!.clip);
            Assert.True(boss.isHeldDecoded);
            Assert.False(place.isHeldDecoded);
        }
        finally
        {
            // The flag is static, so it is put back even when a check fails, or later tests would
            // run as if a device were attached. The music stops before the samples are released.
            AudioMixer.DeviceAttached = false;
            sound.StopBgm();
            place.ReleaseSamples();
            boss.ReleaseSamples();
        }
    }
}
