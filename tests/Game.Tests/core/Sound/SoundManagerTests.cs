/*
 * Checks the sound manager: one persistent object with a source for each channel, the way from a
 * sound name to a cached clip, and the volumes set by the user's switches. Rig caches the given
 * sounds first, since Play only uses clips that are already loaded. The tests then play through
 * Managers.Sound and read the voices of the silent device, which show clip, volume, pitch and
 * position without any real output.
 */
using Hatchery.Core.Sound;
using Hatchery.Engine.Audio;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Sound;

/// <summary>Sound on a host without a sound device: the sources run silently and keep their volumes.</summary>
public class SoundManagerTests
{
    private static ContentRig Rig(params string[] sounds)
    {
        // The files have to be written before Start, and the clips must be cached before a test
        // plays them. Without sounds the label load reports 0 of 0, which also sets done, so Rig()
        // works for tests that need no clip.
        var rig = new ContentRig();
        foreach (var address in sounds) rig.WriteSound("global", address);
        rig.Start();
        var done = false;
        Managers.Resource.LoadAllAsync<AudioClip>("global", Define.LoadType.Global, (_, loaded, total) => done = loaded == total);
        rig.Pump(() => done);
        return rig;
    }

    private static SilentAudioDevice Device(ContentRig rig) => (SilentAudioDevice)AudioSystem.Of(rig.Host).Device;

    private static AudioSource Source(Define.Sound channel) => Managers.Sound.SourceOf(channel)!;

