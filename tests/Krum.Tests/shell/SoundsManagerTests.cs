/*
 * Follows the sound manager inside running games: which sources play, how they are routed and what
 * level the mixer gives to music and effects. Most checks read the two mixer levels through
 * Levels, where 0 is full and -80 is silent, after flipping switches, opening the credits,
 * loading, changing office or restarting. The shared studio serves the tests that need one playing
 * game; tests about several games or a second start boot their own in temporary folders. The track
 * tests stop the music and advance game time to just before and just after a track's end.
 */
using Krum.Engine;
using Krum.Hosting;
using Krum.Shell.Synth;

namespace Krum.Tests.shell;

public class SoundsManagerTests : IDisposable
{
    private readonly PlayingStudio _studio = new(seed: 3);
    private HeadlessGame _game => _studio.Game;

    public void Dispose() => _studio.Dispose();

    /// <summary>
    /// Looked up anew on each use, so after a restart it returns the manager's current instance and
    /// not an old one.
    /// </summary>
    private SoundsManager Sounds => _game.Manager.soundManager!;
    private AudioMixer Mixer => _game.World.Audio;

    /// <summary>
    /// Asserts that both parameters exist before returning them, so a missing parameter fails here
    /// and is not mistaken for level 0.
    /// </summary>
    private (float music, float effects) Levels()
    {
        Assert.True(Mixer.GetFloat(SoundsManager.MusicParameter, out var music));
        Assert.True(Mixer.GetFloat(SoundsManager.EffectsParameter, out var effects));
        return (music, effects);
    }