    [Fact]
    public void The_hub_makes_one_persistent_sound_object_with_a_source_per_channel()
    {
        using var rig = Rig();
        var root = rig.Host.World.Find(SoundManager.ObjectName)!;
        Assert.True(root.IsPersistent);
        Assert.Equal(["BGM", "SFX", "SFX_1"], root.Transform.Children.Select(c => c.GameObject.Name));
        Assert.True(Source(Define.Sound.BGM).Loop);
        Assert.False(Source(Define.Sound.SFX).Loop);
        // Init has already run with the rig. Calling it again must not add a second sound object.
        Managers.Sound.Init();
        Assert.Single(rig.Host.World.Roots, r => r.Name == SoundManager.ObjectName);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void An_effect_plays_at_the_volume_of_the_effects_switch(bool sfx, float volume)
    {
        using var rig = Rig("Sounds/PopupOpen.wav");
        Managers.Game.SetUserSettingSfx(sfx);
        Managers.Sound.Play(Define.SoundSourceName.PopupOpen);

        // With effects switched off the clip still gets a voice, only at volume 0, so the switch
        // mutes and does not block playing.
        var voice = Assert.Single(Device(rig).Voices);
        Assert.Equal(volume, voice.Volume);
        Assert.Equal("Sounds/PopupOpen.wav", voice.Clip.Name);
    }

    [Fact]
    public void Effects_overlap_and_take_their_pitch()
    {
        using var rig = Rig("Sounds/TournamentYell.wav");
        Managers.Sound.Play(Define.SoundSourceName.TournamentYell, Define.Sound.SFX, 1.0f);
        // Without a pitch argument the effect plays at 1. It uses the same channel as the call
        // before, yet both voices stay, so a new effect does not cut off the last one.
        Managers.Sound.Play(Define.SoundSourceName.TournamentYell, Define.Sound.SFX);
        Managers.Sound.Play(Define.SoundSourceName.TournamentYell, Define.Sound.SFX_1, 0.4f);
        Assert.Equal([1f, 1f, 0.4f], Device(rig).Voices.Select(v => v.Pitch));
    }

    [Fact]
    public void The_mp3_is_preferred_when_both_are_cached()
    {
        using var rig = Rig("Sounds/PopupOpen.wav", "Sounds/PopupOpen.mp3");
        // A bare name is completed with the "Sounds/" folder and an extension. With both files
        // cached, the .mp3 wins over the .wav.
        Managers.Sound.Play("PopupOpen", Define.Sound.SFX, 1f);
        Assert.Equal("Sounds/PopupOpen.mp3", Assert.Single(Device(rig).Voices).Clip.Name);
    }

    [Fact]
    public void An_address_is_played_as_given()
    {
        using var rig = Rig("Sounds/PopupOpen.wav", "Sounds/PopupOpen.mp3");
        // A full address skips that choice: the .wav plays although an .mp3 of the same name is
        // cached.
        Managers.Sound.Play("Sounds/PopupOpen.wav", Define.Sound.SFX, 1f);
        Assert.Equal("Sounds/PopupOpen.wav", Assert.Single(Device(rig).Voices).Clip.Name);
    }

    [Fact]
    public void A_clip_that_is_not_cached_is_logged_and_nothing_plays()
    {
        using var log = new LogRecorder();
        using var rig = Rig();
        Managers.Sound.Play(Define.SoundSourceName.DoorKnock);
        Assert.Empty(Device(rig).Voices);
        // The message names the .wav address, also when neither format is cached.
        Assert.Contains("[SoundManager] AudioClip Missing! Sounds/DoorKnock.wav", log.Lines);
    }

    [Fact]
    public void Playing_the_music_again_restarts_it()
    {
        using var rig = Rig("Sounds/MainBgm.wav");
        Managers.Sound.Play(Define.SoundSourceName.MainBgm, Define.Sound.BGM);
        // Moves the music on, so that a restart can be told from music that simply goes on
        // playing.
        rig.Host.Step(5);
        var first = Assert.Single(Device(rig).Voices);
        Assert.True(first.Position > 0);

        Managers.Sound.Play(Define.SoundSourceName.MainBgm, Define.Sound.BGM);

        Assert.False(first.IsPlaying);
        // The first voice has stopped already; after this step the device lists only the new one,
        // which Assert.Single relies on.
        rig.Host.Step();
        var second = Assert.Single(Device(rig).Voices);
        Assert.NotSame(first, second);
        Assert.True(second.Loop);
        // Music plays at 0.4, while effects play at 0.5.
        Assert.Equal(0.4f, second.Volume);
    }

    [Fact]
    public void The_music_follows_its_switch_without_stopping()
    {
        using var rig = Rig("Sounds/MainBgm.wav", "Sounds/PopupClose.wav");
        Managers.Sound.Play(Define.SoundSourceName.MainBgm, Define.Sound.BGM);
        var music = Assert.Single(Device(rig).Voices);

        Managers.Game.SetUserSettingBgm(false);
        Assert.Equal(0f, music.Volume);
        rig.Host.Step(30);
        // Switching the music off only sets its volume to 0. The same voice runs on for 30 frames,
        // so switching it on again brings it back without a restart.
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, Source(Define.Sound.SFX).Volume);

        Managers.Game.SetUserSettingBgm(true);
        Assert.Equal(0.4f, music.Volume);

        // The effects switch covers both effect channels and leaves the music at 0.4, so the two
        // switches don't touch each other.
        Managers.Game.SetUserSettingSfx(false);
        Assert.Equal(0f, Source(Define.Sound.SFX).Volume);
        Assert.Equal(0f, Source(Define.Sound.SFX_1).Volume);
        Assert.Equal(0.4f, music.Volume);
    }

    [Fact]
    public void Music_started_while_it_is_switched_off_is_silent()
    {
        using var rig = Rig("Sounds/MainBgm.wav");
        Managers.Game.SetUserSettingBgm(false);
        Managers.Sound.Play(Define.SoundSourceName.MainBgm, Define.Sound.BGM);
        var music = Assert.Single(Device(rig).Voices);
        Assert.Equal(0f, music.Volume);
        // The music starts as a silent voice instead of being refused, which lets a later
        // switch-on make it heard.
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_fade_out_lowers_the_music_to_silence_over_its_duration()
    {
        using var rig = Rig("Sounds/MainBgm.wav");
        Managers.Sound.Play(Define.SoundSourceName.MainBgm, Define.Sound.BGM);
        var music = Assert.Single(Device(rig).Voices);

        Managers.Sound.BGM_Fadeout(1f);
        rig.Host.AdvanceSeconds(0.5);
        // Halfway through a fade of one second the volume has dropped from 0.4 to about 0.2; the
        // range allows 0.05 either way for frame timing.
        Assert.InRange(music.Volume, 0.15f, 0.25f);
        // Brings the total to 1.1 seconds, just past the end of the fade. The voice is silent then
        // but has not been stopped.
        rig.Host.AdvanceSeconds(0.6);
        Assert.Equal(0f, music.Volume);
        Assert.True(music.IsPlaying);
    }
}