    [Fact]
    public void After_loading_a_track_plays_and_every_source_is_routed_through_its_channel()
    {
        var sounds = Sounds;
        Assert.Same(sounds, _game.Find<SoundsManager>());
        Assert.Equal((0f, 0f), Levels());
        Assert.Equal(3, sounds.bgMusics.Length);
        Assert.True(sounds.bgMusics[sounds.musicIndex].IsPlaying);
        // Music and effects go through separate mixer parameters, which is what lets one be muted
        // without the other.
        Assert.All(sounds.bgMusics, m => Assert.Equal("MusicBg", m.MixerParameter));
        var cues = typeof(SoundsManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)).Select(f => (AudioSource)f.GetValue(sounds)!).ToArray();
        Assert.Equal(19, cues.Length);
        Assert.All(cues, c => Assert.Equal("SetSFX", c.MixerParameter));
        // Counts distinct clips, so two cue fields wired to the same clip fail even though both
        // are set.
        Assert.Equal(19, cues.Select(c => c.Clip).Distinct().Count());
        // This studio runs on the bank without samples; the test with side-by-side games passes
        // the synthesised content itself and expects a different log line.
        Assert.Contains(_game.Log, line => line.StartsWith("Sounds: 19 cues and 3 tracks, ") && line.EndsWith(", lengths only"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_players_mute_switches_hold_from_the_first_frame_after_a_load(bool musicMuted, bool effectsMuted)
    {
        // The save layer puts the switches back before the loading-finished event; set them as it would.
        var sounds = Sounds;
        sounds.isMusicMute = musicMuted;
        sounds.isSFXMute = effectsMuted;
        _game.Manager.CallFinishLoading();
        // No frame runs between the event and this check, so the event's own handling must apply
        // the switches.
        Assert.Equal((musicMuted ? -80f : 0f, effectsMuted ? -80f : 0f), Levels());
        // The level of -80 has to come out as a gain of exactly zero, not merely a very small one.
        Assert.Equal(musicMuted ? 0f : 1f, sounds.bgMusics[sounds.musicIndex].EffectiveGain);
        Assert.Equal(effectsMuted ? 0f : 1f, sounds.tapMoneySound.EffectiveGain);
    }

    [Fact]
    public void Games_side_by_side_play_the_one_synthesised_bank_of_the_process()
    {
        var content = GameContent.Synthesised;
        using var folderA = new TempDataFolder();
        using var folderB = new TempDataFolder();
        // Both games receive the same content object, so the Assert.Same checks below can prove
        // that clips are shared and not synthesised again per game.
        using var a = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folderA.Path, Content = content });
        using var b = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folderB.Path, Seed = 2, Content = content });
        foreach (var game in new[] { a, b })
        {
            var sounds = game.Manager.soundManager!;
            Assert.Equal(content.Sounds.Music, sounds.bgMusics.Select(m => m.Clip));
            foreach (var recipe in SoundBank.CueRecipes)
            {
                // Recipe names double as field names, so reflection finds the source belonging to
                // a recipe.
                var source = (AudioSource)typeof(SoundsManager).GetField(recipe.Name)!.GetValue(sounds)!;
                Assert.Same(content.Sounds.Cue(recipe.Name), source.Clip);
                Assert.NotEmpty(source.Clip!.Samples!);
            }
            Assert.Contains(game.Log, line => line.StartsWith("Sounds: 19 cues and 3 tracks, ") && line.Contains(", synthesised in "));
        }
        // Each game keeps its own sources: stopping one game's track leaves the other's playing.
        var trackA = a.Manager.soundManager!.bgMusics[a.Manager.soundManager!.musicIndex];
        var trackB = b.Manager.soundManager!.bgMusics[b.Manager.soundManager!.musicIndex];
        trackA.Stop();
        Assert.True(trackB.IsPlaying);
    }

    [Fact]
    public void Music_muted_before_the_app_ends_is_silent_from_the_first_frame_after_the_next_start()
    {
        using var folder = new TempDataFolder();
        using (var first = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path }))
        {
            // Marks the studio as past its intro, so that there is a game worth saving when it
            // quits.
            first.Manager.isntFirstTimeGame = true;
            first.Manager.soundManager!.SetMusicMuteOrNote();
            first.Run(1);
            first.Quit();
        }
        // Boot returns in the frame the loading-finished event was handled.
        using var second = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path });
        var sounds = second.Manager.soundManager!;
        // Proves that the second game found a save; the mute state checked next then comes from
        // the file. Effects serve as the control and must still be on.
        Assert.True(second.Manager.isPresentLocalSave);
        Assert.True(sounds.isMusicMute);
        Assert.False(sounds.isSFXMute);
        Assert.True(second.World.Audio.GetFloat(SoundsManager.MusicParameter, out var music) && music == -80f);
        Assert.True(second.World.Audio.GetFloat(SoundsManager.EffectsParameter, out var effects) && effects == 0f);
        Assert.Equal(0f, sounds.bgMusics[sounds.musicIndex].EffectiveGain);
    }

    [Fact]
    public void A_second_load_does_not_restart_the_track_that_is_playing()
    {
        // The track has already played for five seconds when loading finishes again, so a restart
        // would show up among the started sources.
        var sounds = Sounds;
        var playing = sounds.bgMusics[sounds.musicIndex];
        _game.Run(5);
        _game.Manager.CallFinishLoading();
        Assert.Empty(_game.World.Audio.Started);
        Assert.True(playing.IsPlaying);
    }

    [Fact]
    public void Moving_to_a_larger_office_keeps_the_sounds_the_fireworks_and_the_settings()
    {
        var sounds = Sounds;
        var vfx = _game.Manager.vfxManager!;
        var track = sounds.bgMusics[sounds.musicIndex];
        // Mutes effects before the move, so the levels afterwards show that the setting survived
        // and was not reset to the default.
        sounds.SetSFXMuteOrNote();
        _game.Manager.indexScene = 2;
        _game.Manager.CheckRightScene();
        // Leaves time for the scene change to finish before the active scene is checked.
        _game.Run(4);
        Assert.Equal(2, _game.World.Scenes.ActiveSceneIndex);
        // The same instance must survive an office move, unlike a company restart, and the track
        // goes on playing in it.
        Assert.Same(sounds, _game.Manager.soundManager);
        Assert.True(sounds.IsActive && vfx.IsActive);
        Assert.True(track.IsPlaying);
        Assert.Equal((0f, -80f), Levels());
        Assert.NotNull(_game.World.FindAny("Panel_Settings"));
    }

    [Fact]
    public void A_company_restart_builds_exactly_one_set_of_sounds_panels_and_fireworks()
    {
        LevelLoader.Current(_game.World)!.RestartGame();
        _game.Run(5);
        // Assert.Single fails both when the restart leaves an old set beside the new one and when
        // it builds none.
        Assert.Single(_game.FindAll<SoundsManager>());
        Assert.Single(_game.FindAll<VFXManager>());
        Assert.Single(_game.FindAll<Settings>());
        Assert.Single(_game.FindAll<CreditsPanel>());
        Assert.Same(_game.Find<SoundsManager>(), _game.Manager.soundManager);
        Assert.Equal((0f, 0f), Levels());
    }

    [Fact]
    public void The_switches_flip_their_channel_between_silent_and_full()
    {
        var sounds = Sounds;
        // Flips one switch at a time and then both back, so a switch that moved the other channel
        // would show in the levels.
        sounds.SetMusicMuteOrNote();
        Assert.True(sounds.isMusicMute);
        Assert.Equal((-80f, 0f), Levels());
        sounds.SetSFXMuteOrNote();
        Assert.Equal((-80f, -80f), Levels());
        sounds.SetMusicMuteOrNote();
        sounds.SetSFXMuteOrNote();
        Assert.False(sounds.isMusicMute || sounds.isSFXMute);
        Assert.Equal((0f, 0f), Levels());
    }

    [Fact]
    public void Credits_silence_a_fully_audible_game_and_closing_them_restores_it()
    {
        _game.Click("button_settings");
        _game.Click("button_credits");
        Assert.True(_game.IsShown("Panel_Credits"));
        // The credits silence both channels here because the player had muted neither.
        Assert.Equal((-80f, -80f), Levels());
        _game.Click("button_close_credits");
        Assert.False(_game.IsShown("Panel_Credits"));
        Assert.Equal((0f, 0f), Levels());
    }

    [Fact]
    public void With_effects_muted_by_the_player_the_credits_leave_the_music_on_and_keep_effects_off()
    {
        _game.Click("button_settings");
        _game.Click("button_sfx_on");
        Assert.Equal((0f, -80f), Levels());
        _game.Click("button_credits");
        // With one channel already muted by the player, opening the credits changes nothing, and
        // closing them must not switch effects back on.
        Assert.Equal((0f, -80f), Levels());
        _game.Click("button_close_credits");
        Assert.Equal((0f, -80f), Levels());
    }

    [Fact]
    public void Closing_the_credits_with_the_back_key_or_by_leaving_the_app_brings_the_sound_back()
    {
        _game.Click("button_settings");
        _game.Click("button_credits");
        Assert.Equal((-80f, -80f), Levels());
        // The credits are closed without their own button here, so restoring the sound must not
        // depend on that button's click.
        _game.Key("Escape");
        Assert.False(_game.IsShown("Panel_Credits"));
        Assert.Equal((0f, 0f), Levels());

        // Lets the closing finish before the credits are opened a second time for the pause case.
        _game.Run(0.5);
        _game.Click("button_credits");
        Assert.Equal((-80f, -80f), Levels());
        _game.Pause(TimeSpan.FromMinutes(1));
        Assert.False(_game.IsShown("Panel_Credits"));
        Assert.Equal((0f, 0f), Levels());
    }

    [Fact]
    public void After_the_last_track_the_first_one_starts_at_once()
    {
        var sounds = Sounds;
        // Stops whichever track the seed picked, so that the last one is the only one playing and
        // its end is known.
        foreach (var m in sounds.bgMusics) m.Stop();
        sounds.musicIndex = 2;
        sounds.bgMusics[2].Play();
        // Stops 0.1 s before the end; the 0.2 s run below then crosses it. The low frame rate
        // keeps a track of 30 to 90 seconds down to 600 to 1800 frames.
        _game.Run(sounds.bgMusics[2].Clip!.LengthSeconds - 0.1, fps: 20);
        Assert.Equal(2, sounds.musicIndex);
        Assert.True(sounds.bgMusics[2].IsPlaying);
        _game.Run(0.2);
        // From index 2 the next is 0, so the index wraps at the end of the three tracks.
        Assert.Equal(0, sounds.musicIndex);
        Assert.True(sounds.bgMusics[0].IsPlaying);
        Assert.False(sounds.bgMusics[2].IsPlaying);
    }

    [Fact]
    public void After_a_pause_the_next_track_waits_one_second_from_the_return()
    {
        var sounds = Sounds;
        foreach (var m in sounds.bgMusics) m.Stop();
        sounds.musicIndex = 0;
        sounds.bgMusics[0].Play();
        // Leaves half a second of the track, far less than the ten-minute pause, so the track is
        // over when the player returns.
        _game.Run(sounds.bgMusics[0].Clip!.LengthSeconds - 0.5, fps: 20);
        _game.Pause(TimeSpan.FromMinutes(10));
        Assert.Equal(0f, sounds.timerReactiveMusic);
        // Brackets the one-second wait: after 0.9 s nothing plays and the index is unchanged,
        // after 1.1 s the next track has started.
        _game.Run(0.9);
        Assert.DoesNotContain(sounds.bgMusics, m => m.IsPlaying);
        Assert.Equal(0, sounds.musicIndex);
        _game.Run(0.2);
        Assert.Equal(1, sounds.musicIndex);
        Assert.True(sounds.bgMusics[1].IsPlaying);
    }
}
